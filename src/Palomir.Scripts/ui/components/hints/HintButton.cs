namespace Palomir.Scripts.UI.Components;

/// <summary>The pointer event of a hint button's trigger that opens its hint.</summary>
public enum EHintPointerEvent
{
    PointerDown,
    PointerUp,
    PointerClick,
}

/// <summary>Opens one explanatory hint when its node is tapped.</summary>
public class HintButton(string? textKey = null, string? titleKey = null) : Component
{
    public event Action? ShowHintEvent;

    public event Action? HideHintEvent;

    public string? TextKey { get; private set; } = textKey;

    public string? TitleKey => titleKey;

    public TextAlignment Allignment { get; init; }

    public EHintPointerEvent EventType { get; init; } = EHintPointerEvent.PointerClick;

    /// <summary>The trigger on this node, taken when the button is created.</summary>
    public PointerTrigger Button { get; set; } = null!;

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

    protected virtual HintDialog OpenHintDialog() =>
        App.Services.Navigation.OpenHintDialog().SetupCloseConditions(EHintCloseConditions.CloseButton);

    protected override void OnCreated()
    {
        Button = Node.GetOrAdd<PointerTrigger>();
        switch (EventType)
        {
            case EHintPointerEvent.PointerDown:
                Button.Pressed += OnClick;
                break;
            case EHintPointerEvent.PointerUp:
                Button.Released += OnClick;
                break;
            default:
                Button.Clicked += OnClick;
                break;
        }
    }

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
    /// <summary>The colour the caption takes back when the hint closes.</summary>
    public Color ColorTextDefault { get; set; }

    /// <summary>Whether opening the hint first takes the caption's colour of the moment as the default.</summary>
    public bool UpdateDefaultColor { get; init; } = true;

    protected override void OnCreated()
    {
        button.ShowHintEvent += OnShowHint;
        button.HideHintEvent += () => buttonText.Color = ColorTextDefault;
    }

    private void OnShowHint()
    {
        if (UpdateDefaultColor)
            ColorTextDefault = buttonText.Color;
        buttonText.Color = activeColor;
    }
}
