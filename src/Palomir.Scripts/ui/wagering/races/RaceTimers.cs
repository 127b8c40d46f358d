using System.Globalization;

namespace Palomir.Scripts.UI.Wagering;

/// <summary>A race's post time, against the clock and in the device's time zone.</summary>
public static class PostTimes
{
    extension(IRaceLobbyData race)
    {
        /// <summary>Negative once the post time has passed.</summary>
        public TimeSpan TimeToPost => race.StartTimeUTC - App.Services.AppManagement.Now;

        public string LocalPostTime => TimeZoneInfo.ConvertTimeFromUtc(race.StartTimeUTC, Time.Clock.LocalTimeZone)
            .ToString("h:mm tt", CultureInfo.InvariantCulture);
    }
}

/// <summary>A race component that also follows the clock while in sight. An idle tick must cost nothing.</summary>
public abstract class BaseRaceClockComponent : BaseRaceDataComponent
{
    protected abstract void OnTimeUpdated();

    protected override void OnRaceChanged() => OnTimeUpdated();

    protected override void OnEnable()
    {
        App.Services.Timer.TimerUpdated += Tick;
        Tick();
    }

    protected override void OnDisable() => App.Services.Timer.TimerUpdated -= Tick;

    private void Tick()
    {
        if (SelectedRace != null && IsActiveAndEnabled)
            OnTimeUpdated();
    }
}

/// <summary>The minutes to post of an open race, a word for one that has started, and the post time of any other.</summary>
public sealed class RaceTimerComponent(Label timeText, bool showOnlyStartTime = false) : BaseRaceClockComponent
{
    private const string TIME_LEFT_MINUTES = "TIME_LEFT_MINUTES";

    private (ERaceStatus Status, DateTime Post, int Minutes)? _shown;

    protected override void OnTimeUpdated()
    {
        var race = Race.LobbyData;
        var status = showOnlyStartTime ? ERaceStatus.None : race.RaceStatus;
        int minutes = status == ERaceStatus.Open ? (int)Math.Max(race.TimeToPost.TotalMinutes, 0) : 0;
        if (!Replace(ref _shown, (status, race.StartTimeUTC, minutes)))
            return;
        timeText.Text = status switch
        {
            ERaceStatus.Open => LocalizationProvider.GetString(TIME_LEFT_MINUTES, minutes),
            ERaceStatus.Off => LocalizationProvider.GetString("RACE_STATUS_OFF"),
            ERaceStatus.Official => LocalizationProvider.GetString("RACE_STATUS_OFFICIAL"),
            ERaceStatus.Payout => LocalizationProvider.GetString("RACE_STATUS_PAYOUTS"),
            _ => race.LocalPostTime,
        };
    }
}

/// <summary>Puts a timer in alert from five minutes before post, unless the race is cancelled or not open yet.</summary>
public sealed class RaceTimerVisualsComponent(
    RaceTimerVisualsComponent.Parts parts, RaceTimerVisualsComponent.Look general, RaceTimerVisualsComponent.Look alert)
    : BaseRaceClockComponent
{
    private static readonly TimeSpan ALERT_THRESHOLD = TimeSpan.FromMinutes(5);

    private bool IsInAlert =>
        SelectedRace?.LobbyData is { RaceStatus: >= ERaceStatus.Open and not ERaceStatus.Cancelled } race
        && race.TimeToPost <= ALERT_THRESHOLD;

    protected override void OnRaceChanged()
    {
        parts.Icon.SetActive(Race.LobbyData.CardStatus == ERaceCardStatus.Open);
        base.OnRaceChanged();
    }

    protected override void OnTimeUpdated()
    {
        var look = IsInAlert ? alert : general;
        (parts.Background.Gradient, parts.Text.Color, parts.Icon.Color) = (look.Gradient, look.FontColor, look.FontColor);
        if (look == alert && look.Gradient is { } gradient && IsActiveAndEnabled)
            parts.Animator.StartAnimation(gradient);
        else
            parts.Animator.StopAnimation();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        parts.Animator.StopAnimation();
    }

    public sealed record Parts(Graphic Icon, Graphic Text, Box Background, GradientAnimatorComponent Animator);

    /// <param name="Gradient">Without one the background has its own colour.</param>
    public sealed record Look(Gradient? Gradient, Color FontColor);
}
