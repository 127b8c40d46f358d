namespace Palomir.Scripts.UI.Components;

/// <summary>Scores a password on five criteria, lights a row of cells and names the verdict. All five make it valid.</summary>
public sealed class PasswordStrengthAnchor(
    TextField passwordField, IReadOnlyList<Graphic> strengthCells, Label strengthDescription,
    Color activeColor, Color inactiveColor)
    : Component
{
    private const string STRENGTH_DESCRIPTION_TEMPLATE = "PASSWORD_STRENGTH_SCORE_{0}";
    private const string SpecialCharacters = "#!@_-$%^*";

    private static readonly Func<string, bool>[] Criteria =
    [
        password => password.Length > 7,
        password => password.Any(char.IsAsciiLetterLower),
        password => password.Any(char.IsAsciiLetterUpper),
        password => password.Any(char.IsAsciiDigit),
        password => password.Any(SpecialCharacters.Contains) && password.All(IsAllowed),
    ];

    private bool _isValid;
    private string? _lastCheckedPassword;

    /// <summary>Scores the field's text first, unless it is the text scored last.</summary>
    public bool IsValid
    {
        get
        {
            Check(passwordField.Text);
            return _isValid;
        }
    }

    public static bool IsStrong(string password) => Criteria.All(holds => holds(password));

    protected override void OnCreated()
    {
        passwordField.ValueChanged += Check;
        Check(passwordField.Text);
    }

    protected override void OnFirstFrame() => Check(passwordField.Text);

    private static bool IsAllowed(char character) =>
        char.IsAsciiLetterOrDigit(character) || SpecialCharacters.Contains(character) || character is '(' or ')';

    private void Check(string password)
    {
        if (password == _lastCheckedPassword)
            return;

        _lastCheckedPassword = password;
        int points = Criteria.Count(holds => holds(password));
        int score = strengthCells.Count * points / Criteria.Length;
        for (int i = 0; i < strengthCells.Count; i++)
            strengthCells[i].Color = score >= i ? activeColor : inactiveColor;

        strengthDescription.Text = LocalizationProvider.GetString(string.Format(STRENGTH_DESCRIPTION_TEMPLATE, score));
        _isValid = points == Criteria.Length;
    }
}

/// <summary>
/// Holds a password field and the parts of a meter without scoring anything: it listens to the field from creation to
/// destruction and leaves the bars and the text as the template drew them. <see cref="PasswordStrengthAnchor"/> scores.
/// </summary>
public sealed class PasswordStrengthComponent(TextField inputField) : Component
{
    public IReadOnlyList<Graphic> StrengthBars { get; init; } = [];

    public Color BarHighlightColor { get; init; }

    public Color BarBaseColor { get; init; }

    public Label? PasswordStrengthText { get; init; }

    protected override void OnCreated() => inputField.ValueChanged += OnPasswordChanged;

    protected override void OnDestroy() => inputField.ValueChanged -= OnPasswordChanged;

    // Nothing here judges a password, so a change leaves the bars alone.
    private static void OnPasswordChanged(string password)
    {
    }
}
