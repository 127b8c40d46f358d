/*
 * Drives text fields by simulated typing, keys and pointer, and compares the stored text with what
 * the label shows. The constructor puts two fields and a tall button in a scrolling form and taps
 * the first field, so a test starts with that one focused and empty. The second field serves the
 * tests of Tab, and the button gives a tap somewhere else to land. xUnit creates the class anew
 * for each test case, so no text or focus carries over.
 */
namespace Palomir.Engine.Tests;

public sealed class TextFieldTests : SceneTest
{
    /// <summary>
    /// Field initialisers run before the base constructor, so these controls are built before the
    /// driver exists. They join the scene only in the constructor below.
    /// </summary>
    private readonly TextField _field = NewField();
    private readonly TextField _next = NewField();
    private readonly Button _button = new();
    private readonly ScrollView _form;

    public TextFieldTests()
    {
        // The content is at least 480 high in a view of 300, which leaves the form room to scroll
        // when a drag is handed to it.
        _form = Show(ScrollView.Around(new ScrollView(Column(_field, _next, _button.High(400)))).Sized(200, 300));
        Driver.Tap(_field);
    }

    /// <summary>
    /// Rules to read from the rows: a tab becomes a space and a line break is dropped; the horse
    /// takes two UTF-16 units, so at a limit of 3 it is left out whole, not split. For Integer,
    /// "-1a2 ٣345" loses the minus, the letter, the space and the Arabic digit, and the 5 then
    /// exceeds the limit of 4.
    /// </summary>
    [Theory]
    [InlineData(ContentType.Standard, 0, "<b>a\tb\r\n</b>", "<b>a b</b>", "<b>a b</b>")]
    [InlineData(ContentType.Standard, 3, "ab🐎", "ab", "ab")]
    [InlineData(ContentType.Integer, 4, "-1a2 ٣345", "1234", "1234")]
    [InlineData(ContentType.Decimal, 0, "$1,250.5.0", "1250.50", "1250.50")]
    [InlineData(ContentType.Alphanumeric, 0, "K1A 0-B1", "K1A0B1", "K1A0B1")]
    [InlineData(ContentType.Email, 0, " a+b@@c.d ", "a+b@c.d", "a+b@c.d")]
    [InlineData(ContentType.Password, 0, "p w#", "p w#", "••••")]
    [InlineData(ContentType.Pin, 4, "12x345", "1234", "••••")]
    public void TypingAndPastingObeyTheSameRules(ContentType type, int limit, string input, string text, string shown)
    {
        (_field.ContentType, _field.CharacterLimit) = (type, limit);
        Driver.Type(input);
        Assert.Equal((text, shown), (_field.Text, _field.Label.PlainText));

        // Clearing the text keeps the focus, so the paste goes to the same field and must meet the
        // same filter and limit as typing.
        _field.Text = "";
        Driver.Host.Clipboard.Text = input;
        Driver.Press(Key.V, KeyModifiers.Control);
        Assert.Equal(text, _field.Text);
    }

    /// <summary>
    /// Keys are separated by spaces, with an optional modifier before a plus sign. In the second
    /// row the first Left passes the horse in one step and the second passes the space, which
    /// Delete then removes.
    /// </summary>
    [Theory]
    [InlineData("Backspace", "one two |")]
    [InlineData("Left Left Delete", "one two|🐎")]
    [InlineData("Home Backspace Right", "o|ne two 🐎")]
    [InlineData("Home Control+Right Control+Delete", "one| 🐎")]
    [InlineData("Control+Left Control+Backspace", "one |🐎")]
    [InlineData("Home Shift+Right Shift+Right", "|e two 🐎")]
    [InlineData("Shift+Home Right Delete", "one two 🐎|")]
    [InlineData("Shift+Left Control+X Home Control+V", "🐎|one two ")]
    public void KeysMoveSelectAndErase(string keys, string expected)
    {
        Driver.Type("one two 🐎");

        foreach (string[] chord in keys.Split(' ').Select(chord => chord.Split('+')))
            Driver.Press(Enum.Parse<Key>(chord[^1]), chord.Length > 1 ? Enum.Parse<KeyModifiers>(chord[0]) : KeyModifiers.None);
        // The typed bar marks where the caret ended up, and replaces the selection if there is
        // one: selecting "on" from the start yields "|e two 🐎".
        Driver.Type("|");

        Assert.Equal(expected, _field.Text);
    }

    [Fact]
    public void ThePointerPlacesTheCaretAndSelectsAndAnUprightDragScrollsTheForm()
    {
        Driver.Type("one two three");
        Driver.TapAt(At(1, 20));
        Assert.Equal(0, _field.CaretPosition);

        Do(() => InputQueue.PointerDown(At(40, 20), clicks: 2));
        Do(() => InputQueue.PointerUp(At(40, 20)));
        Assert.Equal("two", _field.SelectedText);

        // A sideways drag belongs to the field and extends the selection; the upright one below
        // goes to the form and scrolls it.
        Driver.Drag(_field, new(-150, 0));
        Assert.Equal("one two three", _field.SelectedText);

        Driver.Drag(_field, new(0, 30));
        Assert.True(_form.Offset > 15);
    }

