/*
 * Builds a screen with a title bar, two fields, two buttons and a list of cards, and reports what
 * happens on it as short lines of text. The constructor creates the controls, lays them out in a
 * column and attaches this component to that column's node, through which the engine's callbacks
 * arrive. Clicks report at once, while scrolling is watched from frame to frame and reported when
 * it has come to rest.
 */
using Palomir.Engine;
using Palomir.Engine.Drawing;
using Palomir.Engine.Input;
using Palomir.Engine.Layout;
using Palomir.Engine.Platform;
using Palomir.Engine.Text;
using Palomir.Engine.Widgets;
using static Palomir.Engine.Layout.Layouts;

namespace Palomir.Sample;

/// <summary>Text, fields, buttons and a long list, on the engine alone. It reports in words what is done to it.</summary>
public sealed class SampleScene : Component
{
    private static readonly Color Navy = Color.Hex(0x051A31);
    private static readonly Color Page = Color.Hex(0xF2F5F8);
    private static readonly Color Muted = Color.Hex(0x5B6B7D);
    private static readonly Color Line = Color.Hex(0xDDE3EA);
    private static readonly Color Green = Color.Hex(0x34A97A);

    private readonly Action<string> _report;
    /// <summary>
    /// The offset at the last scroll report, from which the next distance is measured; it starts at
    /// 0, the top of the list.
    /// </summary>
    private float _restingAt;

    public SampleScene(int rows, Action<string> report)
    {
        _report = report;
        Name = Field("Name", ContentType.Standard);
        Pin = Field("PIN", ContentType.Pin);
        List = ScrollView.Around(new ScrollView(Column(10, [.. Enumerable.Range(1, rows).Select(Card)]).Padded(16)));
        // The texts are read when the button is clicked, not when it is made, so the report has
        // what was typed by then.
        Greet = Button("Greet", () => report($"greeted {Name.Text} with {Pin.Text}"));
        Turn = Button("Turn", () => Host.Current.Display.Orientation = Orientation.LandscapeLeft);
        var title = new Label("The <color=#50C494>engine</color>, <i>alone</i>") { FontSize = 22, Color = Color.White };

        // The list takes the height that the title and the controls leave over. Passing this
        // component to With is what ties it to the tree; without that the column would belong to
        // nothing the caller can add.
        Column(
                Row(title).Padded(16, 14).With(new Box(Navy)),
                Column(8, Row(8, Name.Share(2), Pin.Share()), Row(8, Greet.Share(2), Turn.Share())).Padded(16, 8),
                List.Grow())
            .With(new CanvasScaler(), new Box(Page), this);
    }

    public TextField Name { get; }

    public TextField Pin { get; }

    public Button Greet { get; }

    public Button Turn { get; }

    public ScrollView List { get; }

    protected override void OnUpdate()
    {
        if (Keyboard.WasPressed(Key.Escape))
            _report("back");

        if (Keyboard.WasPressed(Key.F2))
            Host.Current.OpenAddress(Name.Text);

        // Waits until the finger is up, the coasting is over and the offset differs from the last
        // report, so one scroll gives one line however many frames it lasts.
        if (Pointer.IsDown || List.Velocity.Y != 0 || List.Offset == _restingAt)
            return;

        // The cast drops the fraction: from 0 to 340.5 reports 340, and going back to 40.5 then
        // reports -300.
        _report($"scrolled by {(int)(List.Offset - _restingAt)}");
        _restingAt = List.Offset;
    }

    protected override void OnResize() => _report($"picture {Host.Current.Display.Size.X}x{Host.Current.Display.Size.Y}");

    protected override void OnAppPause(bool paused) => _report(paused ? "paused" : "resumed");

    protected override void OnAppQuit() => _report("quit");

    private static TextField Field(string hint, ContentType type)
    {
        // The same two labels go into the stack, which draws them, and into the field, which
        // controls them; both must get the same pair.
        Label text = new() { Color = Navy }, placeholder = new(hint) { Color = Muted };
        var frame = new Box(Color.White, 12) { OutlineWidth = 1, OutlineColor = Line };
        return Stack(placeholder, text).Padded(14, 0).High(48).With(frame)
            .Add(new TextField(text, placeholder) { ContentType = type });
    }

    private static Button Button(string text, Action clicked)
    {
        var caption = new Label(text) { Color = Color.White, Weight = FontWeight.Bold, FontSize = 17 };
        // Add returns the new button and not the node, so the handler can be attached and the
        // control itself returned.
        var button = Center(caption).High(48).With(new Box(Green, Corners.Round)).Add(new Button());
        button.Clicked += clicked;
        return button;
    }

    private Node Card(int number)
    {
        // The button is attached to the whole card, so a click on the text or the coloured box
        // also opens the row.
        var button = new Button();
        button.Clicked += () => _report($"opened row {number}");
        // The remainder is taken on integers and then divided as a float, so the colour runs
        // through eight shades: row 8 is pure green, row 9 is one eighth of the way to navy, and
        // row 15 seven eighths.
        return Row(10,
                new Box(Color.Lerp(Green, Navy, number % 8 / 8f), 10).Sized(56),
                Column(2,
                    new Label($"Row {number}") { Color = Navy, Weight = FontWeight.Bold, MaxLines = 1 },
                    new Label("A second line that is too long to fit") { Color = Muted, FontSize = 13, MaxLines = 1 }).Grow(),
                Row(new Label($"{number} min") { Color = Navy, FontSize = 13 }).Padded(10, 5).With(new Box(Line, Corners.Round)))
            .Padded(10)
            .With(new Shadow { Color = Navy.WithAlpha(0.08f) }, new Box(Color.White, 14), button);
    }
}
