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

    /// <summary>What a masked field shows for each hidden character.</summary>
    public char AsteriscChar { get; init; } = '*';

    /// <summary>What stands before the text, such as a currency sign.</summary>
    public string Prefix
    {
        get;
        set
        {
            field = value;
            PrefixComponent?.Text = value;
        }
    } = "";

    /// <exception cref="ArgumentOutOfRangeException">The state is none of the four; the look stays as it was.</exception>
    public void SetState(EInputFieldState eInputFieldState)
    {
        _hasState = true;
        inputField.Interactable = eInputFieldState != EInputFieldState.Inactive;
        if (!Enum.IsDefined(eInputFieldState))
            throw new ArgumentOutOfRangeException(nameof(eInputFieldState), eInputFieldState, null);

        bool inactive = eInputFieldState == EInputFieldState.Inactive;
        PaintBorder(eInputFieldState);
        frame.Color = inactive ? Theme.Track : Theme.Card;
        SuccessIcon?.SetActive(eInputFieldState == EInputFieldState.Success);
        ErrorIcon?.SetActive(eInputFieldState == EInputFieldState.Error);
        inputField.Label.Color = inactive ? Theme.Muted : Theme.Text;
        State = eInputFieldState;
        StateChangedEvent?.Invoke();
    }

    public void SetError(InputErrorLocalizationModel error)
    {
        SetState(EInputFieldState.Error);
        ErrorSetEvent?.Invoke(error);
    }

    protected override void OnCreated()
    {
        inputField.Selected += _ => PaintBorder(State);
        inputField.Deselected += _ => PaintBorder(State);
    }

    protected override void OnEnable()
    {
        inputField.ValueChanged += OnTextChanged;
        OnTextChanged(Text);
    }

    protected override void OnDisable() => inputField.ValueChanged -= OnTextChanged;

    protected override void OnFirstFrame()
    {
        Node.Add(new InputFieldTitlePanelShower(inputField, TitleText));
        inputField.MaskCharacter = AsteriscChar;
        if (!_hasState)
            SetState(StartState);
    }

    private void OnTextChanged(string text)
    {
        if (SetToDefaultStateOnEdit && State is (EInputFieldState.Success or EInputFieldState.Error))
            SetState(EInputFieldState.Default);

        if (HidePrefixOnEmpty)
            PrefixComponent?.SetActive(text != "");
    }

    /// <summary>The outline of the state, drawn stronger while the field is edited.</summary>
    private void PaintBorder(EInputFieldState state)
    {
        var color = state switch
        {
            EInputFieldState.Success => Theme.Green,
            EInputFieldState.Error => Theme.Error,
            EInputFieldState.Default when inputField.IsFocused => Theme.Link,
            _ => Theme.Line,
        };
        frame.OutlineWidth = state == EInputFieldState.Error || inputField.IsFocused ? EmphasisedOutline : RestingOutline;
        frame.OutlineColor = color;
        BorderStateChanged?.Invoke(color);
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
    protected override void OnEnable()
    {
        field.InputField.ValueChanged -= ResetLook;
        field.InputField.ValueChanged += ResetLook;
    }

    protected override void OnDisable() => field.InputField.ValueChanged -= ResetLook;

    private void ResetLook(string text) => field.SetState(EInputFieldState.Default);
}
