/*
 * Checks the small helpers for text, stored arrays, layout nodes, angles and shuffling. Each test
 * calls a helper directly and compares its result, often from a table of edge cases, so no app or
 * driver is started. The one piece of shared state touched is the current culture, which its test
 * puts back.
 */
using System.Globalization;

namespace Palomir.Scripts.Tests.Core;

public sealed class HelperTests
{
    /// <summary>
    /// Both &amp; and ; separate pairs, and a repeated name joins its values with a comma, so a=1
    /// and a=3 give 1,3. Only the first = after a name splits, which keeps the padding in YQ==. A
    /// bare name gets an empty value, a piece without a name is dropped, and %20 stays as it is.
    /// </summary>
    [Theory]
    [InlineData("?a=1&b=2;a=3&c&d=x=y", "a:1,3 b:2 c: d:x=y")]
    [InlineData("token=YQ==&=&=key&&name=A%20B&==x==y", "token:YQ== key: name:A%20B x:=y")]
    [InlineData("", "")]
    public void QueriesAreSplitButNotDecoded(string query, string expected) =>
        Assert.Equal(
            expected, string.Join(' ', StringUtils.DecodeQueryParameters(query).Select(pair => $"{pair.Key}:{pair.Value}")));

    [Fact]
    public void OrdinalsAndPluralsAreEnglish()
    {
        // 11, 12, 13, 111 and 112 take "th" in spite of their last digit, whereas 101 takes "st".
        int[] numbers = [-1, 0, 1, 2, 3, 4, 11, 12, 13, 21, 22, 101, 111, 112];

        Assert.Equal("th th st nd rd th th th th st nd st st nd", string.Join(' ', numbers.Select(StringUtils.GetNumberEnding)));
        Assert.Equal([1, 21, 101, 111], numbers.Where(count => StringUtils.GetPluralEnding(count) == ""));
    }

    [Theory]
    [InlineData("Ann.O'Neil+bets@Example.COM", true)]
    [InlineData("ann..oneil@example.com", false)]
    [InlineData("ann@example", false)]
    [InlineData("ann@example.com more", false)]
    public void EmailAddresses(string email, bool isValid) => Assert.Equal(isValid, StringUtils.IsValidEmail(email));

    /// <summary>
    /// Three characters score 0 even with a capital, a digit and a symbol. Lower-case letters with
    /// one symbol stay at 1 wherever the symbol stands, even after a line break.
    /// </summary>
    [Theory]
    [InlineData("A1!", 0)]
    [InlineData("!abcdefgh", 1)]
    [InlineData("abcd-efgh", 1)]
    [InlineData("Abcdefgh1", 3)]
    [InlineData("Abcdefghij123!", 5)]
    [InlineData("abcdefgh\n!", 1)]
    public void PasswordStrength(string password, int score) =>
        Assert.Equal((PasswordScore)score, StringUtils.CheckPasswordStrength(password));

    /// <summary>
    /// A thousands comma, a sign, a blank or an exponent makes the whole text 0; nothing is read in
    /// part.
    /// </summary>
    [Theory]
    [InlineData("12.10", 12.1f)]
    [InlineData("12.345", 12.345f)]
    [InlineData("1,000", 0)]
    [InlineData("-5", 0)]
    [InlineData(" 12", 0)]
    [InlineData("", 0)]
    [InlineData("NaN", 0)]
    [InlineData("1e3", 0)]
    public void TypedAmountsAreDigitsAndOnePoint(string typed, float amount) =>
        Assert.Equal(amount, StringUtils.TextToCurrency(typed));

    [Fact]
    public void ATypedPointIsReadOnADeviceThatWritesADecimalComma()
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        var amount = StringUtils.TextToCurrency("12.50");
        // Restored before the assertion, so a failure cannot leave the comma culture to later code
        // on this thread.
        CultureInfo.CurrentCulture = culture;

        Assert.Equal(12.5f, amount);
    }

    [Fact]
    public void NamesStartWithACapitalAndHoldNoDigits()
    {
        var name = "";
        foreach (var typed in "-1o'neil-2 jr.")
            name += StringUtils.OnNameValidated(name, name.Length, typed).ToString().Trim('\0');

        Assert.Equal("O'neil- jr.", name);
    }

    [Fact]
    public void StoredArraysRoundTripAndDamagedOnesReadAsEmpty()
    {
        Assert.Equal("""{"Items":["7","9"]}""", JsonHelper.ToJson(["7", "9"]));
        Assert.Equal([7, 9], JsonHelper.FromJson<int>("[7,9]"));
        // Null, blank, a missing Items and a text cut short must give an empty array, not an
        // exception.
        Assert.All([null, "", "null", "{}", """{"Items":[7,"""], text => Assert.Empty(JsonHelper.FromWrappedJson<int>(text)));
    }

    [Theory]
    [InlineData(0, 0, 160)]
    [InlineData(0.5f, -30, 130)]
    [InlineData(1, -60, 100)]
    public void ANodeGrowsAboutItsPivot(float pivot, float left, float right)
    {
        var rect = new Node { AnchorMin = new(0.5f), AnchorMax = new(0.5f), Pivot = new(pivot), SizeDelta = new(100, 40) };
        // Places the left and lower edges at 0 for any pivot. Widening from 100 to 160 then adds
        // 60, shared by the pivot: at 0.5 the edges move to -30 and 130. Halving the height takes
        // 20 away by the same rule.
        rect.AnchoredPosition = new Vector2(100 * pivot, 40 * pivot);

        rect.SetWidth(160);
        rect.SetHeight(rect.SizeDelta.Y / 2);

        Assert.Equal((left, right), (rect.OffsetMin.X, rect.OffsetMax.X));
        Assert.Equal((20 * pivot, 40 - 20 * (1 - pivot)), (rect.OffsetMin.Y, rect.OffsetMax.Y));
    }

    [Fact]
    public void APathNamesEveryNodeFromTheRoot()
    {
        Node lobby = new("Lobby"), footer = new("Footer"), button = new("Button");
        footer.SetParent(lobby);
        button.SetParent(footer);

        Assert.Equal("/Lobby/Footer/Button", button.GetPath());
        Assert.Equal("/Lobby", lobby.GetPath());
    }

    [Fact]
    public void AnAngleIsBroughtIntoOneTurn()
    {
        Assert.Equal(-7 + MathF.Tau, AngleUtils.NormalizeAngle(-7), 5);
        Assert.Equal(1, AngleUtils.NormalizeAngle(1 + 4 * MathF.Tau), 5);
        // Floats near 1e8 lie 8 apart, more than a whole turn, so only the range is checked.
        Assert.InRange(AngleUtils.NormalizeAngle(1e8f), -MathF.PI, MathF.PI);
    }

    [Fact]
    public void ShufflingKeepsEveryItem()
    {
        var items = Enumerable.Range(0, 50).ToList();

        LinkedListExtensions.Shuffle(items);

        // Sorting before comparing finds lost or doubled items but says nothing of the new order.
        Assert.Equal(Enumerable.Range(0, 50), items.Order());
    }
}
