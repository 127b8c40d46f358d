namespace Palomir.Scripts.UI.Components;

/// <summary>Opens one explanatory hint when its node is tapped.</summary>
public class HintButton(string? textKey = null, string? titleKey = null) : Component, IClickHandler
{
    public event Action? ShowHintEvent;

    public event Action? HideHintEvent;

    public string? TextKey { get; private set; } = textKey;

    public string? TitleKey => titleKey;

    public TextAlignment Allignment { get; init; }

    /// <summary>The hint that this button has open.</summary>
    public HintDialog? Panel { get; private set; }

    public void SetText(string? text) => TextKey = text;

    public void OnClick()
    {
        if (Panel != null)
            return;

        Panel = OpenHintDialog().SetupTitleText(TitleKey).SetupText(TextKey).SetupTextAllignment(Allignment);
        Panel.OnCloseEvent += OnHidePanel;
        ShowHintEvent?.Invoke();
    }

    void IClickHandler.OnClick(PointerEvent pointer) => OnClick();

    protected virtual HintDialog OpenHintDialog() => App.Services.Navigation.OpenHintDialog();

    protected virtual void OnHidePanel()
    {
        Panel = null;
        HideHintEvent?.Invoke();
    }

    protected override void OnDestroy() => Panel?.OnCloseEvent -= OnHidePanel;
}

/// <summary>Highlights a hint button's caption or icon while its hint is open.</summary>
public sealed class HintButtonVisualizer(HintButton button, Graphic buttonText, Color activeColor) : Component
{
    private Color _defaultColor;

    protected override void OnCreated()
    {
        button.ShowHintEvent += () => (_defaultColor, buttonText.Color) = (buttonText.Color, activeColor);
        button.HideHintEvent += () => buttonText.Color = _defaultColor;
    }
}