    [Fact]
    public void ALongTextScrollsToKeepTheCaretInView()
    {
        Driver.Type(new string('m', 60));
        // The field is 200 wide, so this column lies just beyond its right edge and must stay
        // white: the long text is clipped.
        Assert.All(Enumerable.Range(0, 40), y => Assert.Equal(Color.White, Pixel(204, y)));

        // A tap near the right edge finds the end of the text only if the field has scrolled along
        // with the typing.
        Driver.TapAt(At(199, 20));
        Assert.Equal(60, _field.CaretPosition);
    }

    [Fact]
    public void ASecretCannotBeCopiedAndIsRevealedBySwitchingTheType()
    {
        _field.ContentType = ContentType.Password;
        Driver.Type("secret");
        Driver.Press(Key.A, KeyModifiers.Control);
        Driver.Press(Key.X, KeyModifiers.Control);
        // Cutting is refused as a whole: nothing reaches the clipboard and the text stays too.
        Assert.Equal(("", "secret"), (Driver.Host.Clipboard.Text, _field.Text));

        _field.ContentType = ContentType.Standard;
        Assert.True(Driver.Sees("secret"));
    }

    [Fact]
    public void AFilterChangesOrDropsCharactersAndAHandlerMayRewriteTheText()
    {
        // Returning the null character drops the typed one, here a zero at the very start. The
        // handler then regroups in pairs after each change: "AB 0D" followed by e becomes "AB 0DE"
        // and then "AB 0D E", with typing still going on at the end.
        _field.Filter = (_, position, character) => position == 0 && character == '0' ? '\0' : char.ToUpperInvariant(character);
        _field.ValueChanged += text =>
            _field.Text = string.Join(' ', text.Replace(" ", "").Chunk(2).Select(pair => new string(pair)));

        Driver.Type("0ab0de");

        Assert.Equal("AB 0D E", _field.Text);
    }

    [Fact]
    public void EventsComeInOrderAndTheEndOfAnEditPrecedesTheClickThatCausedIt()
    {
        // The constructor left the field focused. Leaving it before the handlers are attached
        // keeps that out of the record and lets the tap below raise "selected".
        _field.Blur();
        _field.Selected += _ => Events.Add("selected");
        _field.ValueChanged += text => Events.Add($"changed {text}");
        _field.Submitted += text => Events.Add($"submitted {text}");
        _field.EditEnded += _ => Events.Add("ended");
        _field.Deselected += _ => Events.Add("deselected");
        _button.Clicked += () => Events.Add("clicked");

        // Neither line may raise an event: the first is silent by contract, the second assigns the
        // text already there.
        _field.SetWithoutNotify("a");
        _field.Text = "a";
        Driver.Tap(_field);
        Driver.Type("b");
        Driver.Tap(_button);
        AssertEvents("selected", "changed ab", "ended", "deselected", "clicked");

        _field.Focus();
        Driver.Press(Key.Enter);
        AssertEvents("selected", "submitted ab", "ended", "deselected");
    }

    [Fact]
    public void AnEscapeThatLeavesTheFieldKeepsItsTextAndDoesNotAlsoGoBack()
    {
        Driver.Type("kept");

        // Do steps just once after the input, so WasPressed is read while the key press would
        // still be visible. The field uses up the first Escape; the second finds no focus and gets
        // through.
        Do(() => InputQueue.KeyDown(Key.Escape));
        Assert.Equal(("kept", false, false), (_field.Text, _field.IsFocused, Keyboard.WasPressed(Key.Escape)));

        Do(() => InputQueue.KeyDown(Key.Escape));
        Assert.True(Keyboard.WasPressed(Key.Escape));
    }

    [Fact]
    public void AFieldThatIsNotInteractableTakesNoTyping()
    {
        (_field.Text, _field.Interactable) = ("fixed", false);
        // Losing interactability also takes away the focus that the constructor gave.
        Assert.False(_field.IsFocused);
        Driver.Fill(_field, "x");
        Assert.Equal("fixed", _field.Text);
    }

    [Fact]
    public void TabGoesOnToTheNextFieldWhoseHintGivesWayToTheText()
    {
        Assert.Equal(["Hint", "Hint"], Driver.Texts);
        Driver.Press(Key.Tab);
        Driver.Type("11");

        Assert.Equal(["Hint", "11"], Driver.Texts);
    }

    [Fact]
    public void TabPastTheLastFieldEndsItsEditing()
    {
        string ended = "";
        _next.EditEnded += text => ended = text;
        Driver.Press(Key.Tab);
        Driver.Type("11");

        Driver.Press(Key.Tab);
        Driver.Type("2");

        // The button comes after the last field, yet Tab does not move to it: the focus becomes
        // empty and the typed 2 goes nowhere. The next Tab starts again from the first field.
        Assert.Equal(("11", false, null), (ended, _next.IsFocused, Keyboard.Focused));
        Driver.Press(Key.Tab);
        Assert.True(_field.IsFocused);
    }

    private static TextField NewField()
    {
        // The two labels share one stack, so hint and text occupy the same place. The height of 40
        // is what makes y = 20 the middle of the first field in the pointer tests.
        Label text = new(), placeholder = new("Hint");
        return Stack(placeholder, text).High(40).Add(new TextField(text, placeholder));
    }
}
