namespace Palomir.Scripts.Services;

/// <summary>The size of the screen, and its turning between portrait and landscape.</summary>
public class DisplayService
{
    private Vector2 _referenceResolutionPortrait;

    public Orientation Orientation { get; private set; } = Orientation.Portrait;

    /// <summary>In pixels, for the current orientation. Read it when needed: a window can be resized at any time.</summary>
    public Vector2 ScreenSize => Host.Current.Display.Size;

    /// <summary>
    /// The size of the part of the screen that nothing covers, in whole pixels. Its height gives up whatever it and the
    /// status bar together claim beyond the screen.
    /// </summary>
    public Vector2 SafeZone
    {
        get
        {
            var safe = Host.Current.Display.SafeArea.Size;
            float excess = safe.Y + SystemUtils.GetStatusBarHeight() - ScreenSize.Y;
            return Vector2.Round(safe with { Y = safe.Y - Math.Max(excess, 0) });
        }
    }

    public virtual void Initialize() => _referenceResolutionPortrait = UIRoot.Instance.MainCanvasScaler.ReferenceResolution;

    /// <summary>Turns the screen at once, and completes at the end of the frame, when the layout has followed.</summary>
    public Task SetOrientation(Orientation orientation)
    {
        Orientation = orientation;
        UIRoot.Instance.MainCanvasScaler.ReferenceResolution =
            orientation == Orientation.Portrait ? _referenceResolutionPortrait : VectorUtils.Invert(_referenceResolutionPortrait);
        RotateScreen();
        return Wait.EndOfFrame();
    }

    protected virtual void RotateScreen()
    {
        Host.Current.Display.Orientation = Orientation;
        UIRoot.Instance.MainCanvasScaler.MatchWidthOrHeight = Orientation == Orientation.LandscapeLeft ? 1 : 0;
    }
}
