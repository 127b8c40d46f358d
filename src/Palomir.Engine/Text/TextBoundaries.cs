/*
 * Finds caret stops by pure computation on a string and an index. Characters are measured as whole
 * text elements, while words are runs of chars that are neither white space nor punctuation; both
 * word steps skip separators, then let WordAround find the edge.
 */
using System.Globalization;

namespace Palomir.Engine.Text;

/// <summary>The places in a text at which a caret stops. An accented letter or an emoji counts as one character.</summary>
internal static class TextBoundaries
{
    public static int NextCharacter(string text, int index) => index + StringInfo.GetNextTextElementLength(text, index);

    public static int PreviousCharacter(string text, int index)
    {
        // Text elements can be measured only forwards, so this walks from the start and keeps the
        // last stop before the index. Index 0 gives 0.
        var start = 0;
        for (var next = 0; next < index; next = NextCharacter(text, next))
            start = next;
        return start;
    }

    public static int NextWord(string text, int index)
    {
        // In "one, two", index 3 skips to 5 and gives 8.
        while (index < text.Length && !IsInWord(text[index]))
            index++;
        return WordAround(text, index).End;
    }

    public static int PreviousWord(string text, int index)
    {
        while (index > 0 && !IsInWord(text[index - 1]))
            index--;
        return WordAround(text, index).Start;
    }

    /// <summary>
    /// An index touching either edge of a word takes that word; between two separators the range is
    /// empty.
    /// </summary>
    public static (int Start, int End) WordAround(string text, int index)
    {
        var (start, end) = (index, index);
        while (start > 0 && IsInWord(text[start - 1]))
            start--;
        while (end < text.Length && IsInWord(text[end]))
            end++;
        return (start, end);
    }

    private static bool IsInWord(char character) => !char.IsWhiteSpace(character) && !char.IsPunctuation(character);
}
