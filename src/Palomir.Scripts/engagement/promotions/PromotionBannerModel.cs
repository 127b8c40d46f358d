using System.Text.Json.Serialization;

namespace Palomir.Scripts.Model.Promotions;

/// <summary>What a banner's button does.</summary>
public enum ActionType
{
    None,
    AddFunds,
    Claim30DollarPromo,
    Open30DollarTerms,
    OpenNotificationSettings,
    OpenPromo100Terms,
}

/// <summary>Who is shown a banner.</summary>
public enum UserGroup
{
    Everyone,
    KYC,
    Guest,
}

/// <summary>One promotion banner. Its texts are shown as they stand, and its paths name pictures of the banner folder.</summary>
public sealed record PromotionBannerModel
{
    public string BackgroundPath { get; init; } = "";
    public string IconPath { get; init; } = "";
    public string Title { get; init; } = "";
    public string Description { get; init; } = "";
    public string ButtonText { get; init; } = "";
    public string SecondButtonText { get; init; } = "";
    public ByteColor BackgroundColor { get; init; }
    public SerializableGradient Gradient { get; init; } = [];

    // These three may be written as the name or the number.
    [JsonConverter(typeof(JsonStringEnumConverter))]
    public ActionType ActionType { get; init; }

    [JsonConverter(typeof(JsonStringEnumConverter))]
    public ActionType SecondButtonActionType { get; init; }

    [JsonConverter(typeof(JsonStringEnumConverter))]
    public UserGroup UserGroup { get; init; }
}

/// <summary>A colour as banner files write it.</summary>
public readonly record struct ByteColor(byte R, byte G, byte B, byte A)
{
    public static implicit operator Color(ByteColor color) => Color.FromBytes(color.R, color.G, color.B, color.A);
}

/// <summary>A colour and its place along a gradient, from 0 to 1.</summary>
public sealed record ColorTimePair(ByteColor Color, float Time);

public sealed class SerializableGradient : List<ColorTimePair>
{
    public Gradient ToGradient() => new(
        this.Select(stop => new ColorStop(stop.Time, stop.Color with { A = byte.MaxValue })),
        this.Select(stop => new AlphaStop(stop.Time, stop.Color.A / 255f)));
}
