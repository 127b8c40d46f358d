/*
 * Composes a scene node from a gradient, coloured boxes and vector shapes held in static fields.
 * Scene lists the layers from back to front, and the discs, hills, rail and horses are placed from
 * the bottom edge with Ground as their common base line. Horse builds a figure out of tinted
 * shapes, gives the joints their pivots through TurningAbout, and hands the moving parts to a
 * Gallop component, while Rail gives its posts to PassingScenery. A call of Scene makes a new tree
 * of nodes, but the images are built once and shared.
 */
using Palomir.Scripts.UI.Screens.Entry;

namespace Palomir.Scripts.Templates;

/// <summary>Three horses racing past the setting sun. It is all boxes and paths, because the first frame shows it.</summary>
internal static class RaceAtDusk
{
    /// <summary>
    /// The side of the square that a horse is drawn in. It faces right, and its hooves reach <see cref="Hooves"/>.
    /// </summary>
    private const float Side = 160;

    /// <summary>
    /// The lowest y of a shank, counted down from the top of the square: 106 where its path starts,
    /// and 3 + 13 + 5 + 4 further makes 131. Horse uses it to set the feet on the ground, so a
    /// change to the path in Shank must be carried over here.
    /// </summary>
    private const float Hooves = 131;
    private const float Ground = 28;
    private const float PostGap = 56;

    /// <summary>
    /// The colours must stay above Sky, because static fields are set in the order of the text and
    /// Sky reads Dusk and Ember. Below it they would still hold default values when the gradient is
    /// made.
    /// </summary>
    private static readonly Color Haze = Color.Hex(0x2F5F8C), Dusk = Color.Hex(0x5A5C86);
    private static readonly Color Ember = Color.Hex(0xE8793A), Sun = Color.Hex(0xFFD873);

    private static readonly Gradient Sky = new(
        [new(0, Theme.Navy), new(0.38f, Theme.DeepBlue), new(0.6f, Dusk), new(0.78f, Ember), new(0.92f, Theme.Coin)])
    { Direction = Axis.Vertical };

    private static readonly Image Body = Shape(
        "M44 68C50 60 62 61 72 65C80 67 88 65 94 62C96 58 94 56 91 54C98 55 100 53 98 49C105 50 107 48 106 44"
        + "C112 45 115 44 115 40C120 42 123 42 127 43L126 35L132 42C138 45 146 55 152 62C154 65 151 69 147 68"
        + "C143 66 138 63 134 62C131 62 129 61 128 59C122 64 118 72 116 80C115 90 109 96 100 97C88 98 76 94 66 89"
        + "C60 95 48 95 43 87C39 81 40 73 44 68Z");

    private static readonly Image Tail = Shape(
        "M46 66C36 60 26 62 18 63C12 64 7 62 3 59C5 66 10 69 15 70C12 72 9 72 6 72C14 78 26 76 32 72C36 70 40 70 44 72Z");

    /// <summary>
    /// The path ends in a half circle of radius 3 from x 109 to 103, so its centre (106, 109) is
    /// the joint about which Leg turns the fore shank. Thigh ends likewise around (52, 109), with a
    /// radius of 3.2.
    /// </summary>
    private static readonly Image Forearm = Shape(
        "M99 84C99 77 113 77 113 86C112 94 109.5 102 109 109A3 3 0 0 1 103 109C102 101 99 93 99 84Z");
    private static readonly Image Thigh = Shape(
        "M41 80C41 66 66 66 66 82C66 91 59 98 55.2 109A3.2 3.2 0 0 1 48.8 109C49 98 41 92 41 80Z");
    private static readonly Image ForeShank = Shank(106), HindShank = Shank(52);
    private static readonly Image SaddleCloth = Shape("M70 64C78 67 84 66 91 63L90 80Q90 82 88 82H72Q70 82 70 80Z");
    private static readonly Image Breeches = Shape("M72 53C72 49 77 46 81 49L94 58C96 61 93 65 90 64L76 59C73 58 72 56 72 53Z");

