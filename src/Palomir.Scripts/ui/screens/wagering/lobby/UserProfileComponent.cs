using Palomir.Scripts.Model.Gamification;

namespace Palomir.Scripts.UI.Screens.Lobby;

/// <summary>The user's level in a ring of progress, which turns once for each level gained since it last showed.</summary>
/// <param name="fillHandler">Turns about the ring's centre, carrying the knob at the end of the fill.</param>
/// <param name="handlerEdgeImage">The knob's edge, turned back by as much so that it keeps still.</param>
public sealed class UserProfileComponent(
    CircularProgressBar ring, Node fillHandler, Node handlerEdgeImage, Button? userLevelButton) : Component
{
    private const float ANIMATION_TIME = 0.5f;

    private int _currentShowingLevel = -1;
    private bool _isAnimating;
    private Tween? _filling;

    /// <summary>How much of the ring is filled, from 0 to 1.</summary>
    public float Fill { get; private set; }

    private static UserLevelModel Leveling => App.Model.Gamification.Leveling;

    protected override void OnCreated() => userLevelButton?.Clicked += OnUserLevelButtonClicked;

    protected override void OnEnable()
    {
        Leveling.LevelsUpdated -= Setup;
        Leveling.LevelsUpdated += Setup;
        Setup();
    }

    protected override void OnDisable() => Leveling.LevelsUpdated -= Setup;

    public void Setup() => SetupAsync().Forget();

    public void OnUserLevelButtonClicked() => App.Services.Navigation.Lobby.OpenProfileScreen();

    public void FillCircle(float fillPercents)
    {
        ring.SetPercents(Fill = fillPercents);
        fillHandler.Rotation = -360 * fillPercents;
        handlerEdgeImage.Rotation = 360 * fillPercents;
    }

    // Updates that come while the ring turns are not looked at, the last fill included.
    private async Task SetupAsync()
    {
        if (_isAnimating)
            return;
        _filling?.Kill();
        int level = Leveling.Level;
        if (_currentShowingLevel == level)
        {
            _ = FillTo(Leveling.OfNextPercent);
        }
        else if (_currentShowingLevel != -1 && _currentShowingLevel < level)
        {
            _isAnimating = true;
            while (_currentShowingLevel < level)
            {
                await FillTo(1);
                Show(_currentShowingLevel + 1, 0);
            }
            await FillTo(Leveling.OfNextPercent);
            _isAnimating = false;
        }
        else
        {
            Show(level, Leveling.OfNextPercent);
        }
    }

    private Tween FillTo(float share) => _filling = Tween.To(() => Fill, FillCircle, share, ANIMATION_TIME).OwnedBy(this);

    private void Show(int level, float share)
    {
        ring.SetLevel(_currentShowingLevel = level);
        FillCircle(share);
    }
}
