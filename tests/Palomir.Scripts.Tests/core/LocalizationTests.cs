/*
 * Checks the path of a text from its key to the links in a label, the repair of doubled JSON
 * escapes and the import of a tab-separated sheet. Before each case the constructor starts a
 * driver, mounts the app's resources and loads the texts. The tests share LocalizationProvider's
 * static table, and two of them change it.
 */
using System.Text.Json;

namespace Palomir.Scripts.Tests.Core;

public sealed class LocalizationTests : IDisposable
{
    private readonly UiDriver _ui = new();

    public LocalizationTests()
    {
        Resources.Mount(typeof(App).Assembly);
        LocalizationProvider.LoadFromLocalSettings();
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void EveryTextFileLoadsAndNoKeyStandsInTwo()
    {
        // The constructor has already loaded the texts, so whatever that logged fails the test
        // here.
        Assert.Empty(_ui.Logged);
        Assert.Equal(
            "Your Exacta bet is placed. Good luck!", LocalizationProvider.GetString("WAGERING_SUCCESSFUL_BET_1PARAM", "Exacta"));
    }

    /// <summary>
    /// A text that is no key comes back itself, with its written \n and \t turned into real
    /// characters and {0} left alone. The Contact tag shows its own words but links to "Contact
    /// Us".
    /// </summary>
    [Theory]
    [InlineData(@"Not a key {0}\nat\tall", "Not a key {0}\nat\tall", "")]
    [InlineData("Call <PhoneNumber>", "Call ✆502-555-0142 or ✆1-800-555-0199", "phone:502-555-0142|phone:1-800-555-0199")]
    [InlineData("<EmailAddress>", "support@palomir.example", "email:support@palomir.example")]
    [InlineData("<TermsAndConditions>, <Contact>ask</Contact>", "Terms & Conditions, ask", "Terms & Conditions|Contact Us")]
    public void PlaceholdersBecomeLinksEvenInTextsThatAreNotKeys(string text, string shown, string links)
    {
        var label = Scene.Add(new Label(LocalizationProvider.GetString(text)));
        _ui.Step();

        Assert.Equal((shown, links), (label.PlainText, string.Join('|', label.Links)));
    }

    [Fact]
    public void APhoneTemplateThatNamesItselfDoesNotRecurse()
    {
        LocalizationProvider.Localization["SUPPORT_PHONE_NUMBER_TEMPLATE"]["EN"] = "<PhoneNumber> {0}";

        // Split gives one piece more than there are markers, so dropping the first leaves one
        // piece for each phone link.
        Assert.Single(LocalizationProvider.GetString("<PhoneNumber>").Split("phone:")[1..]);
    }

    /// <summary>
    /// An even run of backslashes before u hides the escape, so one is taken away: two become one,
    /// and four become three, which read as a backslash and a quote. Runs of three or five already
    /// hold a live escape and stay.
    /// </summary>
    [Theory]
    [InlineData(@"""\\u003Cb\\u003E\\u0022""", "<b>\"")]
    [InlineData(@"""\\\\u0022""", @"\""")]
    [InlineData(@"""a\\\u0022b""", @"a\""b")]
    [InlineData(@"""\\\u003Cb\\\u003E""", @"\<b\>")]
    [InlineData(@"""\\\\\u0022""", @"\\""")]
    public void OnlyEscapesThatTheServerDoubledAreRepaired(string json, string text)
    {
        Assert.Equal(text, JsonSerializer.Deserialize<string>(TextCaptionsUtils.ReplaceEscapeCharacters(json)));
    }

    [Theory]
    [InlineData(@"\""")]
    [InlineData(@"O\""Brien <i>{0}</i>")]
    [InlineData(@"C:\\""\<\>\")]
    public void AnyTextThatASerializerWroteReadsBackAsItWas(string text)
    {
        var json = JsonSerializer.Serialize(new { name = text });

        Assert.Equal(text, JsonDocument.Parse(TextCaptionsUtils.ReplaceEscapeCharacters(json)).RootElement.GetProperty("name").GetString());
    }

    [Fact]
    public void AnImportedSheetKeepsTheFirstOfEachKeyAndLanguage()
    {
        // Cells are trimmed, <br> becomes a line break and the column without a heading is
        // skipped. The second EN column and the second A row are ignored. B has no text, so
        // looking it up gives the key.
        LocalizationImport.ParseLocalization("key\t\tEN\tEN\r\n A \tnote\t one<br>two \tlater\r\nA\t\tagain\r\nB\r\n\r\n");

        Assert.Equal(("one\ntwo", "B"), (LocalizationProvider.GetString("A"), LocalizationProvider.GetString("B")));
        var saved = JsonDocument.Parse(File.ReadAllText(_ui.Host.DataFolder + LocalizationProvider.FILENAME)).RootElement;
        // The import also saves its table to the data folder, where the blank line has left an
        // entry with an empty key.
        Assert.Equal("""{"A":{"EN":"one\ntwo"},"B":{},"":{}}""", JsonSerializer.Serialize(saved.GetProperty("localization")));
        Assert.Single(_ui.Logged, line => line.Message.StartsWith("Duplicated key", StringComparison.Ordinal));
    }
}
