namespace Palomir.Scripts.UI.Components;

/// <summary>
/// Fades one button out, shows a second in its place, and taps the second by itself a moment later, so that a user who
/// does nothing still moves on.
/// </summary>
public sealed class ButtonsSwaper(WebLoadingButton firstButton, Button secondButton, Node overlay) : Component
{
    public const float FADE_TIME = 1;
    public const float AUTOCLICK_TIME = 2;

    private Graphic[] _firstButtonGraphics = [];

    public WebLoadingButton FirstButton => firstButton;

    public Button SecondButton => secondButton;

    /// <summary>Starts the swap. Only destroying the swapper stops the tap that follows.</summary>
    public void SwapButton()
    {
        secondButton.SetActive(true);
        overlay.SetActive(true);
        _firstButtonGraphics = [.. firstButton.Node.GetAllInChildren<Graphic>()];
        foreach (var graphic in _firstButtonGraphics)
            graphic.TweenAlpha(0, FADE_TIME).OnComplete(() => firstButton.SetActive(false));

        AutoClick().Forget();
    }

    protected override void OnCreated()
    {
        secondButton.SetActive(false);
        firstButton.SetActive(true);
    }

    private async Task AutoClick()
    {
        await Wait.Seconds(AUTOCLICK_TIME, Lifetime);
        secondButton.PerformClick();
    }
}
