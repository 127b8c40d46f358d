using System.Text.RegularExpressions;

namespace Palomir.Scripts.UI.Screens.Entry;

/// <summary>The rule for a user name: 2 to 25 plain letters and digits, with at least one letter.</summary>
public sealed class UsernameValidator(StyledInputField usernameField) : Component
{
    private const string Aphanum = "^[a-zA-Z0-9]+$";
    private const string Alpha = "[a-zA-Z]+";

    // Pictographs of the supplementary planes, as surrogate pairs; the skin tones fall in the first range.
    private const string Pictograph =
        @"\uD83C[\uDC04\uDCCF\uDD70\uDD71\uDD7E\uDD7F\uDD8E\uDD91-\uDD9A\uDE01\uDE02\uDE1A\uDE2F\uDE32-\uDE3A\uDE50\uDE51\uDF00-\uDFFF]"
        + @"|\uD83D[\uDC00-\uDE4F\uDE80-\uDEFF\uDFE0-\uDFF0]|\uD83E[\uDD0C-\uDDFF\uDE70-\uDEFF]";

    // The emoji of the symbol, arrow, technical and dingbat blocks, which a variation selector may follow.
    private const string Symbol =
        @"[\u00A9\u00AE\u203C\u2049\u2122\u2139\u2194-\u2199\u21A9\u21AA\u231A\u231B\u2328\u23CF\u23E9-\u23F3"
        + @"\u23F8-\u23FA\u24C2\u25AA\u25AB\u25B6\u25C0\u25FB-\u25FE\u2600-\u27BF\u2934\u2935\u2B05-\u2B07"
        + @"\u2B1B\u2B1C\u2B50\u2B55\u3030\u303D\u3297\u3299]";

    private const string Element = "(?:" + Pictograph + "|" + Symbol + @")\uFE0F?";

    /// <summary>
    /// Any emoji sequence: a flag of two regional indicators, a tag sequence, a keycap, or pictographs joined by
    /// zero-width joiners (families, professions, gendered forms).
    /// </summary>
    private const string EmojiiPattern =
        @"\uD83C[\uDDE6-\uDDFF]\uD83C[\uDDE6-\uDDFF]"
        + @"|\uD83C\uDFF4(?:\uDB40[\uDC20-\uDC7E])+\uDB40\uDC7F"
        + @"|[#*0-9]\uFE0F?\u20E3"
        + "|" + Element + @"(?:\u200D" + Element + ")*";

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
            var name when !Regex.IsMatch(name, Aphanum) || !Regex.IsMatch(name, Alpha) || Regex.IsMatch(name, EmojiiPattern) =>
                new(WrongAvatarnameKey),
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
