namespace Palomir.Scripts.Model.Wagering;

/// <summary>The bet types of the tote. Their names travel on the wire.</summary>
public enum EStrategyBetType
{
    None, Win, Place, Show, Exactor, Triactor, Superfecta, SuperHigh5, WinPlace, WinShow, PlaceShow, WinPlaceShow,
    Double, Pick3, Pick4, Pick5,
}

/// <summary>The table of bet codes: which pool, bet type, texts and number of horses each stands for.</summary>
public static class StrategiesHelpers
{
    private const string DoubleCode = "6000";
    private const string Pick5Code = "7200";

    private static readonly Pool[] Pools =
    [
        new("1000", EStrategyBetType.Win, 1, "WIN"),
        new("1010", EStrategyBetType.Place, 1, "PLACE"),
        new("1020", EStrategyBetType.Show, 1, "SHOW"),
        new("1030", EStrategyBetType.WinShow, 1, "WIN_SHOW", "Win & Show"),
        new("1040", EStrategyBetType.PlaceShow, 1, "PLACE_SHOW", "Place & Show"),
        new("1050", EStrategyBetType.WinPlaceShow, 1, "WIN_PLACE_SHOW", "Win, Place & Show"),
        new("1060", EStrategyBetType.WinPlace, 1, "WIN_PLACE", "Win & Place"),
        new("2000", EStrategyBetType.Exactor, 2, "EXACTA", "Exacta"),
        new("3000", EStrategyBetType.Triactor, 3, "TRIFECTA", "Trifecta", "Trifector"),
        new("4000", EStrategyBetType.Superfecta, 4, "SUPERFECTA"),
        new("5000", EStrategyBetType.SuperHigh5, 5, "HIGH_FIVE", "SuperHighFive", "Hi-5"),
        new(DoubleCode, EStrategyBetType.Double, 2, "DOUBLE"),
        new("7000", EStrategyBetType.Pick3, 3, "PICK3"),
        new("7100", EStrategyBetType.Pick4, 4, "PICK4"),
        new(Pick5Code, EStrategyBetType.Pick5, 5, "PICK4"),
    ];

    /// <summary>A copy of the strategy for one bet, so that pricing the bet changes nothing that others see.</summary>
    public static StrategyModel CopyStrategy(IStrategyModel model, IBetModel bet)
    {
        StrategyModel copy = model is StrategyBundleModel bundle
            ? new StrategyBundleModel(bundle)
            : new StrategyModel((StrategyModel)model);
        copy.ConnectedBet = bet;
        copy.Category = model.Category;
        return copy;
    }

    public static string GetStrategyTitle(string? code) =>
        GetText(code, "STRATEGY_NAME_", "No strategy name provided for code {0}");

    public static string GetStrategyDescription(string? code) =>
        GetText(code, "STRATEGY_DESCRIPTION_", "No strategy description provided for code {0}");

    /// <summary>How many positions, or legs, a bet of this code has.</summary>
    public static int GetHorseNumberForBet(string? code) => code switch
    {
        "930" => 3,
        "950" => 5,
        _ => Find(code)?.Horses ?? 4,
    };

    public static EStrategyBetType GetBetTypeByCode(string? code) => Find(code)?.Type ?? EStrategyBetType.Win;

    /// <summary>The code of a pool or bet type name, matched exactly; empty for any other text.</summary>
    public static string GetBetCodeByPoolString(string? name) =>
        Array.Find(Pools, pool => pool.Type.ToString() == name || pool.OtherNames.Contains(name))?.Code ?? "";

    public static List<string> GetCombinedPools() =>
        ["Win", "Place", "Show", "Win & Place", "Win & Show", "Place & Show", "Win, Place & Show"];

    /// <summary>Whether the code is that of a Pick 3, 4 or 5, as a pool or as a bundle.</summary>
    public static bool IsMultiLetPool(string? code) => code is "930" or "940" or "950" or "7000" or "7100" or Pick5Code;

    /// <summary>Whether the positions of a bet of this code are races rather than finishing places.</summary>
    public static bool SpansRaces(string? code) => code == DoubleCode || IsMultiLetPool(code);

    /// <summary>
    /// The title to show for a name from a strategy record: a bet type's own title, also for its number, or else the name
    /// as it is.
    /// </summary>
    internal static string? Localize(string? name) =>
        RacingText.ToEnum<EStrategyBetType>(name) is { } type && Enum.IsDefined(type) ? TitleOf(type) : name;

    /// <summary>The title of the bet type's code.</summary>
    internal static string TitleOf(EStrategyBetType type) => GetStrategyTitle(GetBetCodeByPoolString(type.ToString()));

    private static Pool? Find(string? code) => Array.Find(Pools, pool => pool.Code == code);

    private static string GetText(string? code, string keyPrefix, string error)
    {
        if (Find(code) is not { } pool)
        {
            Printer.Error(LogLayer.General, error, code ?? "");
            return "";
        }

        // Pick 5 has no texts of its own: it borrows those of Pick 4.
        string text = LocalizationProvider.GetString(keyPrefix + pool.TextKey);
        return code == Pick5Code ? text.Replace('4', '5') : text;
    }

    private sealed record Pool(string Code, EStrategyBetType Type, int Horses, string TextKey, params string[] OtherNames);
}
