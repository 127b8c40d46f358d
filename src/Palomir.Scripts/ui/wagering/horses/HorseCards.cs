namespace Palomir.Scripts.UI.Wagering;

/// <summary>The view of a runner in a list. It only settles its colours; the components on it draw everything.</summary>
public abstract class BaseHorseCard<T> : BaseDataContextView<T>, ISelectedHorseView, IHorseColorView
{
    /// <summary>Made on the first initialization and kept for the card's life.</summary>
    protected BaseHorseCardColorDefiner? ColorDefiner { get; private set; }

    /// <summary>Never raised: a card whose runner changes is initialised again.</summary>
    public event Action? HorseUpdated { add { } remove { } }

    public abstract GeneralizedHorseModel? SelectedHorse { get; }

    public bool IsBackgroundLight { get; init; } = true;

    public virtual bool IsHorseSelected => false;

    public HorseColor? HorseColor => ColorDefiner?.HorseColor;

    public float HorseIllustrationAlpha => ColorDefiner?.HorseIllustrationAlpha ?? 1;

    // The colours are settled before InitializedEvent, so the card's components render in them.
    protected override void OnInitialize()
    {
        base.OnInitialize();
        SetupHorseColor();
    }

    protected void SetupHorseColor() => (ColorDefiner ??= GenerateColorDefiner()).SetupHorseColor();

    protected virtual BaseHorseCardColorDefiner GenerateColorDefiner() =>
        new DefaultHorseCardColorDefiner(this, this, ignoreScrached: false);
}

/// <summary>One runner.</summary>
public class HorseCard : BaseHorseCard<GeneralizedHorseModel?>
{
    public override GeneralizedHorseModel? SelectedHorse => ContextData;
}

/// <summary>One position of a bet or a result, with the runner in it if there is one.</summary>
public sealed class HorseCardPositioned : HorseCard, IInitializable<HorseCardPositionedInitializationData>, IHorsePositionView
{
    public event Action? HorseSelectionChanged;

    public int HorsePosition { get; private set; }

    public void Initialize(HorseCardPositionedInitializationData data)
    {
        HorsePosition = data.Position;
        Initialize(data.HorseModel);
        HorseSelectionChanged?.Invoke();
    }

    protected override BaseHorseCardColorDefiner GenerateColorDefiner() =>
        new DefaultHorseCardColorDefiner(this, this, ignoreScrached: true);
}

/// <summary>Stands on a spawned item whose positioned card lies deeper in the template.</summary>
public sealed class HorseCardPositionedProxyInitializer(HorseCardPositioned initializer)
    : Component, IInitializable<HorseCardPositionedInitializationData>
{
    /// <summary>Never raised: the card it hands on to raises its own.</summary>
    public event Action? InitializedEvent { add { } remove { } }

    /// <inheritdoc cref="InitializedEvent"/>
    public event Action? UnInitializedEvent { add { } remove { } }

    public void Initialize(HorseCardPositionedInitializationData data) => initializer.Initialize(data);
}

/// <summary>The runners behind one number on a ticket. The first of them stands for all.</summary>
public sealed class HorseCardForMyPick : HorseCard, IInitializable<MyPickHorseCardInitializationData>
{
    public GroupedHorsesModel? GroupModel { get; private set; }

    public void Initialize(MyPickHorseCardInitializationData data)
    {
        GroupModel = data.GroupModel;
        Initialize(GroupModel.FirstOrDefault());
    }

    protected override BaseHorseCardColorDefiner GenerateColorDefiner() =>
        new DefaultHorseCardColorDefiner(this, this, ignoreScrached: true);
}

/// <summary>One betting interest, with a <see cref="HorseCard"/> for each of its runners.</summary>
/// <param name="cards">
/// One sub-card to each runner that an entry may hold, in display order. A larger entry shows its first ones.
/// </param>
public class HorseGroupCard(IReadOnlyList<HorseCard> cards) : BaseHorseCard<GroupedHorsesModel>
{
    /// <summary>The first runner that still runs, or else the first.</summary>
    public override GeneralizedHorseModel? SelectedHorse => ContextData?.Representative;

    protected override void OnInitialize()
    {
        base.OnInitialize();
        foreach (HorseCard card in cards)
            card.Node.SetActive(false);
        for (int i = 0; i < Math.Min(ContextData?.Count ?? 0, cards.Count); i++)
        {
            cards[i].Node.SetActive(true);
            cards[i].Initialize(ContextData![i]);
        }
    }
}

public sealed record WageringHorseGroupCardInitializationData(
    GroupedHorsesModel HorseGroup, IHorseSelectionBlockView HorseSelectionBlock);

/// <summary>A betting interest in the list of one bet position.</summary>
public sealed class HorseGroupCardWagering(IReadOnlyList<HorseCard> cards)
    : HorseGroupCard(cards), IHorseSelectionBlockView, IInitializable<WageringHorseGroupCardInitializationData>
{
    private IHorseSelectionBlockView? _parentBlock;

    public event Action? HorseSelectionChanged;

    public IHorseSelectionSlot? HorseSlot => _parentBlock?.HorseSlot;

    public IBetModel? CurrentBet => HorseSlot?.Bet;

    /// <summary>Whether the position holds the card's number. A slot lists nothing while the bet has no horse at all.</summary>
    public override bool IsHorseSelected =>
        HorseSlot?.HorsesInSlot() is { } horses
        && horses.Any(horse => horse.HorseToteEntryNumber == SelectedHorse?.HorseToteEntryNumber);

    public void Initialize(WageringHorseGroupCardInitializationData data)
    {
        _parentBlock = data.HorseSelectionBlock;
        Initialize(data.HorseGroup);
        HorseSelectionChanged?.Invoke();
    }

    protected override BaseHorseCardColorDefiner GenerateColorDefiner() => new WageringHorseCardColorDefiner(this, this, this);
}
