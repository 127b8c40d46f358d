/*
 * Builds the node trees of the sign-up screens and registers a factory for each under the type of
 * its screen component. A factory makes the controls, lays them out in a frame or page, and
 * attaches the screen component with those same controls as constructor arguments. Credentials and
 * Terms stop before that last step and return their controls through out parameters, so that a
 * caller can add fields or a consent and attach a screen component of its own.
 */
using Palomir.Scripts.UI.Screens.Entry;

namespace Palomir.Scripts.Templates;

/// <summary>A new account, from the choice of its kind to its name and silks.</summary>
internal static class SignUpTemplates
{
    public static void Register(TemplateCatalog catalog)
    {
        catalog.Add<SelectSignUpTypeScreen>(AccountKinds);
        catalog.Add<SignUpScreen>(SignUp);
        // The receiver of With is evaluated before its argument, so parts is set by the time the
        // screen component is constructed.
        catalog.Add<CreateGuestLoginCredentialsScreen>(() =>
            Credentials(out var parts).With(new CreateGuestLoginCredentialsScreen(parts)));
        catalog.Add<ConfirmGuestTermsConditionsScreen>(() => Terms(out var submit, out var privacy, out var marketing)
            .With(new ConfirmGuestTermsConditionsScreen(submit, privacy, marketing)));
        catalog.Add<UpdateGuestScreen>(UpdateGuest);
        catalog.Add<CreateUsernameScreen>(Username);
        catalog.Add<SelectSilkScreen>(Silks);
        catalog.Add<SelectAvatarScreen>(AvatarGrid);
    }

    /// <summary>The login of a new account of either kind.</summary>
    public static Node Credentials(out CreateGuestLoginCredentialsScreen.Parts parts, params ReadOnlySpan<IElement?> moreFields)
    {
        // This comes first because parts needs the field and the meter it gives out. The form
        // takes the returned block, not the bare field.
        var passwordBlock = Kit.NewPassword("FORM_PASSWORD", out var password, out var meter);
        parts = new(Kit.EmailField(), password, meter, Kit.PrimaryButton("FORM_CONTINUE"));
        return Frames.Form("CREDENTIALS_TITLE", "CREDENTIALS_LEAD", [parts.Email, passwordBlock, .. moreFields], parts.Submit);
    }

    /// <summary>The consents of a new account of either kind.</summary>
    public static Node Terms(
        out WebLoadingButton submit, out ToggleWithError privacy, out ToggleWithError marketing, ToggleWithError? terms = null)
    {
        privacy = Kit.Checkbox(Kit.Body("TERMS_PRIVACY_CONSENT"));
        marketing = Kit.Checkbox(Kit.Body("TERMS_MARKETING_CONSENT"));
        submit = Kit.PrimaryButton("TERMS_SUBMIT");
        // Without a terms checkbox its divider is null as well, so no line is left standing above
        // the privacy consent.
        var consents = Kit.Card(terms, terms == null ? null : Kit.Divider(), privacy, Kit.Divider(), marketing)
            .Padded(Theme.Gutter, 12);
        var links = Kit.Note(Kit.Secondary("TERMS_LINKS"), IconKind.FileDocumentOutline);
        return Frames.Form("TERMS_TITLE", "TERMS_LEAD", [consents, links], submit);
    }

    private static Node AccountKinds()
    {
        Button fun = Kit.Choice(IconKind.StarCircle, Theme.Coin, "SIGN_UP_TYPE_FUN", "SIGN_UP_TYPE_FUN_TEXT");
        Button money = Kit.Choice(IconKind.CurrencyUsd, null, "SIGN_UP_TYPE_MONEY", "SIGN_UP_TYPE_MONEY_TEXT");
        return LoginTemplates.WhitePage("SIGN_UP_TYPE", Banner(), fun, money).With(new SelectSignUpTypeScreen(fun, money));
    }

    private static Node SignUp()
    {
        var email = Kit.PrimaryButton("SIGN_UP_WITH_EMAIL");
        // LoginTemplates.Providers sets providers while the notice is being laid out, in time for
        // the SignUpScreen attached afterwards.
        return Frames.Notice(
                Kit.Medallion(IconKind.HorseVariant, 96),
                Kit.Display("SIGN_UP_TITLE"),
                Kit.Body("SIGN_UP_LEAD"),
                details: null,
                Column(12, email, LoginTemplates.Providers(out var providers)))
            .With(new SignUpScreen(providers, email));
    }

    private static Node UpdateGuest()
    {
        var (email, submit) = (Kit.EmailField(), Kit.PrimaryButton("UPDATE_GUEST_SUBMIT"));
        // UpdateGuestScreen takes no meter, so that result is discarded. The block still goes into
        // the form whole.
        var passwordBlock = Kit.NewPassword("FORM_PASSWORD", out var password, out _);
        var form = Frames.Form("UPDATE_GUEST_TITLE", "UPDATE_GUEST_LEAD", [email, passwordBlock], submit);
        // Add returns the component it attaches, where With returns the node, so the rules can be
        // passed on to the screen. They sit on the password's own node and watch its input field.
        var rules = password.Node.Add(new ValidatePasswordRequirementsComponent(password.InputField));
        return form.With(new UpdateGuestScreen(email, password, rules, submit));
    }

    private static Node Username()
    {
        var (name, submit) = (Kit.Field("USERNAME_FIELD", "USERNAME_PLACEHOLDER"), Kit.PrimaryButton("FORM_CONTINUE"));
        // The validator is created, attached to the name's node and handed to the screen in one
        // expression, which works because Add returns the component.
        return Frames.Form("USERNAME_TITLE", "USERNAME_LEAD", [name, Kit.Note(Kit.Secondary("USERNAME_RULES"))], submit)
            .With(new CreateUsernameScreen(name.Node.Add(new UsernameValidator(name)), submit));
    }

    private static Node Silks()
    {
        var (name, submit) = (Kit.Display().Plain().Shrinking(), Kit.PrimaryButton("SELECT_SILK_SUBMIT"));
        return Frames.Notice(Kit.Avatar(168), name, Kit.Body("SELECT_SILK_LEAD"), details: null, submit)
            .With(new SelectSilkScreen(name, submit));
    }

    private static Node AvatarGrid()
    {
        // The grid gets the method that makes a tile, not a tile, so it starts empty.
        // SelectAvatarScreen receives the grid itself and not a list of avatars.
        var (grid, save) = (Grid(4, 12).Spawning(Kit.AvatarTile), Kit.PrimaryButton("SELECT_AVATAR_SAVE"));
        return Frames.Form("SELECT_AVATAR_TITLE", "SELECT_AVATAR_LEAD", [grid], save).With(new SelectAvatarScreen(grid, save));
    }

    /// <summary>
    /// The scene has no height of its own and fills the stack, which sets 188. The sun reaches 136
    /// + 98 = 234 above the bottom, so the clipping cuts off its top, while the large horse's ears
    /// stand at about 160 and stay in view.
    /// </summary>
    private static Node Banner() => Stack(RaceAtDusk.Scene().Fill()).High(188).Clipped(Theme.CardRadius);
}