    private static readonly Image Jacket = Shape(
        "M76 48C81 42 91 40 99 43C102 45 102 48 100 50L104 54L112 52L113 55L103 58L95 52C91 54 87 54 84 54Z"
        + "M100 41A5.2 5.2 0 0 1 110.3 39L115 40.5Z");

    /// <summary>
    /// Two separate outlines can share one image because Horse paints both in the colour of the
    /// coat.
    /// </summary>
    private static readonly Image FaceAndBoot = Shape(
        "M101 42A4.3 4.3 0 0 1 109.6 42A4.3 4.3 0 0 1 101 42ZM88 62H94L87 73L92 76V78H82Z");
    /// <summary>
    /// Both outlines run down to y 160 and close along the bottom, so Hills can stretch them to any
    /// width and height without a gap beneath the ridge.
    /// </summary>
    private static readonly Image FarHills = Shape("M0 60C20 10 40 0 62 50C80 90 100 80 120 40C135 10 150 20 160 40V160H0Z");
    private static readonly Image NearHills = Shape("M0 30C25 40 45 110 80 100C110 90 130 20 160 50V160H0Z");

    /// <summary>It fills its parent, and ends in navy at the bottom.</summary>
    public static Node Scene() => new Node("RaceAtDusk").Filled(Sky).Clipped().Containing(
        Stars(),
        Disc(330, Sun.WithAlpha(0.08f)),
        Disc(260, Sun.WithAlpha(0.14f)),
        Disc(196, Sun),
        Hills(FarHills, Color.Hex(0xC9683F), Ground + 66),
        Hills(NearHills, Color.Hex(0x96503F), Ground + 40),
        Rail(),
        Horse(132, Haze.Dimmed(0.55f), Theme.Link, phase: 0.35f, right: -126),
        Horse(136, Haze.Dimmed(0.7f), Theme.Error, phase: 0.7f, right: 118),
        Horse(228, Theme.Navy, Theme.Green, phase: 0, right: 0),
        new Box(Theme.Navy).Dock(Edge.Bottom, Ground));

    /// <summary>
    /// A share of 0 keeps the colour and 1 gives navy, so the horse dimmed by 0.7 is nearer to navy
    /// than the one dimmed by 0.55.
    /// </summary>
    private static Color Dimmed(this Color color, float share) => Color.Lerp(color, Theme.Navy, share);

    private static Image Shape(string path) => Image.FromPath(path, Side);

    /// <summary>
    /// Only the starting point is absolute, so one outline serves both joints. It starts at y 106,
    /// 3 above the joint at (x, 109), which leaves a rounded end that stays in place when the shank
    /// turns.
    /// </summary>
    private static Image Shank(int x) =>
        Shape($"M{x} 106a3 3 0 0 1 2.8 3l-1 13c1.2 2 1.2 3 2.2 5l2 4h-7c-1-3-2.2-5-1.2-9l-.6-13a3 3 0 0 1 2.8-3Z");

    /// <summary>
    /// Taking off half the size puts the centre 136 above the bottom whatever the size, so the two
    /// halos stay concentric with the sun. The sun itself starts at 28 + 108 - 98 = 38.
    /// </summary>
    private static Node Disc(float size, Color color) =>
        new Box(color, Corners.Round).Sized(size).Pin(Align.Center, Align.End, up: Ground + 108 - size / 2);

    private static Node Hills(Image outline, Color color, float height) =>
        new Picture(outline) { Color = color, Fit = ImageFit.Stretch }.Dock(Edge.Bottom, height);

    private static Node Stars()
    {
        var sky = new Node("Stars");
        for (int i = 1; i <= 26; i++)
        {
            // Steps of irrational length scatter evenly, and the same way every time.
            Node star = new Box(Color.White.WithAlpha(0.15f + i % 4 * 0.12f), Corners.Round);
            // The remainder is taken before the halving, so x lies between 0 and 1 and y in the
            // upper half: star 1 stands at (0.7549, 0.7151). Equal anchors make a point, so the
            // stars spread with the parent while SizeDelta alone gives their size.
            star.AnchorMin = star.AnchorMax = new Vector2(i * 0.7549f % 1, 1 - i * 0.5698f % 1 * 0.5f);
            star.SizeDelta = new Vector2(1.5f + i % 3 * 0.5f);
            sky.Containing(star);
        }

        return sky;
    }

