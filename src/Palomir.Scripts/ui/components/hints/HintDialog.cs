namespace Palomir.Scripts.UI.Components;

public enum EHintCloseConditions
{
    CloseButton,

    /// <summary>There is no button: the hint closes by itself.</summary>
    Delay,
}

public enum EHintImage
{
    Error,
    Warning,
    Success,
}

/// <summary>
/// The small panel that slides up with an explanation, an error or a confirmation. A change of screen closes it.
/// </summary>
public class HintDialog(HintDialog.Parts parts) : BaseDialog
{
    private const float DEFAULT_DELAY_TIME = 5;
    private const float FadeDuration = 0.3f;
    private const float DefaultMargin = 15;
    private const float DefaultFontSize = 13;

    private Insets _offsets;
    private EHintCloseConditions _closeCondition;
    private Action? _closeAction;
    private CancellationTokenSource? _delayToken;

    public override bool IsAlwaysEnable => true;

    /// <summary>The first call after opening: the default look, and the slide in.</summary>
    public HintDialog PreInitialize()
    {
        parts.Icon.SetActive(false);
        SetActive(true);
        ShowPanel();
        return SetTextOffset(DefaultMargin).SetFontSize(DefaultFontSize).SetupCloseConditions(EHintCloseConditions.CloseButton);
    }

    public HintDialog SetupTitleText(string? key) => ShowText(parts.Title, key);

    public HintDialog SetupText(string? key) => ShowText(parts.Text, key);

    public HintDialog SetupTextAllignment(TextAlignment alignment) => Set(() => parts.Text.Alignment = alignment);

    public HintDialog SetupCloseConditions(EHintCloseConditions condition)
    {
        _closeCondition = condition;
        parts.CloseButton.SetActive(condition == EHintCloseConditions.CloseButton);
        return SetupCloseDelay(DEFAULT_DELAY_TIME);
    }

    /// <summary>Starts the wait of a self-closing hint anew.</summary>
    public HintDialog SetupCloseDelay(float seconds)
    {
        if (_closeCondition == EHintCloseConditions.Delay)
            CloseWithDelay(seconds).Forget();
        return this;
    }

    /// <summary>The action runs after the slide out, so not when a change of screen closes the hint.</summary>
    public HintDialog SetupCloseAction(Action? action) => Set(() => _closeAction = action);

    public HintDialog SetTextOffset(Insets margins)
    {
        _offsets = margins;
        parts.Panel.Padded(margins);
        return this;
    }

    public HintDialog SetFontSize(float size) => Set(() => parts.Text.FontSize = size);

    /// <summary>Lifts the panel off the bottom edge, so that what lies there stays in sight.</summary>
    public HintDialog SetBottomOffset(float offset) => Set(() => parts.Panel.AnchoredPosition = new Vector2(0, offset));

    public HintDialog AttachPanel(Node content) => Set(() => parts.AttachAnchor.Containing(content).SetActive(true));

    public HintDialog SetupButtonColor(Color color) =>
        Set(() => (parts.CloseButton.Background.Color, parts.CloseButton.Background.OutlineWidth) = (color, 0));

    public HintDialog SetupButtonTextLabel(string key) => Set(() => parts.CloseButton.Caption.UsedKey = key);

    public HintDialog SetupButtonTextColor(Color color) => Set(() => parts.CloseButton.Caption.Label.Color = color);

    public HintDialog AddButtonClickAction(Action action) => Set(() => parts.CloseButton.Clicked += action);

    public HintDialog SetImage(EHintImage image, Color color)
    {
        parts.Panel.Padded(_offsets);
        (parts.Icon.Image, parts.Icon.Color) = (Resources.LoadImage($"Textures/Hint/{image}"), color);
        parts.Icon.SetActive(true);
        return this;
    }

    public void ShowPanel()
    {
        parts.Panel.Pivot = new Vector2(0.5f, 1);
        parts.Panel.TweenPivot(new Vector2(0.5f, 0), FadeDuration);
    }

    public void HidePanel()
    {
        Tween.KillAll(parts.Panel);
        parts.Panel.TweenPosition(new Vector2(0, -parts.Panel.Height), FadeDuration).OnComplete(() =>
        {
            _closeAction?.Invoke();
            Close();
        });
    }

    /// <summary>Waits the whole seconds of the delay, in place of any earlier wait.</summary>
    public async Task CloseWithDelay(float delay)
    {
        _delayToken?.Cancel();
        _delayToken = CancellationTokenSource.CreateLinkedTokenSource(Lifetime);
        await Wait.Seconds((int)delay, _delayToken.Token);
        HidePanel();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        parts.CloseButton.Clicked += HidePanel;
        parts.Overlay.Pressed += HidePanel;
    }

    protected override void OnEnable()
    {
        UIManager.ScreenManager.ScreenChanged -= Close;
        UIManager.ScreenManager.ScreenChanged += Close;
    }

    protected override void OnDisable() => UIManager.ScreenManager.ScreenChanged -= Close;

    private HintDialog ShowText(Label label, string? key)
    {
        label.Text = LocalizationProvider.GetString(key ?? "");
        label.SetActive(label.Text != "");
        return this;
    }

    private HintDialog Set(Action change)
    {
        change();
        return this;
    }

    /// <param name="Panel">The container that slides.</param>
    /// <param name="Overlay">The area around the panel.</param>
    public sealed record Parts(
        Node Panel, PointerTrigger Overlay, Picture Icon, Label Title,
        Label Text, Node AttachAnchor, WebLoadingButton CloseButton);
}
