/*
 * Initialises cards with mock runners and reads back the runner, colour, opacity and events, as
 * well as the boxes that a card paints. The cards are used again with new data within each test,
 * so nothing from the previous runner may remain. The group card passes its runners on to row
 * cards, the positioned card adds a position, and the plain card colours the boxes named in its
 * setup component.
 */
using Palomir.Scripts.Tests.Components;
using Palomir.Scripts.UI.Wagering;
using static Palomir.Engine.Layout.Layouts;

namespace Palomir.Scripts.Tests.Runners;

/// <summary>Which runner a card stands for, in which colours, and what it tells its components.</summary>
public sealed class HorseCardTests : WidgetStage
{
    private static GeneralizedHorseModel Runner(int number, string name, bool scratched = false) =>
        MockRunner.Of(number, name, scratched);

    [Fact]
    public void AnEntryCardShowsARowToEachRunnerAndStandsForTheFirstThatStillRuns()
    {
        HorseCard[] rows = [new(), new(), new()];
        var card = new HorseGroupCard(rows);
        // Before any data the card has no colour and is fully opaque.
        Assert.Equal((null, 1f), (card.HorseColor, card.HorseIllustrationAlpha));
        Show(Column([.. rows.Select(row => new Node().Add(row).Node)]).With(card));
        GeneralizedHorseModel amber = Runner(1, "Amber Gale", scratched: true), birch = Runner(1, "Birch Lane");
        var lone = Runner(2, "Cold Spring");
        var gone = Runner(3, "Dusk Runner", scratched: true);

        var seen = new List<string>();
        // The entries have two, one and two runners, so the second must hide a row that the first
        // had shown and the third must bring it back. In the third both are scratched, and the
        // card falls back to the first of them.
        foreach (GeneralizedHorseModel[] entry in new[] { [amber, birch], [lone], new[] { gone, Runner(3, "Ember Row", true) } })
        {
            card.Initialize(new GroupedHorsesModel(entry));
            string shown = string.Join(",", rows.Select(row => row.Node.ActiveSelf ? row.SelectedHorse!.HorseRunnername : "-"));
            seen.Add($"{card.SelectedHorse!.HorseRunnername} {shown}");
        }

        Assert.Equal(
            ["Birch Lane Amber Gale,Birch Lane,-", "Cold Spring Cold Spring,-,-", "Dusk Runner Dusk Runner,Ember Row,-"], seen);
        // The last entry has no runner left, which gives the disabled colour and an opacity of
        // 0.6.
        Assert.Equal((ColorsDatabase.GetDisabledColor(isLight: true), 0.6f), (card.HorseColor, card.HorseIllustrationAlpha));
        // Going back to an entry with one runner left must restore the saddle colour, while the
        // row of its scratched runner stays disabled.
        card.Initialize(new GroupedHorsesModel([amber, birch]));
        Assert.Equal(ColorsDatabase.GetHorseColor(1, ERaceBreed.TB), card.HorseColor);
        Assert.Equal(ColorsDatabase.GetDisabledColor(isLight: true), rows[0].HorseColor);
    }

    [Fact]
    public void APositionedCardTakesItsLatestPositionAndAnnouncesTheSelectionAfterItsData()
    {
        var card = new HorseCardPositioned();
        Show(new Node().Add(card).Node);
        var heard = new List<string>();
        card.InitializedEvent += () => heard.Add($"data {card.HorsePosition}");
        card.HorseSelectionChanged += () => heard.Add($"selection {card.HorsePosition}");
        var scratched = Runner(4, "Pale Lantern", scratched: true);

        card.Initialize(new HorseCardPositionedInitializationData(scratched, 0));
        card.Initialize(new HorseCardPositionedInitializationData(scratched, 2));

        // Both events already see the new position, so it must be stored before either is raised.
        // The selection is announced the second time too, although the runner is the same.
        Assert.Equal(["data 0", "selection 0", "data 2", "selection 2"], heard);
        // Unlike the group card above, a positioned card keeps the full colour and opacity of a
        // scratched runner.
        Assert.Equal((ColorsDatabase.GetHorseColor(4, ERaceBreed.TB), 1f), (card.HorseColor, card.HorseIllustrationAlpha));
    }

    [Fact]
    public void ACardPaintsItsSetAndAnOutlineWithoutColourTakesTheRegularOne()
    {
        // One box serves as both background and outline, so its two colours can be compared
        // directly.
        var (face, divider) = (new Box(Theme.Track) { OutlineWidth = 1 }, new Box(Theme.Track));
        var card = new HorseCard();
        Show(Stack(face, divider)
            .With(new HorseColorsSetupComponent { RegularBG = [face], Outline = [face], Dividers = [divider] })
            .Add(card).Node);

        var painted = new List<(Color, Color, Color)>();
        foreach (int number in new[] { 1, 2 })
        {
            card.Initialize(Runner(number, $"Runner {number}"));
            painted.Add((face.Color, face.OutlineColor, divider.Color));
        }

        var (first, second) = (ColorsDatabase.GetHorseColor(1, ERaceBreed.TB), ColorsDatabase.GetHorseColor(2, ERaceBreed.TB));
        // Runner 1 has no outline colour of its own and repeats its regular colour; runner 2 uses
        // the one it has. Dividers take the text colour at half opacity.
        Assert.Equal(
            [
                (first.RegularColor, first.RegularColor, first.RegularTextColor.WithAlpha(0.5f)),
                (second.RegularColor, second.OutlineColor, second.RegularTextColor.WithAlpha(0.5f)),
            ],
            painted);
    }
}
