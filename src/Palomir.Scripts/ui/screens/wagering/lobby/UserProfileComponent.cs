using Palomir.Scripts.Model.Gamification;

namespace Palomir.Scripts.UI.Screens.Lobby;

/// <summary>The user's level in a ring of progress, which turns once for each level gained since it last showed.</summary>
/// <param name="fillHandler">Turns about the ring's centre, carrying the knob at the end of the fill.</param>
public sealed class UserProfileComponent(CircularProgressBar ring, Node fillHandler, Button? userLevelButton) : Component
{
    private const float ANIMATION_TIME = 0.5f;

    private int _currentShowingLevel = -1;
    private bool _isAnimating;
    private Tween? _filling;

    /// <summary>How much of the ring is filled, from 0 to 1.</summary>
    public float Fill { get; private set; }

    private static UserLevelModel Leveling => App.Model.Gamification.Leveling;

    protected override void OnCreated() => userLevelButton?.Clicked += App.Services.Navigation.Lobby.OpenProfileScreen;

    protected override void OnEnable()
    {
        Leveling.LevelsUpdated += Setup;
        Setup();
    }

    protected override void OnDisable() => Leveling.LevelsUpdated -= Setup;

    private void Setup()
    {
        if (_isAnimating)
            return;
        _filling?.Kill();
        if (_currentShowingLevel < 0 || _currentShowingLevel > Leveling.Level)
            Show(Leveling.Level, Leveling.OfNextPercent);
        else if (_currentShowingLevel < Leveling.Level)
            LevelUp().Forget();
        else if (Fill != Leveling.OfNextPercent)
            FillTo(Leveling.OfNextPercent);
    }

    private async Task LevelUp()
    {
        _isAnimating = true;
        while (_currentShowingLevel < Leveling.Level)
        {
            await FillTo(1);
            Show(_currentShowingLevel + 1, 0);
        }
        _isAnimating = false;
        Setup();
    }

    private Tween FillTo(float share) => _filling = Tween.To(() => Fill, FillCircle, share, ANIMATION_TIME).OwnedBy(this);

    private void Show(int level, float share)
    {
        ring.SetLevel(_currentShowingLevel = level);
        FillCircle(share);
    }

    private void FillCircle(float fillPercents)
    {
        ring.SetPercents(Fill = fillPercents);
        fillHandler.Rotation = -360 * fillPercents;
    }
}
