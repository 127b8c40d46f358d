using Palomir.Scripts.Model.Gamification;

namespace Palomir.Scripts.UI.Screens.Profile;

/// <summary>The picture of each family of tasks.</summary>
public sealed record TaskPictures(Image Achiever, Image Gambler)
{
    public Image Of(EDailyTaskFamily family) => family == EDailyTaskFamily.achiever ? Achiever : Gambler;
}

/// <summary>The text keys of daily tasks.</summary>
public static class DailyTaskTexts
{
    public static string TitleByType(EDailyTaskFamily family) => family == EDailyTaskFamily.achiever
        ? "PROFILE_SCREEN_SELECT_DAILY_TILE_ACHIEVER"
        : "PROFILE_SCREEN_SELECT_DAILY_TILE_GAMBLER";

    /// <summary>Its text takes the required value and a plural ending.</summary>
    public static string DescriptionByType(EDailyTaskType type) => type switch
    {
        EDailyTaskType.Participation => "PROFILE_SCREEN_DAILY_DESCRIPTION_PARTICIPATION",
        EDailyTaskType.Completing => "PROFILE_SCREEN_DAILY_DESCRIPTION_COMPLETING",
        EDailyTaskType.WinDollars => "PROFILE_SCREEN_DAILY_DESCRIPTION_WIN",
        EDailyTaskType.WageCoins => "PROFILE_SCREEN_DAILY_DESCRIPTION_WAGE_COINS",
        _ => "PROFILE_SCREEN_DAILY_DESCRIPTION_WAGER",
    };

    /// <summary>Its text takes the value reached and the required one. A key that the table lacks is its own text.</summary>
    public static string ProgressByType(EDailyTaskType type) => type switch
    {
        EDailyTaskType.Participation => "PROFILE_SCREEN_DAILY_SELECTED_PROGRESS_RACES",
        EDailyTaskType.Completing => "{0}/{1}",
        EDailyTaskType.WageCoins => "PROFILE_SCREEN_DAILY_SELECTED_PROGRESS_COIN",
        _ => "PROFILE_SCREEN_DAILY_SELECTED_PROGRESS_MONEY",
    };
}
