namespace Palomir.Scripts.Templates;

public static partial class Kit
{
    /// <summary>How strongly the track of a bar that is coloured by its value shows the bar's colour.</summary>
    private const float TintedTrackAlpha = 0.2f;

    /// <summary>A white card around a column of content.</summary>
    public static Node Card(params ReadOnlySpan<IElement?> content) => Column(12, content).Padded(12).Raised();

    /// <summary>A card of rows that run from edge to edge, with lines between them.</summary>
    public static Node Group(params ReadOnlySpan<IElement> rows)
    {
        var group = Column().Raised();
        // Each line belongs to the row under it, and so goes when that row is hidden.
        for (int i = 0; i < rows.Length; i++)
            group.Containing(rows[i].Containing(i > 0 ? Column(Divider()).Padded(Theme.Gutter, 0).Dock(Edge.Top, 1) : null));
        return group;
    }

    /// <summary>A group or a card under a small heading.</summary>
    public static Node Headed(string titleKey, IElement content) =>
        Column(8, Column(Secondary(titleKey).Medium()).Padded(4, 0), content);

    public static Node Pill(params ReadOnlySpan<IElement?> content) =>
        Row(4, content).Padded(10, 0).High(28).Filled(Theme.Track, Corners.Round);

    public static Node Divider() => new Node("Divider").High(1).With(new Box(Theme.Line) { BlocksInput = false });

    public static Picture Icon(IconKind kind, float size = 24, Color? color = null) =>
        new Picture(Icons.Of(kind)) { Color = color ?? Theme.Muted }.Sized(size);

    /// <summary>An icon on a disc: white on the green gradient, or in a colour on that colour's tint.</summary>
    public static Node Medallion(IconKind kind, float size = 64, Color? color = null) =>
        Center(Icon(kind, MathF.Round(size * 0.275f) * 2, color ?? Theme.TextOnDark)).Sized(size)
            .With(new Box(color?.WithAlpha(0.13f) ?? Color.White, Corners.Round) { Gradient = color == null ? Theme.Go : null });

    /// <summary>A square photo that shows a quiet fill until it has one.</summary>
    public static Picture Thumbnail(float size) =>
        new Node("Thumbnail").Sized(size).Filled(Theme.Track, 10).Add(new Picture { Fit = ImageFit.Cover, Radius = 10 });

    /// <summary>An illustration from the resources, as wide as its place and in its own proportions.</summary>
    public static Picture Art(string path, Corners radius = default)
    {
        var image = Resources.LoadImage(path) ?? throw new ArgumentException($"There is no picture {path}.");
        return new Picture(image) { Fit = ImageFit.Cover, Radius = radius }.Aspect(image.Size.X / image.Size.Y);
    }

    /// <summary>A tinted note with an icon, for something that the user should know before going on.</summary>
    public static Node Note(Label text, IconKind icon = IconKind.InformationOutline, Color? color = null) =>
        Row(10, Icon(icon, 20, color ?? Theme.Link).AlignSelf(y: Align.Start), text.Tinted(Theme.Text).Grow())
            .Padded(12).Filled((color ?? Theme.Link).WithAlpha(0.1f), Theme.FieldRadius);

    /// <summary>A line of a receipt: what it is on the left, its value on the right.</summary>
    public static Node Detail(string key, Label value) => Row(12, Body(key).Muted().OneLine(), value.RightAligned().Grow());

    /// <summary>A figure under its caption.</summary>
    public static Node Figure(string captionKey, Label value) => Column(Caption(captionKey), value);

    /// <summary>The face of a list that is empty or has failed.</summary>
    public static Node Empty(IconKind icon, string titleKey, string? textKey = null, IElement? action = null) =>
        Column(8, Medallion(icon, 64, Theme.Muted), Gap(0), Section(titleKey).Centered(),
            textKey == null ? null : Body(textKey).Muted().Centered(), action).Padded(24, 40);

    /// <summary>A turning ring. It starts out of sight unless it is loading from the start.</summary>
    public static NewLoadingCircle Spinner(float size = 32, Color? color = null, bool isLoading = true)
    {
        var ring = new Box(color ?? Theme.Green, Corners.Round)
        {
            StrokeWidth = MathF.Ceiling(size / 10),
            FillMethod = FillMethod.Radial,
            FillAmount = 0.75f,
        };
        var group = new CanvasGroup();
        return Stack(ring).Sized(size).With(group).Add(new NewLoadingCircle(ring, group, isLoading));
    }

    /// <summary>The face of a list that is loading.</summary>
    public static Node Loading() => Center(Spinner()).Padded(24, 48);

