/*
 * Builds the pages for logging in, recovering and resetting a password, confirming a mailed code
 * and reporting success. Each method makes the controls, places them in a frame and passes the
 * same objects to the screen component attached to it. Controls for a later stage are in the tree
 * from the start but inactive. Providers and WhitePage can also be used by other templates.
 */
using Palomir.Scripts.UI.Screens.Entry;

namespace Palomir.Scripts.Templates;

/// <summary>Logging in, recovering a password and proving an address.</summary>
internal static class LoginTemplates
{
    /// <summary>
    /// The OAuth error code for rejected credentials. Both error components on the login page are
    /// given it, the password field's alone and the page's along with LoginScreen.RoutedCodes, so
    /// they must share one value.
    /// </summary>
    private const string WrongPassword = "invalid_grant";

    public static void Register(TemplateCatalog catalog)
    {
        catalog.Add<LoginScreen>(Login);
        catalog.Add<RecoverPasswordScreen>(Recover);
        catalog.Add<PasswordResetValidationScreen>(NewPassword);
        catalog.Add<VerifyGuestEmailScreen>(() =>
            MailedCode("VERIFY_EMAIL", out var parts).With(new VerifyGuestEmailScreen(parts)));
        // Shares the form and the parts type with the guest screen above. MailedCode runs before
        // the argument of With, so parts is set when the screen takes it.
        catalog.Add<ChangeEmailScreen>(() => MailedCode("CHANGE_EMAIL", out var parts).With(new ChangeEmailScreen(parts)));
        catalog.Add<SuccessScreen>(Success);
    }

    /// <summary>An "or" between two lines, above a button for each provider.</summary>
    public static Node Providers(out ProviderButtons buttons)
    {
        buttons = new(
            Kit.OutlineButton("PROVIDER_GOOGLE", IconKind.Google),
            Kit.OutlineButton("PROVIDER_FACEBOOK", IconKind.Facebook),
            Kit.OutlineButton("PROVIDER_APPLE", IconKind.Apple));
        var or = Row(12, Kit.Divider().Grow(), Kit.Secondary("PROVIDER_OR"), Kit.Divider().Grow());
        return Column(12, or, buttons.Google, buttons.Facebook, buttons.Apple);
    }

    /// <summary>A white page under a white top bar: a headline, a lead and content that scrolls.</summary>
    public static Node WhitePage(string keyPrefix, params ReadOnlySpan<IElement?> content)
    {
        var page = Frames.List([Frames.Headline(Kit.Display($"{keyPrefix}_TITLE"), Kit.Body($"{keyPrefix}_LEAD")), .. content]);
        // Recolours the box that the list frame has put on its node. The frame must have one, or
        // this assignment throws.
        page.Get<Box>()!.Color = Theme.Card;
        return page;
    }

    private static Node Login()
    {
        StyledInputField email = Kit.EmailField(), password = Kit.PasswordField("FORM_PASSWORD");
        Button forgot = Kit.LinkButton("LOGIN_FORGOT_PASSWORD").AlignSelf(Align.Start), signUp = Kit.LinkButton("LOGIN_SIGN_UP");
        var (confirm, group) = (Kit.PrimaryButton("LOGIN_CONFIRM"), new CanvasGroup());
        var masked = Kit.Body().Plain().OneLine().Inactive();
        email.InputField.Label.Node.Parent!.Containing(masked);

        var page = WhitePage("LOGIN",
            email.With(new ObfuscatedInputField(email.InputField, masked)),
            Column(
                password.With(new LoginInputErrorDisplayComponent(password, WrongPassword)),
                forgot.With(new RecoverPasswordButton(forgot)),
                Gap(4),
                confirm),
            Providers(out var providers),
            Row(6, Kit.Body("LOGIN_NO_ACCOUNT").Muted(), signUp).Aligned(x: Align.Center));
        // Has to follow the page, since providers is set while the page's content is built. The
        // group passed here is the same object that is attached to the page at the end.
        var screen = new LoginScreen(new(email, password, confirm, providers, signUp, group));
        var otherErrors = new LoginCommonErrorDisplayComponent(screen, [WrongPassword, .. LoginScreen.RoutedCodes]);
        return page.With(group, screen, otherErrors, new SubmitOnEnter(confirm));
    }

    private static Node Recover()
    {
        var (email, dob) = (Kit.EmailField(), Kit.DateOfBirth().Inactive());
        WebLoadingButton next = Kit.PrimaryButton("FORM_CONTINUE"), reset = Kit.PrimaryButton("FORM_SEND_CODE").Inactive();
        // Placed inside the date field and not beside it, so the reason is hidden as long as the
        // field is inactive.
        dob.Containing(Kit.Secondary("RECOVER_PASSWORD_DOB_REASON"));
        return Frames.Form("RECOVER_PASSWORD_TITLE", "RECOVER_PASSWORD_LEAD", [email, dob], next, reset)
            .With(new RecoverPasswordScreen(email, dob, next, reset), new SubmitOnEnter(reset));
    }

    private static Node NewPassword()
    {
        var (code, submit) = (Kit.CodeField("FORM_CODE"), Kit.PrimaryButton("RESET_PASSWORD_SUBMIT"));
        // Added to the finished form and pinned to its corner, so it takes no room among the
        // fields.
        var back = Kit.IconButton(IconKind.ArrowLeft, Theme.DeepBlue).Pin(Align.Start, Align.Start, 6, -6);
        var passwordBlock = Kit.NewPassword("FORM_NEW_PASSWORD", out var password, out var meter);
        return Frames.Form("RESET_PASSWORD_TITLE", "RESET_PASSWORD_LEAD", [code, passwordBlock], submit)
            .Containing(back.With(new BackButtonComponent(back)))
            .With(new PasswordResetValidationScreen(code, password, meter, submit));
    }

    /// <summary>
    /// Only the title and the lead follow the prefix: CHANGE_EMAIL gives CHANGE_EMAIL_TITLE and
    /// CHANGE_EMAIL_LEAD, while the resend and verify buttons keep their VERIFY_EMAIL texts for
    /// both screens. At first just the address and the send button are active.
    /// </summary>
    private static Node MailedCode(string keyPrefix, out VerifyGuestEmailScreen.Parts parts)
    {
        parts = new(
            Kit.EmailField(),
            Kit.CodeField("FORM_CODE").Inactive(),
            Kit.PrimaryButton("FORM_SEND_CODE"),
            Kit.LinkButton("VERIFY_EMAIL_RESEND").Inactive(),
            Kit.PrimaryButton("VERIFY_EMAIL_VERIFY").Inactive());
        // Resend is a button but is listed with the fields, so it stands below the code and apart
        // from the verify and send buttons.
        IElement[] fields = [parts.Email, parts.Code, parts.Resend];
        return Frames.Form($"{keyPrefix}_TITLE", $"{keyPrefix}_LEAD", fields, parts.Verify, parts.Send)
            .With(new SubmitOnEnter(parts.Send));
    }

    /// <summary>
    /// Title and text are made without keys, and only the button starts with one. All three
    /// captions go to SuccessScreen, so one page can serve different messages.
    /// </summary>
    private static Node Success()
    {
        Label title = Kit.Display(), text = Kit.Body();
        var button = Kit.PrimaryButton("FORM_CONTINUE");
        return Frames.Notice(Kit.Seal(IconKind.CheckBold), title, text, details: null, button)
            .With(new SuccessScreen(button, title.Localized(), text.Localized(), button.Caption));
    }
}
