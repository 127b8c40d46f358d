/*
 * Builds the account screen, the forms for changing a password, PIN or address, and the notices
 * that confirm a new password or PIN. Register ties each screen type to the method that makes its
 * node. A form creates its fields first, lays them out through Frames.Form, then hands the same
 * fields to the screen or button component that works with them. Rows and provider buttons on the
 * account screen follow the same pattern: build the element, then attach the component that drives
 * it.
 */
using Palomir.Scripts.UI.Screens.Entry;
using Palomir.Scripts.UI.Screens.Settings;
using static Palomir.Scripts.Templates.MenuTemplates;

namespace Palomir.Scripts.Templates;

/// <summary>The account screen and the changes that it leads to.</summary>
internal static class AccountTemplates
{
    /// <summary>
    /// The form methods attach their own screen component. Changed serves two screens, so its
    /// callers attach theirs here.
    /// </summary>
    public static void Register(TemplateCatalog catalog)
    {
        catalog.Add<AccountScreen>(Account);
        catalog.Add<ChangePasswordScreen>(ChangePassword);
        catalog.Add<ChangePinScreen>(ChangePin);
        catalog.Add<ModifyPinResetScreen>(ResetPin);
        catalog.Add<KycUpdateAddressScreen>(ChangeAddress);
        catalog.Add<ModifyPasswordSuccessScreen>(
            () => Changed("MODIFY_PASSWORD_SUCCESS").With(new ModifyPasswordSuccessScreen()));
        catalog.Add<ModifyPinSuccessScreen>(() => Changed("MODIFY_PIN_SUCCESS").With(new ModifyPinSuccessScreen()));
    }

    /// <summary>The user's silks, name and e-mail address, on navy.</summary>
    public static Node Identity(bool showsPencil)
    {
        Label name = Kit.Heading().OnDark().Plain().OneLine(), email = Kit.Secondary().OnDark().Plain().OneLine();
        return Row(14, Kit.Avatar(64, showsPencil), Column(2, name, email).Grow())
            .With(new AccountScreenAvatarComponent(name), new AccountScreenEmailComponent(email));
    }

    /// <summary>
    /// The address and PIN rows are made ahead of the layout because the holder-info component
    /// needs them too. The e-mail and password rows are built in place, as nothing else refers to
    /// them.
    /// </summary>
    private static Node Account()
    {
        var address = Entry(IconKind.HomeOutline, "CHANGE_ADDRESS_SCREEN_TITLE", b => new EditAddressButton(b));
        var pin = Entry(IconKind.Dialpad, "MODIFY_CODE_PIN_SCREEN_TITLE", b => new EditPinButton(b));
        Label code = Kit.Section().Plain(), codeDetail = Kit.Secondary("ACCOUNT_SCREEN_PERSONAL_CODE_DETAIL");
        return Frames.Screen(
                Frames.Header(Identity(showsPencil: true)),
                Kit.Scroll(Theme.Gutter,
                    Kit.Headed("ACCOUNT_SCREEN_DETAILS", Kit.Group(
                        Entry(IconKind.EmailOutline, "ACCOUNT_SCREEN_CHANGE_EMAIL", b => new EditEmailButton(b)),
                        address,
                        Entry(IconKind.LockOutline, "MODIFY_PASSWORD_SCREEN_TITLE", b => new EditPasswordButton(b)),
                        pin)),
                    Kit.Headed("ACCOUNT_SCREEN_SOCIAL_LOGIN", SocialLinks()),
                    Kit.Group(Kit.RowOf(IconKind.Pound, "ACCOUNT_SCREEN_PERSONAL_CODE", codeDetail, code))))
            .With(
                new AccountScreenPersonalCodeComponent(code),
                new AccountHolderInfoFieldsStateComponent(address, pin),
                new AccountScreen());
    }

    /// <summary>
    /// The same three buttons go into the group, which shows them, and to the manager, which
    /// handles them together.
    /// </summary>
    private static Node SocialLinks()
    {
        SocialLinkButton google = Provider(IconKind.Google, "ACCOUNT_SCREEN_GOOGLE"),
            facebook = Provider(IconKind.Facebook, "ACCOUNT_SCREEN_FACEBOOK"),
            apple = Provider(IconKind.Apple, "ACCOUNT_SCREEN_APPLE");
        return Kit.Group(google, facebook, apple).With(new SocialLinkManager(google, facebook, apple));
    }

