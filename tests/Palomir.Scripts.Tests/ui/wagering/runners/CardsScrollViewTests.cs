/*
 * Drives a carousel of three text cells over a pager and checks the order of its selection events,
 * its wrapping and its timing. The helper builds, fills and settles the carousel before it
 * subscribes, so the recorded list holds just the selections that a test makes itself.
 */
using Palomir.Scripts.Tests.Components;
using Palomir.Scripts.UI.Screens.Horses;

namespace Palomir.Scripts.Tests.Runners;

public sealed class CardsScrollViewTests : WidgetStage
{
    /// <summary>
    /// Indices in the order they were announced; xUnit's new instance for each test keeps it empty
    /// at the start.
    /// </summary>
    private readonly List<int> _told = [];

    [Fact]
    public void TheCarouselGoesRoundAtBothEndsAndTellsEachNewSelectionOnce()
    {
        var (pager, carousel) = Carousel("Larch Park", "Saltmarsh Downs", "Kestrel Raceway");

        carousel.SelectNextCell();
        carousel.SelectNextCell();
        carousel.SelectNextCell();
        carousel.SelectPrevCell();
        carousel.SelectCell(7);
        carousel.SelectCell(0);
        carousel.Context.CellClicked!(2);
        Ui.Advance(0.5f);

        // From cell 0 the steps give 1, 2, then 0 by wrapping forward and 2 by wrapping back.
        // Index 7 is out of range and adds nothing, then come 0 and the clicked 2.
        Assert.Equal([1, 2, 0, 2, 0, 2], _told);
        Assert.Equal((2, 2), (carousel.Context.SelectedIndex, pager.Page));
    }

    [Fact]
    public void ASelectedCellIsReachedAtOnceAndANeighbourInAThirdOfASecond()
    {
        var (pager, carousel) = Carousel("Larch Park", "Saltmarsh Downs", "Kestrel Raceway");

        carousel.SelectCell(1);
        // With three pages the position is the index divided by two, so cell 1 lies at 0.5. No
        // time is advanced before this check, because a direct selection must not animate.
        Assert.Equal(0.5f, pager.NormalizedPosition, 0.001f);

        carousel.SelectNextCell();
        Ui.Advance(0.3f);
        Assert.InRange(pager.NormalizedPosition, 0.9f, 0.999f);
        Ui.Advance(0.1f);
        Assert.Equal(1, pager.NormalizedPosition, 0.001f);
    }

    private (ScrollRectPages Pager, CardsScrollView<string> Carousel) Carousel(params string[] tracks)
    {
        var pager = Kit.Pager();
        var carousel = new CardsScrollView<string>(pager, () =>
        {
            var label = Text("");
            return label.Node.With(new Cell(label));
        });
        Cover(pager.With(carousel));
        carousel.Initialize();
        carousel.UpdateData(tracks);
        Ui.Settle();
        carousel.OnSelectionChanged(_told.Add);
        return (pager, carousel);
    }

    private sealed class Cell(Label label) : Component, IInitializable<string>
    {
        public event Action? InitializedEvent;

        /// <summary>
        /// The empty accessors satisfy the interface without storing handlers, as this cell never
        /// raises the event.
        /// </summary>
        public event Action? UnInitializedEvent { add { } remove { } }

        public void Initialize(string data)
        {
            label.Text = data;
            InitializedEvent?.Invoke();
        }
    }
}
