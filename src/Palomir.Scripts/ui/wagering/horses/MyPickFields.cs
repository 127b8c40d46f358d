namespace Palomir.Scripts.UI.Wagering;

/// <summary>Shows a detail of the runners behind one number on a ticket. It renders each time its card is given them.</summary>
public abstract class BaseMyPickDataComponent : Component
{
    private HorseCardForMyPick? _watched;

    /// <summary>The nearest enclosing card, unless the template names another.</summary>
    public HorseCardForMyPick? HorseView { get => field ??= Placement?.GetInParent<HorseCardForMyPick>(); init; }

    protected GroupedHorsesModel? Entry => HorseView?.GroupModel;

    protected abstract void InitializeData();

    protected override void OnCreated()
    {
        _watched = HorseView;
        _watched?.InitializedEvent += HorseChangedHandler;
    }

    protected override void OnDestroy() => _watched?.InitializedEvent -= HorseChangedHandler;

    private void HorseChangedHandler() => InitializeData();
}

public sealed class MyPickNumberComponent(Label numberText) : BaseMyPickDataComponent
{
    protected override void InitializeData() => numberText.Text = Entry == null ? "-" : $"{Entry.GroupToteEntryNumber}";
}

/// <summary>
/// One name to a label, struck through when scratched. The labels beyond the entry are as the template made them, also on
/// a card that showed a larger entry before.
/// </summary>
public sealed class MyPickNameComponent(params IReadOnlyList<Label> names) : BaseMyPickDataComponent
{
    private (string Text, bool Strikethrough, bool IsActive)[] _authored = [];

    protected override void OnCreated()
    {
        _authored = [.. names.Select(name => (name.Text, name.Strikethrough, name.Node.ActiveSelf))];
        base.OnCreated();
    }

    protected override void InitializeData()
    {
        if (Entry == null)
            return;

        foreach (var (index, name) in names.Index())
        {
            var (text, strikethrough, isActive) = index < Entry.Count
                ? (Entry[index].HorseRunnername ?? "", Entry[index].IsHorseScratched, true)
                : _authored[index];
            (name.Text, name.Strikethrough) = (text, strikethrough);
            name.SetActive(isActive);
        }
    }
}

public sealed class MyPickPortraitComponent(Picture image) : BaseMyPickDataComponent
{
    protected override void InitializeData() => HorsePortraits.Show(Entry?.Representative?.HorseColor, image);
}
