/*
 * Builds, places and drives the popup of one Dropdown, which calls Show and then gives the result
 * the keyboard focus. Arrow keys and typed text only move the highlight; Enter, Space or a click
 * on a row passes an index to the owner's Pick. Closing, too, runs through the owner, which drops
 * its reference before it destroys this node. The owner must have at least one option, since
 * Highlight indexes the rows unconditionally.
 */
using Palomir.Engine.Text;
using static Palomir.Engine.Layout.Layouts;

namespace Palomir.Engine.Widgets;

/// <summary>
/// The open list of a <see cref="Dropdown"/>. Its node covers the canvas, so that a tap beside the list closes it.
/// </summary>
internal sealed class DropdownList : Component, IFocusable, IClickHandler
{
    private const int SortingOrder = 30_000;
    private const float RowHeight = 44;
    private const float MinWidth = 140;

    /// <summary>Half a row shows at the end of a long list, as a hint that it scrolls.</summary>
    private const float MaxHeight = 6.5f * RowHeight;

    private const float Margin = 8;
    private const float Radius = 12;
    private const float HighlightAlpha = 0.07f;

    private readonly Dropdown _owner;
    private readonly Box[] _rows;
    private readonly ScrollView _scroll;
    private int _highlighted;

    private DropdownList(Dropdown owner)
    {
        _owner = owner;
        _rows = [.. owner.Options.Select(BuildRow)];
        _scroll = ScrollView.Around(new ScrollView(Column(_rows)) { Elastic = false });
        _scroll.Node.Get<Mask>()!.Radius = Radius;
    }

    public bool CanFocus => true;

    public static DropdownList Show(Dropdown owner)
    {
        var list = new DropdownList(owner);
        var shadow = new Shadow { Color = Color.Black.WithAlpha(0.2f), Blur = 16, Drop = 4 };
        var panel = new Node("Options").With(shadow, new Box(Color.White, Radius)).Containing(list._scroll);
        list.Fill().With(new Canvas { OverrideSorting = true, SortingOrder = SortingOrder }).Containing(panel);
        // Parenting comes first, as Place reads the node's rect and world transform; Highlight
        // comes last, because revealing the chosen row needs the panel's final height.
        list.Node.SetParent(owner.Node.GetInParent<CanvasScaler>()?.Node ?? Scene.Root);
        list.Place(panel);
        list.Highlight(owner.Value);
        return list;
    }

    public void OnClick(PointerEvent pointer) => _owner.Close();

    public void OnFocus()
    {
    }

    /// <summary>
    /// Close clears the owner's reference first, so a blur raised by closing finds nothing left to
    /// do.
    /// </summary>
    public void OnBlur() => _owner.Close();

    public bool OnKey(KeyEvent key)
    {
        if (key.Key is Key.Escape or Key.Tab)
            _owner.Close();
        else if (key.Key is Key.Enter or Key.Space)
            _owner.Pick(_highlighted);
        else if (key.Key is Key.Up or Key.Down)
            Highlight(Math.Clamp(_highlighted + (key.Key == Key.Up ? -1 : 1), 0, _rows.Length - 1));

        // Tab closes the list yet counts as unhandled.
        return key.Key != Key.Tab;
    }

    /// <summary>
    /// The search starts one past the highlighted row and reaches that row last; without a match
    /// the highlight stays.
    /// </summary>
    public void OnText(string text) => Highlight(_owner.Find(text, _highlighted) ?? _highlighted);

    private Box BuildRow(string option, int index)
    {
        var (caption, chosen) = (_owner.Caption, index == _owner.Value);
        var face = Row(new Label(option)
        {
            RichText = false,
            MaxLines = 1,
            FontSize = caption.FontSize,
            Color = caption.Color,
            Weight = chosen ? FontWeight.Bold : FontWeight.Regular,
        }).Padded(2 * Margin, 0).High(RowHeight);

        var button = new Button();
        button.Clicked += () => _owner.Pick(index);
        return Stack(face).With(button).Add(new Box(Color.Clear));
    }

    /// <summary>Below the control if there is room, else on its roomier side, and always within the canvas.</summary>
    private void Place(Node panel)
    {
        Matrix3x2.Invert(Node.WorldTransform, out var toLocal);
        Rect area = Node.Rect.Inflated(-Margin), control = _owner.Node.Rect.Transformed(_owner.Node.WorldTransform * toLocal);
        float width = Math.Max(Math.Max(control.Width, MinWidth), _scroll.Content.Measure(Axis.Horizontal).Preferred);
        // Anchors at the node's pivot and a zero panel pivot make the position set below the
        // panel's lower left corner in local coordinates.
        panel.AnchorMin = panel.AnchorMax = Node.Pivot;
        panel.Pivot = Vector2.Zero;
        panel.Width = Math.Min(width, area.Width);
        // The new width must be laid out before the content's height is read.
        Scene.UpdateLayout();

        float below = control.Min.Y - Margin / 2 - area.Min.Y, above = area.Max.Y - control.Max.Y - Margin / 2;
        float wanted = Math.Min(_scroll.Content.Height, MaxHeight);
        // Content 440 high wants 286, the cap: with 200 below and 300 above it opens upwards at
        // 286; with only 150 above, downwards at 200.
        bool opensDown = below >= wanted || below >= above;
        panel.Height = Math.Min(wanted, opensDown ? below : above);
        panel.AnchoredPosition = new Vector2(
            Math.Max(Math.Min(control.Min.X, area.Max.X - panel.Width), area.Min.X),
            opensDown ? control.Min.Y - Margin / 2 - panel.Height : control.Max.Y + Margin / 2);
    }

    private void Highlight(int index)
    {
        // Clearing before setting lets the same index be highlighted again.
        _rows[_highlighted].Color = Color.Clear;
        _rows[_highlighted = index].Color = _owner.Caption.Color.WithAlpha(HighlightAlpha);
        _scroll.Reveal(_rows[index], margin: RowHeight / 2);
    }
}
