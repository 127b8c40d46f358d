namespace Palomir.Scripts.Templates;

/// <summary>The cards and lists in which runners appear.</summary>
public static partial class RunnerTemplates
{
    private const float ClothSize = 36;

    /// <summary>The most runners that share a tote number: a horse with its "A" and "X" partners.</summary>
    private const int EntrySize = 3;

    /// <summary>The runners of the enclosing view's race. A tap on one opens its page.</summary>
    public static HorsesBlock RunnerList()
    {
        var loading = Kit.Loading();
        var failed = Kit.Empty(IconKind.CloudOffOutline, "RUNNERS_FAILED_TITLE", "RUNNERS_FAILED_TEXT").Inactive();
        var cards = Kit.List(RunnerCard, Column(loading, failed));
        return cards.With(new RunnersFailureComponent(loading, failed)).Node.Add(new HorsesBlock(cards));
    }

    /// <summary>The card of one bet position that is just a saddle cloth.</summary>
    public static Node Cloth(float size = 32) => ClothFace(size).With(new HorseCardPositioned());

    /// <summary>A saddle cloth under the ordinal of its position.</summary>
    public static Node PositionedCloth(float size = 32) =>
        Column(2, PositionName(Kit.Caption().Centered()), ClothFace(size)).With(new HorseCardPositioned());

    /// <summary>A row with the saddle cloth and the name of a position's runner.</summary>
    public static Node PositionedRunner(bool showsPosition = true) =>
        Row(10, ClothFace(32), RunnerName(Kit.Title()).Grow(), showsPosition ? PositionName(Kit.PillText().Muted()) : null)
            .With(new HorseCardPositioned());

    /// <summary>The runners behind one number on a ticket.</summary>
    public static Node MyPickCard()
    {
        // The runners of a coupled entry after the first have their lines only on a card that shows them.
        Label[] names = [Kit.Title().Plain(), .. Enumerable.Range(1, EntrySize - 1).Select(_ => Kit.Title().Plain().Inactive())];
        var cloth = Badge(ClothSize, out var number, out var face);
        var portrait = new Picture().Sized(Theme.TouchSize);
        return Row(10, cloth, Column(names).Grow(), portrait).With(
            new HorseCardForMyPick(),
            new MyPickNumberComponent(number),
            new MyPickNameComponent(names),
            new MyPickPortraitComponent(portrait),
            ClothColors(face, number));
    }

    /// <summary>The number of the enclosing card's runner, in that card's colours.</summary>
    public static Node ClothFace(float size) =>
        Badge(size, out var number, out var face).With(new HorseNumberComponent(number), ClothColors(face, number));

    /// <summary>The head of the enclosing card's runner, in its coat colour.</summary>
    public static Picture Portrait(float size)
    {
        var picture = new Picture().Sized(size);
        return picture.With(new HorsePortraitComponent(picture));
    }

    public static Label RunnerName(Label label) => label.Plain().With(new HorseNameComponent(label));

    public static Label PositionName(Label label) => label.With(new HorsePositionNameComponent(label));

    /// <summary>A tap anywhere opens the entry's first runner, and a tap on a coupled runner's own row opens that one.</summary>
    private static Node RunnerCard()
    {
        List<HorseCard> cards = [];
        var runners = RunnerRows(RunnerRow, cards);
        var opening = Row(3, Kit.Caption("HORSE_CARD_OPEN"), Odds(Kit.Caption(), EHorseOddsType.Morning));
        var odds = OddsButton(Column(Odds(Kit.Section(), EHorseOddsType.Live), opening)
            .Aligned(Align.End, Align.Center).AtLeast(Theme.TouchSize, Theme.TouchSize));
        var card = Row(ScratchVeil(), runners, odds.With(new HorseInfoScrachedHider()), Heart())
            .Padded(new Insets(12, 2, 4, 4)).Raised().Tappable();
        return card.With(new HorseGroupCard(cards), new HorseDetailsButtonComponent(card));
    }

    /// <summary>A row to each runner of the largest coupled entry. Their cards are added to <paramref name="cards"/>.</summary>
    private static Node RunnerRows(Func<Node> row, List<HorseCard> cards)
    {
        Node[] rows = [.. Enumerable.Range(0, EntrySize).Select(_ => row())];
        cards.AddRange(rows.Select(node => node.Get<HorseCard>()!));
        return Column([.. rows]).Grow();
    }

    private static Node RunnerRow()
    {
        var row = RunnerLine(tone: null, out var number).Tappable();
        return row.With(new HorseCard(), new HorseInfoIconComponent(row, number));
    }

    /// <param name="tone">Whose colours the saddle cloth wears, if not the runner's own.</param>
    private static Node RunnerLine(IHorseColorView? tone, out Label number)
    {
        Label name = Kit.Title().Shrinking().Plain(), rider = Kit.Secondary().OneLine().Plain();
        var cloth = Badge(ClothSize, out number, out var face);
        var alternate = Tag(Kit.Caption("HORSE_CARD_ALTERNATE"), out _).With(new HorseAlternateComponent());
        var running = Row(6, rider.Share(), alternate).Grow().With(new HorseInfoScrachedHider());
        return Row(10, cloth, Column(1, name, Row(running, ScratchedTag()).High(18)).Grow())
            .Padded(new Insets(0, 6, 0, 0)).High(48)
            .With(
                new HorseIdComponent(number),
                new HorseNameComponent(name) { MarksScratched = true },
                new HorseJockeyNameComponent(rider),
                new HorseColorsSetupComponent
                {
                    ToneView = tone,
                    RegularBG = [face],
                    Outline = [face],
                    RegularText = [number],
                    LightText = [name],
                });
    }

    internal static Node Badge(float size, out Label number, out Box face)
    {
        number = size switch { < 30 => Kit.PillText(), < 36 => Kit.Title(), < 48 => Kit.Section(), _ => Kit.Heading() };
        face = new Box(Theme.Track, MathF.Round(size / 4)) { OutlineWidth = 1, OutlineColor = Theme.Track };
        return Center(number.Shrinking()).Sized(size).With(face);
    }

    internal static Node ScratchedTag() =>
        Tag(Kit.Caption("HORSE_CARD_SCRATCHED").Tinted(Theme.DeepBlue), out var face).With(new HorseScratchedDataComponent(face));

    internal static Toggle Heart()
    {
        var liked = Kit.Icon(IconKind.Heart, 22, Theme.Error);
        var toggle = Center(Kit.Icon(IconKind.HeartOutline, 22), liked).Sized(Theme.TouchSize)
            .Add(new Toggle { Checkmark = liked });
        return toggle.With(new HorseLikeComponent(toggle));
    }

    private static HorseColorsSetupComponent ClothColors(Box face, Label number) =>
        new() { RegularBG = [face], Outline = [face], RegularText = [number] };

    private static Node Tag(IElement content, out Box face) =>
        Row(content).Padded(6, 0).High(18).With(face = new Box(Theme.Track, Corners.Round));

    private static Box ScratchVeil()
    {
        var veil = CardLayer(Theme.Muted);
        return veil.With(new HorseScratchedBackground(veil));
    }

    private static Box CardLayer(Color color) => new Box(color, Theme.CardRadius) { BlocksInput = false }.Fill();
}