    /// <summary>A green bar, unless it is given colours to take by its value; then its track is tinted to match.</summary>
    public static CustomProgressBar ProgressBar(
        float height = 6, Color? track = null, float animationSeconds = 0, IReadOnlyList<Color>? byValue = null)
    {
        var fill = new Box(Color.White, Corners.Round) { Gradient = byValue is null ? Theme.Go : null };
        var mask = new Mask { Radius = Corners.Round };
        var tint = byValue is null ? null : new Box(Color.White, Corners.Round);
        var clip = Anchored(new Node("Mask").With(mask), Vector2.Zero, Vector2.One, new(0, 0.5f))
            .Containing(Anchored(fill, Vector2.Zero, Vector2.UnitY, new(0, 0.5f)));
        var bar = new CustomProgressBar(mask, fill, tint)
        {
            MarginLeft = 0,
            MarginRight = 0,
            FillColors = byValue ?? [Theme.Green],
            AnimationTimeNeeded = animationSeconds,
        };
        return Stack(tint?.Node.Fill().With(new CanvasGroup { Alpha = TintedTrackAlpha }), clip)
            .High(height).Filled(track ?? Theme.Track, Corners.Round).Add(bar);
    }

    /// <summary>A row of icons for a sprite-swap bar to light one by one.</summary>
    public static Node IconRow(int count, float size, out IReadOnlyList<Picture> icons)
    {
        Picture[] pictures = [.. Enumerable.Range(0, count).Select(_ => new Picture())];
        icons = pictures;
        var row = Row(MathF.Round(size / 4));
        foreach (var picture in pictures)
            row.Containing(picture.Sized(size));
        return row;
    }

    /// <summary>A progress ring around something, for use on navy unless given a track colour.</summary>
    public static CircularProgressBar Ring(float size, IElement middle, Label? level = null, Color? track = null) =>
        Ring(size, middle, out _, level, track);

    /// <inheritdoc cref="Ring(float, IElement, Label, Color?)"/>
    /// <param name="paint">The arc and its two end caps, for a ring whose colours change.</param>
    public static CircularProgressBar Ring(
        float size, IElement middle, out (Box Bar, Box Head, Box Tail) paint, Label? level = null, Color? track = null)
    {
        float stroke = RingStroke(size);
        var arc = new Box(Color.White, Corners.Round) { FillMethod = FillMethod.Radial, FillAmount = 0 };
        var tail = RingCap(out var tailCap, out var tailColor);
        var head = RingCap(out var headCap, out var headColor);
        var turning = new Node("Head").Fill().Containing(head);
        paint = (arc, headCap, tailCap);
        return Stack(new Box(track ?? Theme.NavyRaised, Corners.Round) { StrokeWidth = stroke }, arc, tail, turning, Center(middle))
            .Sized(size)
            .With(
                new CircularProgressBarStrokeWidthComponent(arc, stroke),
                new CircularProgressBarAutoSizeComponent(head, tail, headColor, tailColor),
                new CircularProgressBarFillingImageComponent(Theme.Go, [arc, headCap, tailCap]))
            .Add(new CircularProgressBar(arc, turning, headColor, level));
    }

    /// <summary>The width of the band of a ring of this size.</summary>
    private static float RingStroke(float size) => MathF.Max(MathF.Round(size / 15), 3);

    /// <summary>A round window onto a box of the ring's size, which the ring fits to its stroke and its ends.</summary>
    private static Node RingCap(out Box cap, out Node colorHandler)
    {
        cap = new Box(Color.White, Corners.Round);
        colorHandler = Anchored(new Node("Color"), new(0.5f), new(0.5f), new(0.5f)).Containing(cap.Fill());
        return Anchored(new Node("Cap").With(new Mask { Radius = Corners.Round }), new(0.5f), new(0.5f), new(0.5f))
            .Containing(colorHandler);
    }

    /// <summary>Takes the element out of its parent's layout and leaves it to its anchors.</summary>
    private static Node Anchored(IElement element, Vector2 min, Vector2 max, Vector2 pivot)
    {
        var node = element.Node;
        node.GetOrAdd<LayoutElement>().IgnoreLayout = true;
        (node.AnchorMin, node.AnchorMax, node.Pivot) = (min, max, pivot);
        return node;
    }

    extension<T>(T element) where T : IElement
    {
        public T Filled(Color color, Corners radius = default) => element.With(new Box(color, radius));

        public T Filled(Gradient gradient, Corners radius = default) =>
            element.With(new Box(Color.White, radius) { Gradient = gradient });

        /// <summary>White, rounded and with a soft shadow, as a card is.</summary>
        public T Raised(Corners? radius = null) =>
            element.With(new Shadow { Color = Theme.Shadow }).Filled(Theme.Card, radius ?? Theme.CardRadius);

        /// <summary>White with a hairline, for a card that lies on white.</summary>
        public T Outlined(Corners? radius = null) =>
            element.With(new Box(Theme.Card, radius ?? Theme.CardRadius) { OutlineWidth = 1, OutlineColor = Theme.Line });
    }
}
