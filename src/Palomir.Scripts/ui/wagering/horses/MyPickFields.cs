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

/// <summary>One name to a label, struck through when scratched. The labels that are left over are hidden.</summary>
public sealed class MyPickNameComponent(params IReadOnlyList<Label> names) : BaseMyPickDataComponent
{
    protected override void InitializeData()
    {
        foreach (var (index, name) in names.Index())
        {
            var horse = Entry?.ElementAtOrDefault(index);
            (name.Text, name.Strikethrough) = (horse?.HorseRunnername ?? "", horse is { IsHorseScratched: true });
            name.SetActive(horse != null);
        }
    }
}

public sealed class MyPickPortraitComponent(Picture image) : BaseMyPickDataComponent
{
    protected override void InitializeData() => HorsePortraitDatabase.Show(Entry?.Representative, image);
}
