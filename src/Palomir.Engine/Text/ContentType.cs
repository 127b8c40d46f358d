namespace Palomir.Engine.Text;

/// <summary>What a <see cref="TextField"/> lets the user type, and whether it hides it.</summary>
public enum ContentType
{
    Standard,

    /// <summary>Digits.</summary>
    Integer,

    /// <summary>Digits and one decimal point.</summary>
    Decimal,

    /// <summary>ASCII letters and digits.</summary>
    Alphanumeric,

    /// <summary>Anything but blanks, with one at sign at most.</summary>
    Email,

    /// <summary>Anything, masked.</summary>
    Password,

    /// <summary>Digits, masked.</summary>
    Pin,
}

/// <summary>
/// Judges a typed or pasted character that is about to go into <paramref name="text"/> at <paramref name="position"/>.
/// It returns the character to insert, which may be another one, or the null character to drop it.
/// </summary>
public delegate char CharacterFilter(string text, int position, char character);

internal static class ContentTypeRules
{
    public static bool Accepts(this ContentType type, string text, char character) => type switch
    {
        ContentType.Integer or ContentType.Pin => char.IsAsciiDigit(character),
        ContentType.Decimal => char.IsAsciiDigit(character) || (character == '.' && !text.Contains('.')),
        ContentType.Alphanumeric => char.IsAsciiLetterOrDigit(character),
        ContentType.Email => !char.IsWhiteSpace(character) && (character != '@' || !text.Contains('@')),
        _ => true,
    };
}
