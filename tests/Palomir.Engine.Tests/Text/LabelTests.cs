/*
 * Checks what a label makes of its text: which markup it reads, how wide and how high it measures,
 * where it wraps, cuts, shrinks and aligns, and where its links lie. Tests of parsing and
 * measuring use a label outside the scene. The others put one in the top left corner through Show
 * and judge the picture by Ink, which returns the bounds of the coloured pixels. Since the display
 * begins at that same corner, those bounds can be compared directly with the size given to the
 * label.
 */
namespace Palomir.Engine.Tests;

public sealed class LabelTests : SceneTest
{
    private const string Sentence = "Copper Lantern wins the fourth race at Larch Park";

    /// <summary>
    /// An unknown name, a bad value or an unclosed sign leaves the characters in the text, while a
    /// closing tag without an opening one vanishes. In the fifth row the doubled sign before b
    /// gives one literal sign and one tag, so only the first is shown. A sprite adds nothing to the
    /// plain text, and a br adds a line break.
    /// </summary>
    [Theory]
    [InlineData("<color=#0081DA>a</color><b>b</b><s>c</s><sup>d</sup><font-weight=\"500\">e", "abcde")]
    [InlineData("<size=+3>a</size><br><size=60%>b</size>", "a\nb")]
    [InlineData("<sprite name=\"Coin\" tint=1>6<sprite name=Coin tint=1>", "6")]
    [InlineData("<link=Terms & Conditions><color=#0081DA>T</link></color></b>", "T")]
    [InlineData("<Contact> 1 < 2 > 0 <> <<b>x <b", "<Contact> 1 < 2 > 0 <> <x <b")]
    [InlineData("<color=blurple><size=NaN><link=><sprite><b=1>", "<color=blurple><size=NaN><link=><sprite><b=1>")]
    public void KnownTagsAreReadAndAllElseShowsAsWritten(string markup, string shown)
    {
        Assert.Equal(shown, new Label(markup).PlainText);
        // Escaping has to survive the parser unchanged, so even markup made of valid tags must
        // read back character for character.
        Assert.Equal(markup, new Label(Markup.Escape(markup)).PlainText);
        Assert.Equal(markup, new Label(markup) { RichText = false }.PlainText);
    }

    [Fact]
    public void ASignThatRobotoLacksComesFromTheSystemIfThatHasIt()
    {
        if (!File.Exists("/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf"))
            return;

        var label = Show(new Label("a★b"));
        var star = Driver.Render().EncodePng();
        label.Text = "a✓b";
        // Were both signs drawn as the same missing-glyph box, the two pictures would be equal.
        Assert.NotEqual(star, Driver.Render().EncodePng());
    }

    [Fact]
    public void SizesAndWeightsTakeTheirRoomAndPairsAreKerned()
    {
        // The base size is 20, so +3 gives 23, and 60% gives 12 on the next line.
        Assert.Equal(WidthOf("Odds", size: 23), WidthOf("<size=+3>Odds"));
        Assert.Equal(WidthOf("Odds", size: 12), WidthOf("<size=60%>Odds"));
        Assert.True(WidthOf($"<b>{Sentence}") > WidthOf(Sentence));
        Assert.True(WidthOf("1<sup>st") < WidthOf("1st"));
        Assert.True(WidthOf("1<sup><size=+3>st") < WidthOf("1st"));
        // Both strings hold three A and three V, so without kerning they would be equally wide.
        // The first has five neighbouring pairs of unlike letters, the second only one.
        Assert.True(WidthOf("AVAVAV") < WidthOf("AAAVVV"));

        static float WidthOf(string text, float size = 20) =>
            new Label(text) { FontSize = size }.Measure(Axis.Horizontal).Preferred;
    }

    /// <summary>
    /// A limit of 0 means no limit: the sentence takes three lines at a width of 130. A break at
    /// the very end with nothing after it does not count as cut, whereas "a\nb" on one line does.
    /// </summary>
    [Theory]
    [InlineData(Sentence, 400, 0, 1, false)]
    [InlineData(Sentence, 130, 0, 3, false)]
    [InlineData(Sentence, 130, 2, 2, true)]
    [InlineData("a\n\nb", 130, 0, 3, false)]
    [InlineData("a\nb", 130, 1, 1, true)]
    [InlineData("a\n", 130, 1, 1, false)]
    [InlineData("", 130, 0, 0, false)]
    public void TextWrapsToItsWidthAndIsCutAtItsLastLine(string text, float width, int maxLines, int lines, bool cut)
    {
        var label = Show(new Label(text) { MaxLines = maxLines }.Wide(width));

        // A line at the default size is 20 high, so three lines give 60 and an empty text gives 0.
        Assert.Equal((lines * 20, cut), (label.Node.Height, label.IsTruncated));
    }

