namespace Palomir.Scripts.UI.Components;

/// <summary>
/// Names the field being edited just above the soft keyboard, which may hide that field. Without a keyboard it never shows.
/// </summary>
/// <param name="canvas">The root canvas, whose height the keyboard's share is taken of.</param>
public sealed class InputTitlePanel(Node mainBlock, Label text, Node canvas) : Component
{
    /// <summary>How long a slide of the panel lasts, in seconds. The panel itself follows the keyboard without one.</summary>
    public const float ANIMATION_DURATION = 0.25f;

    private static InputTitlePanel? _instance;

    private Routine? _routine;

    static InputTitlePanel() => StaticState.Register(() => _instance = null);

    /// <summary>The panel of the root canvas, found again once the one held is gone.</summary>
    public static InputTitlePanel? Instance =>
        _instance is { Exists: true } ? _instance : _instance = Scene.Root.GetInChildren<InputTitlePanel>();

    /// <summary>The title it shows, or showed last.</summary>
    public string Title => text.Text;

    public void Init(string title)
    {
        _routine?.Stop();
        text.Text = title;
        _routine = StartRoutine(Show());
    }

    public void Deactivate()
    {
        mainBlock.SetActive(false);
        mainBlock.AnchoredPosition = Vector2.Zero;
        _routine?.Stop();
        _routine = null;
    }

    protected override void OnUpdate()
    {
        if (mainBlock.ActiveSelf && !SystemUtils.IsKeyboardVisible)
            Deactivate();
    }

    private IEnumerator<Yield> Show()
    {
        while (!SystemUtils.IsKeyboardVisible)
            yield return Yield.Frame;

        mainBlock.SetActive(true);
        while (SystemUtils.IsKeyboardVisible)
        {
            mainBlock.AnchoredPosition = new Vector2(0, SystemUtils.GetKeyboardHeightRatio(includeInput: true) * canvas.Height);
            yield return Yield.Frame;
        }

        Deactivate();
    }
}

/// <summary>Gives the title panel a field's title, or else its placeholder, for as long as the field is being edited.</summary>
/// <remarks>The soft keyboard's own input line is left to show, which a desktop has none of.</remarks>
public sealed class InputFieldTitlePanelShower(TextField inputField, Label? inputTitle) : Component
{
    public void SetTitleText(Label? text) => inputTitle = text;

    protected override void OnEnable()
    {
        inputField.Selected += OnSelected;
        inputField.Deselected += OnDeselected;
    }

    protected override void OnDisable()
    {
        inputField.Selected -= OnSelected;
        inputField.Deselected -= OnDeselected;
    }

    private void OnSelected(string _)
    {
        if (inputTitle is { Text: not "" })
            InputTitlePanel.Instance?.Init(inputTitle.Text);
        else if (inputField.Placeholder != null)
            InputTitlePanel.Instance?.Init(inputField.Placeholder.Text);
    }

    private void OnDeselected(string _) => InputTitlePanel.Instance?.Deactivate();
}
