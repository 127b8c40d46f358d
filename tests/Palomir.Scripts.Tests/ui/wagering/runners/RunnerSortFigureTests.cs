/*
 * Checks the labels that depend on both a card's runner and the sorting order of the list around
 * it. One fact places four labels under a node that holds a card and a small list, initializes the
 * card once, and then changes only the order. The texts after each change show that the figure
 * follows the list's event without a new runner.
 */
using Palomir.Scripts.Tests.Components;
using Palomir.Scripts.UI.Wagering;
using static Palomir.Engine.Layout.Layouts;

namespace Palomir.Scripts.Tests.Runners;

/// <summary>The figure that a card shows beside its odds, which follows the order of its list.</summary>
public sealed class RunnerSortFigureTests : WidgetStage
{
    /// <summary>
    /// Supplies only the order and its event; the ordered groups are empty because the labels under
    /// test take their runner from the card.
    /// </summary>
    private sealed class SortableList : Component, ISortableHorsesView
    {
        public event Action? SortingOrderChangedEvent;

        public EHorseSortOrder SortingOrder
        {
            get;
            set
            {
                // Stored before the event is raised, so a handler that reads the order gets the
                // new one.
                field = value;
                SortingOrderChangedEvent?.Invoke();
            }
        }

        public IReadOnlyList<GroupedHorsesModel> GetOrderedGroupList(int raceIndex) => [];
    }

    [Fact]
    public void TheFigureFollowsEachNewOrderAndOddsOfNothingReadAsNotAvailableOnlyOnTheOddsLabel()
    {
        Label title = Kit.Caption(), value = Kit.Caption(), live = Kit.Caption(), opening = Kit.Caption();
        var list = new SortableList();
        var card = new HorseCard();
        Show(Column(
                title.With(new HorseSortOptionTitleComponent(title)),
                value.With(new HorseSortOptionValueComponent(value)),
                live.With(new HorseOddsValueComponent(live, EHorseOddsType.Live)),
                opening.With(new HorseOddsValueComponent(opening, EHorseOddsType.Morning, EHorseOddsStyle.Decimial)))
            .Add(card).Node.Add(list).Node);
        var horse = MockRunner.Of(4, "Cinder Run");
        // Opening odds of zero read as N/A on the odds label, but the sort figure prints the
        // fraction as it came, "0/1".
        horse.UpdateMorningOdds(new OddsWebModel(4, "0/1", 0, 0));
        card.Initialize(horse);

        var shown = new List<string>();
        foreach (var order in new[] { EHorseSortOrder.Number, EHorseSortOrder.PowerRating, EHorseSortOrder.OpeningOdds })
        {
            list.SortingOrder = order;
            shown.Add($"{title.PlainText} {value.PlainText}");
        }

        Assert.Equal(["Chance N/A", "Power 0.0", "Opened 0/1"], shown);
        Assert.Equal(("N/A", "N/A"), (live.PlainText, opening.PlainText));
    }
}
