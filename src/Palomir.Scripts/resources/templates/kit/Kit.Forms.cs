using Palomir.Scripts.UI.Screens.Entry;

namespace Palomir.Scripts.Templates;

public static partial class Kit
{
    private const int MailedCodeLength = 6;

    public static StyledInputField EmailField(string titleKey = "FORM_EMAIL") =>
        Field(titleKey, "FORM_EMAIL_PLACEHOLDER", ContentType.Email);

    /// <summary>A password field above its meter, which also states the rules.</summary>
    public static Node NewPassword(string titleKey, out StyledInputField field, out PasswordStrengthAnchor meter) =>
        Column(8, field = PasswordField(titleKey), meter = PasswordMeter(field));

    /// <summary>A row of boxes, one to each digit of a code.</summary>
    public static StyledInputField CodeField(string titleKey, int length = MailedCodeLength)
    {
        Label typed = Body(), error = Secondary().Tinted(Theme.ErrorText).Inactive();
        var frame = FieldFrame();
        var input = new CodeTextField(typed) { ContentType = ContentType.Integer, CharacterLimit = length, DisabledOpacity = 0.6f };
        Label? title = FieldTitle(titleKey);
        var field = new StyledInputField(input, frame) { TitleText = title };
        var unseen = Stack(typed).With(frame, new CanvasGroup { Alpha = 0 });
        var boxes = Row(8, [.. Enumerable.Range(0, length).Select(position => DigitBox(field, position))]);
        return Column(6, title, Stack(unseen, boxes).With(input), error)
            .With(new StyledInputFieldErrorBlockComponent(field, error)).Add(field);
    }

    /// <summary>Day, month and year in a row, for a screen that is an <see cref="IKycDobInputView"/>.</summary>
    public static KycDOBValidator DateOfBirth()
    {
        var day = Field(null, "FORM_DOB_DAY", ContentType.Integer, 2);
        var year = Field(null, "FORM_DOB_YEAR", ContentType.Integer, 4);
        var month = Dropdown();
        return Titled("FORM_DOB", Row(8, day.Share(5), month.Share(9), year.Share(6))).Add(new KycDOBValidator(day, month, year));
    }

    /// <summary>The mark of a change that has gone through: an icon in a soft halo.</summary>
    public static Node Seal(IconKind icon) =>
        Center(Medallion(icon, 96)).Sized(136).Filled(Theme.Green.WithAlpha(0.13f), Corners.Round);

    /// <summary>A tall card with an icon that stands for one of a few ways to go on.</summary>
    public static Button Choice(IconKind icon, Color? color, string titleKey, string textKey) =>
        Row(14,
                Medallion(icon, 56, color),
                Column(4, Section(titleKey), Secondary(textKey)).Grow(),
                Icon(IconKind.ChevronRight, 22, Theme.Disabled))
            .Padded(Theme.Gutter, 20).Raised().Tappable();

    private static Node DigitBox(StyledInputField field, int position)
    {
        Label digit = Heading();
        Box face = FieldFrame(), caret = new Box(Theme.Link).Sized(2, 24).Inactive();
        return Center(digit, caret).High(56).Share()
            .With(face, new CodeInputDigit(field, position, digit, caret, face) { Placeholder = ' ' });
    }
}
