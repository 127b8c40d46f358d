namespace Palomir.Scripts.UI.Wagering;

/// <summary>The view of a runner in a list. It only settles its colours; the components on it draw everything.</summary>
public abstract class BaseHorseCard<T> : BaseDataContextView<T>, ISelectedHorseView, IHorseColorView
{
    private BaseHorseCardColorDefiner? _colorDefiner;

    /// <summary>Never raised: a card whose runner changes is initialised again.</summary>
    public event Action? HorseUpdated { add { } remove { } }

    public abstract GeneralizedHorseModel? SelectedHorse { get; }

    public bool IsBackgroundLight { get; init; } = true;

    public virtual bool IsHorseSelected => false;

    public HorseColor? HorseColor => _colorDefiner?.HorseColor;

    public float HorseIllustrationAlpha => _colorDefiner?.HorseIllustrationAlpha ?? 1;

    protected override void OnInitialize() => (_colorDefiner ??= GenerateColorDefiner()).SetupHorseColor();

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
    : ItemComponent<HorseCardPositionedInitializationData>
{
    protected override void Bind(HorseCardPositionedInitializationData data) => initializer.Initialize(data);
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
public class HorseGroupCard(ViewSpawner cards) : BaseHorseCard<GroupedHorsesModel>
{
    /// <summary>The first runner that still runs, or else the first.</summary>
    public override GeneralizedHorseModel? SelectedHorse => ContextData?.Representative;

    protected override void OnInitialize()
    {
        base.OnInitialize();
        cards.Spawn(ContextData);
    }
}

public sealed record WageringHorseGroupCardInitializationData(
    GroupedHorsesModel HorseGroup, IHorseSelectionBlockView HorseSelectionBlock);

/// <summary>A betting interest in the list of one bet position.</summary>
public sealed class HorseGroupCardWagering(ViewSpawner cards)
    : HorseGroupCard(cards), IHorseSelectionBlockView, IInitializable<WageringHorseGroupCardInitializationData>
{
    private IHorseSelectionBlockView? _parentBlock;

    public event Action? HorseSelectionChanged;

    public IHorseSelectionSlot? HorseSlot => _parentBlock?.HorseSlot;

    public IBetModel? CurrentBet => HorseSlot?.Bet;

    public override bool IsHorseSelected => HorseSlot.HoldsNumberOf(SelectedHorse);

    public void Initialize(WageringHorseGroupCardInitializationData data)
    {
        _parentBlock = data.HorseSelectionBlock;
        Initialize(data.HorseGroup);
        HorseSelectionChanged?.Invoke();
    }

    protected override BaseHorseCardColorDefiner GenerateColorDefiner() => new WageringHorseCardColorDefiner(this, this, this);
}
