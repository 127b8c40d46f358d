/*
 * Checks how components under a card react when the card is initialized with one runner after
 * another, without a race or a server. Each fact builds a small layout, shows it on the widget
 * stage, initializes the same card or view several times, and collects the visible state after
 * each step. The collected list is compared as a whole, so the order of the runners in each loop
 * is part of the test.
 */
using Palomir.Scripts.Tests.Components;
using Palomir.Scripts.UI.Wagering;
using static Palomir.Engine.Layout.Layouts;

namespace Palomir.Scripts.Tests.Runners;

/// <summary>The marks of a scratched runner and the names of a ticket's entry, on cards that lists hand from one to another.</summary>
public sealed class RunnerMarkTests : WidgetStage
{
    private static GeneralizedHorseModel Runner(int number, string name, bool scratched = false) =>
        MockRunner.Of(number, name, scratched);

    [Fact]
    public void OffTheRaceCardTheScratchMarksFollowANewRunnerButNotTheSameRunnerBackInTheRace()
    {
        // The tag starts hidden and appears for a scratched runner, while the odds body does the
        // opposite. Both are recorded, so a pair of (true, true) means fully marked as scratched.
        var (hidden, face) = (Kit.Body("Odds"), new Box(Theme.Track));
        var tag = Center(Kit.Caption("Scratched")).With(face, new HorseScratchedDataComponent(face));
        var card = Column(tag, hidden.With(new HorseInfoScrachedHider())).Add(new HorseCard());
        Show(card);
        Assert.False(tag.ActiveSelf);

        var scratched = Runner(4, "Pale Lantern", scratched: true);
        var marks = new List<(bool Tag, bool Hidden)>();
        // The null comes straight after a scratched runner, which is why the fourth pair is still
        // (true, true): an empty card leaves the marks as they stood.
        foreach (var horse in new[] { scratched, Runner(5, "Quiet Harbour"), scratched, null })
        {
            card.Initialize(horse);
            marks.Add((tag.ActiveSelf, !hidden.Node.ActiveSelf));
        }

        // The same instance is put back in the race and handed over again. The marks stay on,
        // whereas runner 5, a different one, had cleared them.
        scratched.CheckForNewScratched(1, new HorseScratchWebModel(4, null, Scratched: false));
        card.Initialize(scratched);
        marks.Add((tag.ActiveSelf, !hidden.Node.ActiveSelf));

        Assert.Equal([(true, true), (false, false), (true, true), (true, true), (true, true)], marks);
    }

    [Fact]
    public void ThePickToggleLeavesAScratchedRunnerAloneAndStaysOnACardWithoutOne()
    {
        var offer = Kit.Body("Pick");
        var button = Row(offer).Add(new Button());
        var card = new HorseCard();
        Show(button.With(card, new WageringSelectHorseButtonComponent(button, offer)));

        var states = new List<(bool Offered, bool Tappable)>();
        // The null follows a runner that can be picked, so the last pair shows that an empty card
        // does not take the offer away.
        foreach (var horse in new[] { Runner(4, "Pale Lantern", scratched: true), Runner(5, "Quiet Harbour"), null })
        {
            card.Initialize(horse);
            states.Add((offer.Node.ActiveSelf, button.Interactable));
        }

        Assert.Equal([(false, false), (true, true), (true, true)], states);
    }

    [Fact]
    public void AnEntryNamesItsRunnersStrikesTheScratchedAndLeavesTheOtherLinesAsMade()
    {
        var card = RunnerTemplates.MyPickCard();
        Show(card);
        var view = card.Get<HorseCardForMyPick>()!;
        // The name labels are found by shape, as the one parent with exactly three labels directly
        // under it. Single throws if the template gains a second such column.
        var names = card.GetAllInChildren<Label>(includeInactive: true).GroupBy(label => label.Node.Parent)
            .Single(column => column.Count() == 3).ToList();

        var lines = new List<string>();
        foreach (GeneralizedHorseModel[] entry in new[]
        {
            [Runner(1, "Amber Gale"), Runner(1, "Birch Lane", scratched: true), Runner(1, "Cold Spring")],
            new[] { Runner(2, "Dusk Runner") },
        })
        {
            view.Initialize(new MyPickHorseCardInitializationData(entry));
            // A tilde stands for a struck name and a dash for a hidden line, so the entry with one
            // runner reads "Dusk Runner|-|-" on the view that held three before.
            lines.Add(string.Join("|", names.Select(label =>
                label.Node.ActiveSelf ? $"{label.PlainText}{(label.Strikethrough ? "~" : "")}" : "-")));
        }

        Assert.Equal(["Amber Gale|Birch Lane~|Cold Spring", "Dusk Runner|-|-"], lines);
    }
}
