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

/// <summary>A race component that also follows the clock while enabled. An idle tick must cost nothing.</summary>
public abstract class BaseRaceClockComponent : BaseRaceDataComponent
{
    protected abstract void OnTimeUpdated();

    protected override void OnEnable()
    {
        App.Services.Timer.TimerUpdated -= Tick;
        App.Services.Timer.TimerUpdated += Tick;
    }

    protected override void OnDisable() => App.Services.Timer.TimerUpdated -= Tick;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        App.Services.Timer.TimerUpdated -= Tick;
    }

    private void Tick()
    {
        if (SelectedRace != null && IsActiveAndEnabled)
            OnTimeUpdated();
    }
}

/// <summary>The minutes to post of an open race, a word for one that has started, and the post time of any other.</summary>
/// <remarks>
/// The three words are localized once, by the first timer created, and every timer shows them whatever keys it carries.
/// </remarks>
public sealed class RaceTimerComponent(
    Label timeText,
    bool showOnlyStartTime = false,
    string racingTextKey = "RACE_STATUS_OFF",
    string officialTextKey = "RACE_STATUS_OFFICIAL",
    string payoutTextKey = "RACE_STATUS_PAYOUTS") : BaseRaceClockComponent
{
    private const string TIME_LEFT_MINUTES = "TIME_LEFT_MINUTES";

    private static string _racingText = "", _officialText = "", _payoutText = "";

    // What was formatted last, so that a tick that changes nothing formats nothing.
    private (DateTime Post, int Minutes)? _written;

    static RaceTimerComponent() => StaticState.Register(() => _racingText = _officialText = _payoutText = "");

    protected override void OnCreated()
    {
        base.OnCreated();
        if (_racingText.Length == 0)
            InitializeTexts();
    }

    // The text changes only on the tick.
    protected override void OnRaceChanged() { }

    protected override void OnTimeUpdated() => SetTimeText();

    private void InitializeTexts()
    {
        _racingText = LocalizationProvider.GetString(racingTextKey);
        _officialText = LocalizationProvider.GetString(officialTextKey);
        _payoutText = LocalizationProvider.GetString(payoutTextKey);
    }

    private void SetTimeText()
    {
        var race = Race.LobbyData;
        if (showOnlyStartTime)
        {
            ShowStartTime();
            return;
        }

        switch (race.RaceStatus)
        {
            case ERaceStatus.Open:
                ShowMtp();
                break;
            case ERaceStatus.Off:
                ShowWord(_racingText);
                break;
            case ERaceStatus.Official:
                ShowWord(_officialText);
                break;
            case ERaceStatus.Payout:
                ShowWord(_payoutText);
                break;
            default:
                ShowStartTime();
                break;
        }
    }

    private void ShowStartTime()
    {
        var post = Race.LobbyData.StartTimeUTC;
        if (Replace(ref _written, (post, -1)))
            timeText.Text = Race.LobbyData.LocalPostTime;
    }

    private void ShowMtp()
    {
        var span = Race.LobbyData.TimeToPost;
        int minutes = (int)(span < TimeSpan.Zero ? TimeSpan.Zero : span).TotalMinutes;
        if (Replace(ref _written, (default, minutes)))
            timeText.Text = LocalizationProvider.GetString(TIME_LEFT_MINUTES, minutes);
    }

    private void ShowWord(string word)
    {
        _written = null;
        timeText.Text = word;
    }
}

/// <summary>
/// Puts a timer in alert from five minutes before post until the race is cancelled: the colours turn and a gradient moves
/// through the mask, whose own graphic steps aside meanwhile.
/// </summary>
public sealed class RaceTimerVisualsComponent(
    RaceTimerVisualsComponent.Parts parts, RaceTimerVisualsComponent.Look general, RaceTimerVisualsComponent.Look alert)
    : BaseRaceClockComponent
{
    private static readonly TimeSpan ALERT_THRESHOLD = TimeSpan.FromMinutes(5);

    private bool _isAnimating;

    private Graphic? MaskGraphic => parts.Mask.Node.Get<Graphic>();

    /// <summary>Leaves a running animation alone.</summary>
    protected override void OnRaceChanged()
    {
        parts.Icon.SetActive(Race.LobbyData.CardStatus == ERaceCardStatus.Open);
        if (Race.LobbyData.RaceStatus <= ERaceStatus.Open)
            SetDefaultColor();
    }

    protected override void OnTimeUpdated()
    {
        if (Race.LobbyData.RaceStatus >= ERaceStatus.Open)
            SetCurrentRaceColor();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        DisableAlertAnimation();
    }

    // Coming out of the alert leaves the background's own colour white: the gradient covers it.
    private void SetCurrentRaceColor()
    {
        var race = Race.LobbyData;
        if (race.TimeToPost <= ALERT_THRESHOLD && race.RaceStatus != ERaceStatus.Cancelled)
        {
            SetFontColor(alert.FontColor);
            parts.Background.Color = Color.White;
            SetAlertAnimation();
            parts.Background.Gradient = alert.Gradient;
        }
        else
        {
            SetFontColor(general.FontColor);
            DisableAlertAnimation();
            parts.Background.Gradient = general.Gradient;
        }
    }

    private void SetDefaultColor()
    {
        parts.Background.Gradient = general.Gradient;
        SetFontColor(general.FontColor);
    }

    private void SetAlertAnimation()
    {
        if (_isAnimating)
            return;

        _isAnimating = true;
        parts.Animator.StartAnimation(alert.Gradient);
        MaskGraphic?.Enabled = false;
    }

    private void DisableAlertAnimation()
    {
        if (!_isAnimating)
            return;

        parts.Animator.StopAnimation();
        _isAnimating = false;
        MaskGraphic?.Enabled = true;
    }

    private void SetFontColor(Color color) => (parts.Text.Color, parts.Icon.Color) = (color, color);

    /// <param name="Mask">Clips the moving gradient. The graphic on its node is hidden while the gradient moves.</param>
    public sealed record Parts(Graphic Icon, Graphic Text, Box Background, GradientAnimatorComponent Animator, Mask Mask);

    public sealed record Look(Gradient Gradient, Color FontColor);
}
