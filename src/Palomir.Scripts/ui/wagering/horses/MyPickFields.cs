namespace Palomir.Scripts.UI.Wagering;

/// <summary>Shows a detail of the runners behind one number on a ticket.</summary>
public abstract class BaseMyPickDataComponent : BaseBoundComponent<HorseCardForMyPick, GroupedHorsesModel>
{
    protected GroupedHorsesModel? Entry => Model;

    protected sealed override bool RendersEmpty => true;

    protected sealed override GroupedHorsesModel? Read(HorseCardForMyPick view) => view.GroupModel;

    protected sealed override void Watch(HorseCardForMyPick view) =>
        Keep(Rebind, h => view.InitializedEvent += h, h => view.InitializedEvent -= h);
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
