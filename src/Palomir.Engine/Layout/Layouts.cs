namespace Palomir.Engine.Layout;

public enum Edge
{
    Top,
    Bottom,
    Left,
    Right,
}

/// <summary>The layout vocabulary of templates: containers, and modifiers that return what they were called on.</summary>
public static class Layouts
{
    /// <summary>Left to right, centred vertically.</summary>
    public static Node Row(float gap, params ReadOnlySpan<IElement?> children) =>
        new Node("Row").With(new LineGroup(Axis.Horizontal) { Spacing = gap, AlignY = Align.Center }).Containing(children);

    /// <inheritdoc cref="Row(float, ReadOnlySpan{IElement})"/>
    public static Node Row(params ReadOnlySpan<IElement?> children) => Row(0, children);

    /// <summary>Top to bottom, each child as wide as the column.</summary>
    public static Node Column(float gap, params ReadOnlySpan<IElement?> children) =>
        new Node("Column").With(new LineGroup(Axis.Vertical) { Spacing = gap, AlignX = Align.Stretch }).Containing(children);

    /// <inheritdoc cref="Column(float, ReadOnlySpan{IElement})"/>
    public static Node Column(params ReadOnlySpan<IElement?> children) => Column(0, children);

    /// <summary>On top of one another, each filling the stack unless it has a size or an alignment of its own.</summary>
    public static Node Stack(params ReadOnlySpan<IElement?> children) =>
        new Node("Stack").With(new StackGroup { AlignX = Align.Stretch, AlignY = Align.Stretch }).Containing(children);

    /// <summary>Each child at its own size, in the middle.</summary>
    public static Node Center(params ReadOnlySpan<IElement?> children) => Stack(children).Aligned(Align.Center, Align.Center);

    public static Node Grid(int columns, float gap, params ReadOnlySpan<IElement?> children) =>
        new Node("Grid").With(new WrapGroup(columns) { Spacing = gap, AlignX = Align.Stretch, AlignY = Align.Stretch })
            .Containing(children);

    /// <summary>Left to right, going on to a new row when one is full.</summary>
    public static Node Wrap(float gap, params ReadOnlySpan<IElement?> children) =>
        new Node("Wrap").With(new WrapGroup { Spacing = gap, AlignY = Align.Center }).Containing(children);

    /// <summary>Takes up the spare room of a row or a column.</summary>
    public static Node Spacer() => new Node("Spacer").Grow();

    public static Node Gap(float size) => new Node("Gap").Sized(size);

    extension<T>(T element) where T : IElement
    {
        public T Sized(float width, float height) => element.Wide(width).High(height);

        public T Sized(float side) => element.Sized(side, side);

        public T Wide(float width) => Set(element, layout => layout.MinWidth = layout.PreferredWidth = width);

        public T High(float height) => Set(element, layout => layout.MinHeight = layout.PreferredHeight = height);

        public T AtLeast(float width = -1, float height = -1) =>
            Set(element, layout => (layout.MinWidth, layout.MinHeight) = (width, height));

        /// <summary>The height follows the width.</summary>
        public T Aspect(float widthOverHeight) => Set(element, layout => layout.AspectRatio = widthOverHeight);

        /// <summary>Takes spare room along the row or column it is in, on top of its own size.</summary>
        public T Grow(float weight = 1) => Set(element, layout => layout.FlexibleWidth = layout.FlexibleHeight = weight);

        /// <summary>Takes a share of a row whatever its content, so that equal weights give equal widths.</summary>
        public T Share(float weight = 1) =>
            Set(element, layout => (layout.PreferredWidth, layout.FlexibleWidth) = (0, weight));

        /// <summary>Overrides the alignment that the parent's group gives this element.</summary>
        public T AlignSelf(Align? x = null, Align? y = null) => Set(element, layout => (layout.AlignX, layout.AlignY) = (x, y));

        /// <summary>How this container aligns its children.</summary>
        public T Aligned(Align? x = null, Align? y = null)
        {
            var group = GroupOf(element);
            (group.AlignX, group.AlignY) = (x ?? group.AlignX, y ?? group.AlignY);
            return element;
        }

        /// <summary>The inner margins of this container.</summary>
        public T Padded(Insets padding)
        {
            GroupOf(element).Padding = padding;
            return element;
        }

        /// <inheritdoc cref="Padded{T}(T, Insets)"/>
        public T Padded(float horizontal, float vertical) => element.Padded(new Insets(horizontal, vertical));

        /// <summary>Cuts off children at the element's edges.</summary>
        public T Clipped(Corners radius = default) => element.With(new Mask { Radius = radius });

        /// <summary>Leaves the parent's layout and covers the parent, less the margins.</summary>
        public T Fill(Insets margins = default)
        {
            var node = Anchor(element, Vector2.Zero, Vector2.One, new Vector2(0.5f));
            node.SetOffsets(new(margins.Left, margins.Bottom), new(-margins.Right, -margins.Top));
            return element;
        }

        /// <summary>Leaves the parent's layout and lies along one of its edges, as thick as its content unless told.</summary>
        public T Dock(Edge edge, float? thickness = null)
        {
            var across = edge is Edge.Top or Edge.Bottom ? Axis.Vertical : Axis.Horizontal;
            float side = edge is Edge.Top or Edge.Right ? 1 : 0;
            var node = Anchor(
                element, Vector2.Zero.With(across, side), Vector2.One.With(across, side), new Vector2(0.5f).With(across, side));
            node.SizeDelta = Vector2.Zero.With(across, thickness ?? 0);
            return thickness is null ? element.With(new SizeFitter(across == Axis.Horizontal, across == Axis.Vertical)) : element;
        }

        /// <summary>
        /// Leaves the parent's layout and sits at a corner, a side or the middle of it, moved right and up by the
        /// offsets.
        /// </summary>
        public T Pin(Align x, Align y, float right = 0, float up = 0)
        {
            var point = new Vector2(x.Share(), 1 - y.Share());
            Anchor(element, point, point, point).AnchoredPosition = new(right, up);
            return element.With(new SizeFitter(width: true, height: true));
        }
    }

    private static T Set<T>(T element, Action<LayoutElement> change) where T : IElement
    {
        change(element.Node.GetOrAdd<LayoutElement>());
        return element;
    }

    private static LayoutGroup GroupOf(IElement element) =>
        element.Node.Get<LayoutGroup>() ?? throw new InvalidOperationException($"{element.Node} is not a container.");

    private static Node Anchor(IElement element, Vector2 min, Vector2 max, Vector2 pivot)
    {
        var node = Set(element, layout => layout.IgnoreLayout = true).Node;
        (node.AnchorMin, node.AnchorMax, node.Pivot) = (min, max, pivot);
        return node;
    }
}
