namespace Palomir.Scripts.Templates;

/// <summary>Every colour, radius and standard size of the app. Text styles are in <see cref="Kit"/>.</summary>
public static class Theme
{
    public const float Gutter = 16;
    public const float CardRadius = 14;
    public const float FieldRadius = 12;
    public const float SheetRadius = 24;
    public const float ButtonHeight = 52;
    public const float TopBarHeight = 56;

    /// <summary>The least that anything tappable measures across.</summary>
    public const float TouchSize = 44;

    public static readonly Color Navy = Color.Hex(0x051A31);

    /// <summary>A raised surface on navy.</summary>
    public static readonly Color NavyRaised = Color.Hex(0x17324F);

    public static readonly Color DeepBlue = Color.Hex(0x16375E);
    public static readonly Color Slate = Color.Hex(0x2E5076);
    public static readonly Color Mist = Color.Hex(0xC9D4DF);
    public static readonly Color QuestionFace = Color.Hex(0xF3F5F7);
    public static readonly Color Page = Color.Hex(0xF2F5F8);
    public static readonly Color Card = Color.White;
    public static readonly Color Line = Color.Hex(0xDDE3EA);

    /// <summary>Quiet fills: pills, empty bars, switched-off things.</summary>
    public static readonly Color Track = Color.Hex(0xE6EBF1);

    public static readonly Color Disabled = Color.Hex(0x9AA8B8);
    public static readonly Color Text = Color.Hex(0x0F1D2E);
    public static readonly Color Muted = Color.Hex(0x5B6B7D);
    public static readonly Color TextOnDark = Color.White;
    public static readonly Color MutedOnDark = Color.Hex(0xA9B8C9);
    public static readonly Color Link = Color.Hex(0x0081DA);
    public static readonly Color LinkTint = Color.Hex(0xE3F1FB);
    public static readonly Color Green = Color.Hex(0x34A97A);
    public static readonly Color GreenText = Color.Hex(0x1B8459);
    public static readonly Color GreenTint = Color.Hex(0xE9F8F1);
    public static readonly Color Error = Color.Hex(0xFF5700);
    public static readonly Color Invalid = Color.Hex(0xE22F3B);
    public static readonly Color ErrorText = Color.Hex(0xC8401A);
    public static readonly Color ErrorTint = Color.Hex(0xFFEDE4);
    public static readonly Color Coin = Color.Hex(0xF2B632);

    /// <summary>A win: dark enough to carry white text.</summary>
    public static readonly Color Gold = Color.Hex(0xC9890A);

    public static readonly Color CoinTint = Color.Hex(0xFDF4DE);
    public static readonly Color Bronze = Color.Hex(0xC07F4A);
    public static readonly Color Shade = Navy.WithAlpha(0.7f);
    public static readonly Color Shadow = Navy.WithAlpha(0.1f);

    public static readonly Gradient Go = new([new(0.0189f, Green), new(0.9816f, Color.Hex(0x50C494))]);
    public static readonly Gradient Urgent = new([new(0, Color.Hex(0xD75745)), new(0.95f, Color.Hex(0xE86826))]);

    /// <summary>A chosen chip: navy, a shade lighter at its top left corner.</summary>
    public static readonly Gradient Chosen = new(Color.Hex(0x274A73), Navy) { IsDiagonal = true };

    /// <summary>A chosen tile: green tint that fades to white at its foot.</summary>
    public static readonly Gradient ChosenTile = new(GreenTint, Card) { Direction = Axis.Vertical };

    /// <summary>The ranks of a badge: standard, silver, gold, platinum and black.</summary>
    public static readonly IReadOnlyList<Gradient> Ranks =
    [
        new(Color.Hex(0x50C494), GreenText) { IsDiagonal = true },
        new(Color.Hex(0xB7C2CF), Color.Hex(0x7C8C9F)) { IsDiagonal = true },
        new(Color.Hex(0xF7C74F), Color.Hex(0xDB9512)) { IsDiagonal = true },
        new(Color.Hex(0x7CC4F2), Color.Hex(0x2F7FC4)) { IsDiagonal = true },
        new(Color.Hex(0x274A73), Navy) { IsDiagonal = true },
    ];

    /// <summary>The text colour that reads on a background. A see-through one is taken to lie over something dark.</summary>
    public static Color InkOn(Color background) =>
        background.A > 0.5f && 0.299f * background.R + 0.587f * background.G + 0.114f * background.B > 0.65f ? Text : TextOnDark;
}
