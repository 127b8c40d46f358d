namespace Palomir.Scripts.UI.Components;

public enum EInputFieldState
{
    Default,
    Success,
    Error,
    Inactive,
}

/// <summary>A field's error message: a localization key or a ready text, and what fills its gaps.</summary>
public sealed record InputErrorLocalizationModel(string? ErrorKey, params IReadOnlyList<string> ErrorParameters)
{
    public static implicit operator InputErrorLocalizationModel(string? key) => new(key);
}

/// <summary>A form field with a normal, a success, an error and an inactive look. An edit returns it to normal.</summary>
public sealed class StyledInputField(TextField inputField, Box frame) : Component
{
    private const float RestingOutline = 1;
    private const float EmphasisedOutline = 2;

    private bool _hasState;

    public event Action<Color>? BorderStateChanged;

    public event Action? StateChangedEvent;

    public event Action<InputErrorLocalizationModel>? ErrorSetEvent;

    public TextField InputField => inputField;

    public string Text
    {
        get => inputField.Text;
        set => inputField.Text = value;
    }

    public EInputFieldState State { get; private set; }

    /// <summary>The look before the first frame, unless one has been set by then.</summary>
    public EInputFieldState StartState { get; set; }

    public bool SetToDefaultStateOnEdit { get; set; } = true;

    public bool HidePrefixOnEmpty { get; set; } = true;

    public Label? TitleText { get; init; }

    public Label? PrefixComponent { get; init; }

    public Node? SuccessIcon { get; init; }

    public Node? ErrorIcon { get; init; }

    /// <summary>What stands before the text, such as a currency sign.</summary>
    public string Prefix
    {
        get => PrefixComponent?.Text ?? "";
        set
        {
            PrefixComponent?.Text = value;
            ShowPrefix();
        }
    }

    public void SetState(EInputFieldState state)
    {
        (State, _hasState) = (state, true);
        inputField.Interactable = state != EInputFieldState.Inactive;
        inputField.Label.Color = state == EInputFieldState.Inactive ? Theme.Muted : Theme.Text;
        frame.Color = state == EInputFieldState.Inactive ? Theme.Track : Theme.Card;
        SuccessIcon?.SetActive(state == EInputFieldState.Success);
        ErrorIcon?.SetActive(state == EInputFieldState.Error);
        PaintBorder();
        StateChangedEvent?.Invoke();
    }

    public void SetError(InputErrorLocalizationModel error)
    {
        SetState(EInputFieldState.Error);
        ErrorSetEvent?.Invoke(error);
    }

    protected override void OnCreated()
    {
        inputField.Selected += _ => PaintBorder();
        inputField.Deselected += _ => PaintBorder();
    }

    protected override void OnEnable()
    {
        inputField.ValueChanged += OnTextChanged;
        OnTextChanged(Text);
    }

    protected override void OnDisable() => inputField.ValueChanged -= OnTextChanged;

    protected override void OnFirstFrame()
    {
        if (!_hasState)
            SetState(StartState);
    }

    private void OnTextChanged(string text)
    {
        if (SetToDefaultStateOnEdit && State is (EInputFieldState.Success or EInputFieldState.Error))
            SetState(EInputFieldState.Default);

        ShowPrefix();
    }

    private void ShowPrefix() => PrefixComponent?.SetActive(Prefix != "" && !(HidePrefixOnEmpty && Text == ""));

    private void PaintBorder()
    {
        frame.OutlineWidth = State == EInputFieldState.Error || inputField.IsFocused ? EmphasisedOutline : RestingOutline;
        frame.OutlineColor = State switch
        {
            EInputFieldState.Success => Theme.Green,
            EInputFieldState.Error => Theme.Error,
            _ => inputField.IsFocused ? Theme.Link : Theme.Line,
        };
        BorderStateChanged?.Invoke(frame.OutlineColor);
    }
}

/// <summary>Shows a field's error message, scrolled into sight, until the field leaves its error look.</summary>
public sealed class StyledInputFieldErrorBlockComponent(StyledInputField field, Label errorText) : Component
{
    protected override void OnCreated()
    {
        field.ErrorSetEvent += Show;
        field.StateChangedEvent += () => errorText.SetActive(errorText.Node.ActiveSelf && field.State == EInputFieldState.Error);
    }

    private void Show(InputErrorLocalizationModel error)
    {
        if (string.IsNullOrEmpty(error.ErrorKey))
            return;

        errorText.Text = error.ErrorParameters.Count > 0
            ? LocalizationProvider.GetString(error.ErrorKey, [.. error.ErrorParameters])
            : LocalizationProvider.GetString(error.ErrorKey);
        errorText.SetActive(true);
        Node.GetInParent<ScrollView>()?.Reveal(Node);
    }
}

/// <summary>Returns a field to its normal look at every edit, whatever look it had.</summary>
public sealed class StyledInputFieldErrorStateComponent(StyledInputField field) : Component
{
    protected override void OnEnable() => field.InputField.ValueChanged += ResetLook;

    protected override void OnDisable() => field.InputField.ValueChanged -= ResetLook;

    private void ResetLook(string text) => field.SetState(EInputFieldState.Default);
}