    [Fact]
    public void TextShrinksToFitButNoFurtherThanItsLeastSize()
    {
        var label = Show(new Label("$1,234,567.00") { FontSize = 28, MaxLines = 1, MinFontSize = 12 }.Wide(110));
        Assert.False(label.IsTruncated);
        // The lower bound matters as much as the upper: the text may shrink only as far as it must
        // to fill the 110 pixels.
        Assert.InRange(Ink().Max.X, 100, 110);

        // At the least size of 12 the sentence is still too wide for one line, so it is cut
        // instead of shrinking further.
        label.Text = Sentence;
        Assert.True(label.IsTruncated);
    }

    [Theory]
    [InlineData("W", 0)]
    [InlineData("W", 1)]
    [InlineData("race day ", 3)]
    [InlineData("競馬 سباق 🐎e\u0301\u0000\t", 0)]
    [InlineData("<b><size=+1><", 2)]
    public void TenThousandOddCharactersStayWithinTheLabel(string piece, int maxLines)
    {
        // The last character is half of a surrogate pair, which the label has to survive. "race
        // day " has 9 characters, so it is repeated 1111 times, for 9999 characters and that half.
        string text = string.Concat(Enumerable.Repeat(piece, 10_000 / piece.Length)) + '\uD83D';

        Show(new Label(text) { MaxLines = maxLines }.Sized(150, 100));

        // The lower bounds prove that something was drawn; the upper ones allow a pixel or two
        // beyond the 150 by 100 rectangle.
        Assert.InRange(Ink().Max.X, 100, 151);
        Assert.InRange(Ink().Max.Y, 10, 102);
    }

    [Theory]
    [InlineData(TextAlignment.Left, VerticalAlignment.Top, 15, 10)]
    [InlineData(TextAlignment.Center, VerticalAlignment.Middle, 100, 50)]
    [InlineData(TextAlignment.Right, VerticalAlignment.Bottom, 185, 90)]
    public void TextIsAlignedInItsRectangle(TextAlignment across, VerticalAlignment down, float x, float y)
    {
        Show(new Label("HHH") { Alignment = across, VerticalAlignment = down }.Sized(200, 100));

        Assert.InRange(Vector2.Distance(new(x, y), Ink().Center), 0, 2);
    }

    [Fact]
    public void LinksAreFoundWhereTheyAreDrawn()
    {
        const string text = "Read our long <link=Terms & Conditions><color=#FF0000>terms</color></link> or else "
            + "<link=\"phone:1-800\"><color=#0000FF>\u2706</color>1-800</link>";
        var label = new Label(text) { FontSize = 30, Alignment = TextAlignment.Center };
        // Padding and centring move the text away from the corner and the width makes it wrap, so
        // a lookup that ignored layout would miss.
        Show(Column(label).Padded(20).Wide(260));

        Assert.Equal("Terms & Conditions", label.LinkAt(At(Ink(Red).Center.X, Ink(Red).Center.Y)));
        Assert.Equal("phone:1-800", label.LinkAt(At(Ink(Blue).Center.X, Ink(Blue).Center.Y)));
        Assert.Null(label.LinkAt(At(130, 30)));
        // FindLink and LinkAt must be inverses: the point given for a link has to lead back to
        // that link.
        Assert.All(label.Links, link => Assert.Equal(link, label.LinkAt(label.FindLink(link)!.Value)));
    }

    [Fact]
    public void SpritesTakeTheColourOfTheTextWhenTintedAndAStrikeSpansIt()
    {
        InlineSprites.Register("Square", Image.FromPath("M0 0h24v24H0z"));
        var label = Show(new Label("<sprite name=Square tint=1>  ") { FontSize = 40, Color = Red });
        Assert.Equal(Red, Pixel(20, 26));

        (label.Text, label.Strikethrough) = (".      .", true);
        Assert.InRange(Ink(Red).Width, label.Node.Width - 3, label.Node.Width);
        // Only spaces lie between the two dots, so red in the middle can come from nothing but the
        // strike.
        Assert.Equal(Red, Pixel((int)label.Node.Width / 2, 29));
    }

    /// <summary>The bounds, from the top left corner, of the pixels of one colour or of all that are not white.</summary>
    private Rect Ink(Color? color = null)
    {
        // Scans only the left 300 by 200 pixels, so what is measured must lie there. The far edge
        // is one past the last match: a single pixel at (4, 7) gives a rectangle from (4, 7) of
        // size 1 by 1. With no match the size comes out negative.
        var surface = Driver.Render();
        Vector2 min = new(float.MaxValue), max = Vector2.Zero;
        for (int y = 0; y < 200; y++)
        {
            for (int x = 0; x < 300; x++)
            {
                // A given colour must match exactly, which leaves out edge pixels blended with the
                // background; without one, those count as ink too.
                if (color is null ? surface.PixelAt(x, y) != Color.White : surface.PixelAt(x, y) == color)
                    (min, max) = (Vector2.Min(min, new(x, y)), Vector2.Max(max, new(x + 1, y + 1)));
            }
        }

        return new(min, max - min);
    }
}