    private static Node Rail()
    {
        var paint = Sun.WithAlpha(0.75f);
        // The gap leaves out the post's own width of 3, so posts repeat every 53 + 3 = 56.
        // PassingScenery gets the same 56, and a shift by that much puts each post where its
        // neighbour stood; change the two together.
        var posts = Row(PostGap - 3, [.. Enumerable.Range(0, 9).Select(_ => new Box(paint).Sized(3, 30))])
            .Pin(Align.Start, Align.End).With(new PassingScenery(PostGap, speed: 150));
        // The 33 above the ground is 30 for the posts and 3 for the bar. They meet without
        // overlapping, which would show because the paint is translucent.
        return new Node("Rail").Dock(Edge.Bottom, Ground + 33).Containing(
            new Box(paint).Dock(Edge.Top, 3), new Node().Fill(new Insets(0, 0, 0, Ground)).Containing(posts));
    }

    private static Node Horse(float size, Color coat, Color silks, float phase, float right)
    {
        var shaded = Color.Lerp(coat, Haze, 0.25f);
        // The shaded far pair comes first and the near pair second, and the figure below picks the
        // legs by these positions. In each pair the fore leg leads by 0.5 more than the hind one,
        // and the far pair is offset by 0.12 from the near pair.
        Gallop.Leg[] legs =
        [
            Leg(isFore: false, shaded, 0.12f), Leg(isFore: true, shaded, 0.62f),
            Leg(isFore: false, coat, 0), Leg(isFore: true, coat, 0.5f),
        ];
        var tail = Layer(Tail, coat).TurningAbout(45, 69);
        var rider = new Node("Rider").TurningAbout(86, 77)
            .Containing(Layer(Breeches, Color.White), Layer(FaceAndBoot, coat), Layer(Jacket, silks));
        // Children are drawn in this order: the body hides the tops of all four legs and the root
        // of the tail, and the cloth and the rider lie over the body.
        var figure = new Node("Figure").Containing(
            legs[0].Upper, legs[1].Upper, tail, legs[2].Upper, legs[3].Upper,
            Layer(Body, coat), Layer(SaddleCloth, silks), rider);
        // Of the square, 1 - 131 / 160 = 0.18125 lies below the hooves. Taking that off puts the
        // hooves of a horse of any size 23 above the bottom, 5 below the top of the ground box
        // that is drawn over them. For size 228 the offset is 23 - 41.325 = -18.325.
        return new Node("Horse").Sized(size).Pin(Align.Center, Align.End, right, up: Ground - 5 - size * (1 - Hooves / Side))
            .Containing(figure).With(new Gallop(figure, tail, rider, legs, phase));
    }

    private static Gallop.Leg Leg(bool isFore, Color color, float lead)
    {
        // The shank is a child of the upper leg, so it follows the swing of the hip or shoulder
        // and adds its own turn at the joint.
        var lower = Layer(isFore ? ForeShank : HindShank, color).TurningAbout(isFore ? 106 : 52, 109);
        var upper = isFore ? Layer(Forearm, color).TurningAbout(106, 86) : Layer(Thigh, color).TurningAbout(53, 80);
        return new(upper.Containing(lower), lower, isFore, lead);
    }

    private static Node Layer(Image shape, Color color) => new Picture(shape) { Color = color };

    private static Node TurningAbout(this Node node, float x, float y)
    {
        // A pivot is a share of the node's size with y counted upwards, while the paths count y
        // downwards, hence the flip. The tail's (45, 69) becomes (0.28125, 0.56875), which holds
        // at any size of horse.
        node.Pivot = new Vector2(x / Side, 1 - y / Side);
        return node;
    }
}