    /// <summary>
    /// The caption is created without a key and its localized component is passed to
    /// SocialLinkButton, along with the face and two colours, so that the button can word and
    /// colour itself by its state.
    /// </summary>
    private static SocialLinkButton Provider(IconKind icon, string nameKey)
    {
        var (caption, face) = (Kit.PillText().OnDark(), new Box(Theme.Link, Corners.Round));
        // The visible pill is 76 by 32, but the outer node that takes the tap has the full touch
        // height.
        var button = Center(Center(caption).Sized(76, 32).With(face)).High(Theme.TouchSize).Tappable();
        return Kit.RowOf(icon, nameKey, null, button).Padded(Theme.Gutter, 6)
            .Add(new SocialLinkButton(button, caption.Localized(), face, Theme.Link, Theme.ErrorText));
    }

    private static Node ChangePassword()
    {
        // Two things come back: fresh is the whole element to lay out, and field is the input
        // inside it that holds the new password.
        var fresh = Kit.NewPassword("MODIFY_PASSWORD_NEW", out var field, out _);
        var rule = field.Node.Add(new ValidatePasswordRequirementsComponent(field.InputField));
        // The password form borrows the parts type of the PIN screen. The arguments run current,
        // new, confirmation, button; the fields look alike to the compiler, so a swapped pair
        // would still build.
        var parts = new ChangePinScreen.Parts(
            Kit.PasswordField("MODIFY_PASSWORD_CURRENT"),
            field,
            Kit.PasswordField("MODIFY_PASSWORD_CONFIRM"),
            Kit.PrimaryButton("MODIFY_PASSWORD_SAVE"));
        // Read once, as the node is built. A user who is logged in sees the usual lead, and one
        // who isn't sees the lead about a weak password.
        var leadKey = App.Model.AuthToken.LoggedIn ? "MODIFY_CREDENTIALS_LEAD" : "MODIFY_PASSWORD_WEAK_LEAD";
        // Lays out fresh in place of parts.NewData, so that whatever NewPassword builds around the
        // input is shown too.
        return Frames.Form("MODIFY_PASSWORD_HEADLINE", leadKey, [parts.OldData, fresh, parts.ConfirmData], parts.SubmitButton)
            .With(new ChangePasswordScreen(parts, rule));
    }

    private static Node ChangePin()
    {
        var parts = new ChangePinScreen.Parts(
            Kit.PinField("MODIFY_PIN_CURRENT"),
            Kit.PinField("MODIFY_PIN_NEW"),
            Kit.PinField("MODIFY_PIN_CONFIRM"),
            Kit.PrimaryButton("MODIFY_PIN_SAVE"));
        IElement[] fields = [parts.OldData, parts.NewData, parts.ConfirmData];
        return Frames.Form("MODIFY_PIN_HEADLINE", "MODIFY_CREDENTIALS_LEAD", fields, parts.SubmitButton)
            .With(new ChangePinScreen(parts));
    }

    /// <summary>
    /// This form has two fields and no confirmation. The save component reads the temporary PIN and
    /// the new one in that order, and the screen component is given neither.
    /// </summary>
    private static Node ResetPin()
    {
        StyledInputField temporary = Kit.PinField("MODIFY_PIN_TEMPORARY"), fresh = Kit.PinField("MODIFY_PIN_NEW");
        var save = Kit.PrimaryButton("MODIFY_PIN_SAVE");
        return Frames.Form("MODIFY_PIN_HEADLINE", "MODIFY_PIN_TEMPORARY_LEAD", [temporary, fresh], save)
            .With(new SavePinResetButton(save, temporary, fresh), new ModifyPinResetScreen());
    }

    private static Node ChangeAddress()
    {
        var save = Kit.PrimaryButton("CHANGE_ADDRESS_SAVE");
        // The groups are assigned while the form's arguments are evaluated, so they are ready by
        // the time the screen component is created.
        return Frames.Form("CHANGE_ADDRESS_HEADLINE", "CHANGE_ADDRESS_LEAD", [Kit.AddressFields(out var groups)], save)
            .With(new KycUpdateAddressScreen(groups, save));
    }

    /// <summary>
    /// The prefix yields both text keys: MODIFY_PIN_SUCCESS gives MODIFY_PIN_SUCCESS_TITLE and
    /// MODIFY_PIN_SUCCESS_TEXT. A new prefix needs both entries, while the button's key is shared.
    /// </summary>
    private static Node Changed(string keyPrefix)
    {
        var button = Kit.PrimaryButton("MODIFY_CREDENTIALS_SUCCESS_BUTTON");
        var notice = Frames.Notice(
            Kit.Seal(IconKind.LockCheck),
            Kit.Display($"{keyPrefix}_TITLE"),
            Kit.Body($"{keyPrefix}_TEXT"),
            details: null,
            button.With(new ModifyCredentialsSuccessLogOutButton(button)));
        // Recolours the box that Frames.Notice put on its node; if the notice had none, this would
        // throw.
        notice.Get<Box>()!.Color = Theme.Card;
        return notice;
    }
}
