namespace Palomir.Scripts.UI.Components;

/// <summary>
/// Names the field being edited just above the soft keyboard, which may hide that field. Without one it never shows.
/// </summary>
public sealed class InputTitlePanel(Node mainBlock, Label text) : Component
{
    /// <summary>How long a slide of the panel lasts, in seconds. The panel itself follows the keyboard without one.</summary>
    public const float ANIMATION_DURATION = 0.25f;

    static InputTitlePanel() => StaticState.Register(() => Instance = null);

    /// <summary>The panel of the root canvas.</summary>
    public static InputTitlePanel? Instance { get; private set; }

    /// <summary>Empty while no field is being edited.</summary>
    public string Title => text.Text;

    public void Init(string title) => text.Text = title;

    public void Deactivate() => Init("");

    protected override void OnCreated() => Instance = this;

    protected override void OnUpdate()
    {
        float keyboardHeight = Title == "" ? 0 : SystemUtils.GetKeyboardHeightRatio() * Node.Height;
        mainBlock.SetActive(keyboardHeight > 0);
        mainBlock.AnchoredPosition = new Vector2(0, keyboardHeight);
    }
}

/// <summary>Gives the title panel a field's title, or else its placeholder, for as long as the field is being edited.</summary>
public sealed class InputFieldTitlePanelShower(TextField inputField, Label? inputTitle) : Component
{
    protected override void OnCreated()
    {
        inputField.Selected += _ =>
            InputTitlePanel.Instance?.Init((inputTitle is { Text: not "" } ? inputTitle : inputField.Placeholder)?.Text ?? "");
        inputField.Deselected += _ => InputTitlePanel.Instance?.Deactivate();
    }
}
