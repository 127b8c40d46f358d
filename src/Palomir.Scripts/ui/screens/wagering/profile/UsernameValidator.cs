namespace Palomir.Scripts.UI.Screens.Entry;

/// <summary>The rule for a user name: 2 to 25 plain letters and digits, with at least one letter.</summary>
public sealed class UsernameValidator(StyledInputField usernameField) : Component
{
    private const string AvatarNameEmptyErrorKey = "SIGN_UP_AVATAR_SCREEN_ERROR_EMPTY";
    private const string WrongAvatarnameKey = "SIGN_UP_AVATAR_SCREEN_ERROR_WRONG_SYMBOL";
    private const string LongAvatarKey = "SIGN_UP_AVATAR_SCREEN_ERROR_SHORT_LONG_2_PARAMS";
    private const string ShortAvatarKey = "SIGN_UP_AVATAR_SCREEN_ERROR_SHORT";
    private const int MinAvatarLength = 2;
    private const int MaxAvatarLength = 25;

    public event Action? OnEditEvent;

    public string Username => usernameField.Text;

    public bool IsValid => ValidateInput(displayErrors: false);

    public bool ValidateInput(bool displayErrors)
    {
        InputErrorLocalizationModel? error = Username switch
        {
            "" => new(AvatarNameEmptyErrorKey),
            var name when !name.All(char.IsAsciiLetterOrDigit) || !name.Any(char.IsAsciiLetter) => new(WrongAvatarnameKey),
            { Length: > MaxAvatarLength } => new(LongAvatarKey, $"{MinAvatarLength}", $"{MaxAvatarLength}"),
            { Length: < MinAvatarLength } => new(ShortAvatarKey),
            _ => (InputErrorLocalizationModel?)null,
        };
        if (displayErrors && error is not null)
            usernameField.SetError(error);
        return error is null;
    }

    public void SetState(EInputFieldState state) => usernameField.SetState(state);

    public void AutoFill(string userName) => usernameField.Text = userName;

    protected override void OnCreated() => usernameField.InputField.ValueChanged += _ => OnEditEvent?.Invoke();
}
