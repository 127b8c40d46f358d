/*
 * Operates toggles, a scrollbar and a drop-down as a user would and checks their values and the
 * order of their events. The drop-down tests share ShowMonths, which puts the control in a corner
 * and records both of its events: "changed" for a new value, "picked" for a choice even of the
 * same value.
 */
namespace Palomir.Engine.Tests;

public sealed class ChoiceTests : SceneTest
{
    /// <summary>
    /// MonthNames has 13 entries, the last one empty in this calendar, so only twelve are taken.
    /// </summary>
    private static readonly string[] Months = System.Globalization.CultureInfo.InvariantCulture.DateTimeFormat.MonthNames[..12];

    [Fact]
    public void InAGroupTheOldToggleGoesOffBeforeTheNewOneGoesOn()
    {
        var group = new ToggleGroup();
        Toggle first = new() { Group = group, IsOn = true }, second = new() { Group = group };
        first.ValueChanged += on => Events.Add($"first {on}");
        second.ValueChanged += on => Events.Add($"second {on}");
        Show(Row(first.Sized(50), second.Sized(50)));

        Driver.Tap(second);
        // Tapping the toggle that is already on must not switch it off, so the second tap adds no
        // events.
        Driver.Tap(second);
        AssertEvents("first False", "second True");

        // The silent change still enforces the group's rule that the other toggle goes off; it
        // just tells nobody.
        first.SetWithoutNotify(true);
        AssertEvents();
        Assert.False(second.IsOn);
    }

    [Fact]
    public void AScrollbarFollowsThePointerToItsEnds()
    {
        var handle = new Node();
        var bar = Show(new Scrollbar(handle, Axis.Horizontal).Sized(200, 20).Containing(handle));

        Driver.Drag(bar, new(40, 0));
        Assert.Equal(0.75f, bar.Value, tolerance: 0.001);

        // The drag goes far past the bar, but the value stops at 1 and the handle's right edge at
        // the bar's width of 200.
        Driver.Drag(bar, new(250, 0));
        Assert.Equal((1, 200), (bar.Value, MathF.Round(handle.WorldRect.Max.X)));
    }

    [Theory]
    [InlineData(Align.Start)]
    [InlineData(Align.End)]
    public void ADropDownOpensWithinTheScreenAndAnyOptionCanBePicked(Align corner)
    {
        var dropdown = ShowMonths(corner);

        Driver.Tap(dropdown);
        var list = Driver.Find<ScrollView>().Node.WorldRect;
        // A rectangle equals its overlap with the screen only if it lies wholly inside.
        Assert.Equal(list, list.Intersect(Scene.Root.Rect));
        Assert.False(list.Overlaps(dropdown.Node.WorldRect));

        Driver.Tap("December");
        AssertEvents("changed 11", "picked 11");
        Assert.Equal(["December"], Driver.Texts);
    }

    [Fact]
    public void EscapeATapBesideTheListOrHidingTheControlClosesItAndDoesNothingElse()
    {
        // Added first, so it lies behind the control and would record a tap that passed through
        // the open list.
        Scene.Add(new Button()).Clicked += () => Events.Add("behind");
        var dropdown = ShowMonths(Align.Start);
        // Hiding the control has to come last, as nothing switches it on again for another round.
        Action[] closings =
            [() => InputQueue.KeyDown(Key.Escape), () => Driver.TapAt(At(390, 590)), () => dropdown.SetActive(false)];

        foreach (var closing in closings)
        {
            Driver.Tap(dropdown);
            Assert.True(Driver.Sees("March"));
            Do(closing);
            Assert.False(Driver.Sees("March") || Keyboard.WasPressed(Key.Escape));
        }

        AssertEvents();
    }

    [Fact]
    public void ADropDownWorksByKeyboardAndNewOptionsResetItSilently()
    {
        var dropdown = ShowMonths(Align.Start);

        Driver.Press(Key.Tab);
        Driver.Press(Key.Enter);
        // From January each j goes to the next month with that letter: June, then July. Down then
        // reaches August, index 7.
        Driver.Type("jj");
        Driver.Press(Key.Down);
        Driver.Press(Key.Enter);
        Assert.Equal("August", dropdown.SelectedText);

        Driver.Press(Key.Space);
        Driver.Press(Key.Enter);
        // New options return the value to 0 without an event, and with none to show the tap does
        // not open a list.
        dropdown.Options = [];
        Driver.Tap(dropdown);
        AssertEvents("changed 7", "picked 7", "picked 7");
        Assert.Equal((0, "", false), (dropdown.Value, dropdown.SelectedText, dropdown.IsOpen));
    }

    private Dropdown ShowMonths(Align corner)
    {
        var caption = new Label();
        var dropdown = Scene.Add(Stack(caption).Sized(100, 44).Pin(corner, corner))
            .Add(new Dropdown(caption) { Options = Months });
        dropdown.ValueChanged += value => Events.Add($"changed {value}");
        dropdown.Picked += value => Events.Add($"picked {value}");
        Driver.Step();
        return dropdown;
    }
}
