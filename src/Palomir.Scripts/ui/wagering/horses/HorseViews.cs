namespace Palomir.Scripts.UI.Wagering;

/// <summary>A card as the components that paint it see it.</summary>
public interface IHorseColorView
{
    bool IsBackgroundLight { get; }

    bool IsHorseSelected { get; }

    /// <summary>Null until the card has been given a runner.</summary>
    HorseColor? HorseColor { get; }

    float HorseIllustrationAlpha { get; }

    event Action? InitializedEvent;
}

/// <summary>A view whose runners can be put in another order.</summary>
public interface ISortableHorsesView
{
    /// <summary>Writing it sorts afresh, even when the order stays the same.</summary>
    EHorseSortOrder SortingOrder { get; set; }

    event Action? SortingOrderChangedEvent;

    /// <param name="raceIndex">0 for the view's own race, k for its k-th later leg.</param>
    IReadOnlyList<GroupedHorsesModel> GetOrderedGroupList(int raceIndex);
}

/// <summary>A view in which runners are picked for one position of a bet.</summary>
public interface IHorseSelectionBlockView : IView
{
    IHorseSelectionSlot? HorseSlot { get; }

    IBetModel? CurrentBet { get; }

    event Action? HorseSelectionChanged;
}

/// <summary>Something that the bet setup hands one position of its bet.</summary>
public interface IHorseSelectionSlotComponent : IInitializable<IHorseSelectionSlot>;

/// <summary>A chooser of sort orders.</summary>
public interface IHorseSortComponent
{
    void OpenSorter(ISortableHorsesView? sortingView);
}
