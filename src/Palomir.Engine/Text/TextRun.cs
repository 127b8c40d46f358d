namespace Palomir.Engine.Text;

/// <summary>How a stretch of text looks.</summary>
internal sealed record TextStyle(float Size, FontWeight Weight)
{
    public bool Italic { get; init; }
    public bool Underline { get; init; }
    public bool Strikethrough { get; init; }

    /// <summary>The colour that markup set, or null for the label's own.</summary>
    public Color? Color { get; init; }

    /// <summary>How far above the baseline the text stands.</summary>
    public float Rise { get; init; }

    /// <summary>The id of the link that the text belongs to.</summary>
    public string? Link { get; init; }

    public FontFace Face => FontFace.Get(Weight, Italic);
}

/// <summary>A stretch of text in one style, or one inline sprite, which has no text.</summary>
internal readonly record struct TextRun(string Text, TextStyle Style, string? Sprite = null, bool TintSprite = false);
