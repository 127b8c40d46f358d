/*
 * Builds the node tree of each identity verification screen and registers the builders with the
 * template catalog. A builder makes its inputs and buttons first, lays them out through Frames or
 * SignUpTemplates, and then attaches the screen component, giving it the same references. The
 * component therefore works on the very controls that are shown, with no lookup by name. Step and
 * Fact make the repeated rows, and the builders share no state.
 */
using Palomir.Scripts.UI.Screens.Kyc;

namespace Palomir.Scripts.Templates;

/// <summary>Identity verification, from its first page to the consents of the money account.</summary>
internal static class KycTemplates
{
    public static void Register(TemplateCatalog catalog)
    {
        // The type argument is the screen component that the builder itself attaches with With;
        // keep the two in step when adding or renaming a screen.
        catalog.Add<CreateKYCAccountScreen>(Introduction);
        catalog.Add<SelectKYCSignUpTypeScreen>(Routes);
        catalog.Add<VizUzoLoginScreen>(SiblingLogin);
        catalog.Add<KycNewCustomerScreen>(ManualForm);
        catalog.Add<KycPersonalInfoScreen>(Review);
        catalog.Add<CreateKYCLoginCredentialsScreen>(Credentials);
        catalog.Add<ConfirmKYCTermsConditionsScreen>(Terms);
    }

    private static Node Introduction()
    {
        // Both are made ahead of the layout because each is used twice: as a child of the frame
        // and as an argument of the screen.
        Button start = Kit.PrimaryButton("KYC_INTRO_START"), sibling = Kit.LinkButton("KYC_INTRO_WITH_ORV");
        return Frames.List(
                [
                    Kit.Art("Textures/kyc/Verified", Theme.CardRadius),
                    Frames.Headline(Kit.Display("KYC_INTRO_TITLE"), Kit.Body("KYC_INTRO_LEAD")),
                    Kit.Group(
                        Step(IconKind.CardAccountDetailsOutline, "KYC_INTRO_IDENTITY"),
                        Step(IconKind.LockOutline, "KYC_INTRO_LOGIN"),
                        Step(IconKind.EmailCheckOutline, "KYC_INTRO_EMAIL")),
                ],
                start,
                sibling)
            .With(new CreateKYCAccountScreen(start, sibling));
    }

    private static Node Routes()
    {
        Button manual = Kit.Choice(IconKind.PencilOutline, null, "KYC_ROUTE_MANUAL", "KYC_ROUTE_MANUAL_TEXT");
        Button scan = Kit.Choice(IconKind.CameraOutline, Theme.Link, "KYC_ROUTE_SCAN", "KYC_ROUTE_SCAN_TEXT");
        var heading = Frames.Headline(Kit.Display("KYC_ROUTE_TITLE"), Kit.Body("KYC_ROUTE_LEAD"));
        return Frames.List([heading, manual, scan, Kit.Note(Kit.Secondary("KYC_PRIVACY_NOTE"), IconKind.ShieldLockOutline)])
            .With(new SelectKYCSignUpTypeScreen(manual, scan));
    }

    private static Node SiblingLogin()
    {
        // Both inputs have the same type, so swapping them in the screen's constructor would still
        // compile.
        StyledInputField login = Kit.Field("ORV_LOGIN_USERNAME"), password = Kit.PasswordField("ORV_LOGIN_PASSWORD");
        var (confirm, note) = (Kit.PrimaryButton("FORM_CONTINUE"), Kit.Note(Kit.Secondary("ORV_LOGIN_NOTE")));
        return Frames.Form("ORV_LOGIN_TITLE", "ORV_LOGIN_LEAD", [login, password, note], confirm)
            .With(new VizUzoLoginScreen(login, password, confirm));
    }

    private static Node ManualForm()
    {
        StyledInputField first = Kit.Field("KYC_FORM_FIRST_NAME"), last = Kit.Field("KYC_FORM_LAST_NAME");
        // Add returns the component, not the column, so names is the validator that covers both
        // fields; it stands for the whole column in the two lists below.
        var names = Column(Theme.Gutter, first, last).Add(new KycNamesValidator(first, last));
        var (dob, address) = (Kit.DateOfBirth(), Kit.AddressFields(out var addressGroups));
        Button confirm = Kit.PrimaryButton("FORM_CONTINUE"), autoFill = Kit.LinkButton("KYC_FORM_AUTOFILL");
        var addressHeading = Column(Kit.Section("KYC_FORM_ADDRESS")).Padded(new Insets(0, 0, 8, 0));
        // A new input belongs in both lists: the form's list shows it, and the screen's list hands
        // it to the component. The address is laid out as one node but reaches the screen as its
        // separate groups.
        return Frames.Form("KYC_FORM_TITLE", "KYC_FORM_LEAD", [names, dob, addressHeading, address], confirm, autoFill)
            .With(new KycNewCustomerScreen([names, dob, .. addressGroups], confirm, autoFill));
    }

    private static Node Review()
    {
        var confirm = Kit.PrimaryButton("KYC_REVIEW_CONFIRM");
        // Each Fact returns a row and hands out its value label. The labels start without a key,
        // so they stay empty until the screen fills them.
        var details = Kit.Group(
            Fact(IconKind.AccountOutline, "KYC_REVIEW_NAME", out var name),
            Fact(IconKind.CakeVariantOutline, "FORM_DOB", out var dob),
            Fact(IconKind.HomeOutline, "KYC_FORM_ADDRESS", out var address));
        return Frames.Form("KYC_REVIEW_TITLE", "KYC_REVIEW_LEAD", [details, Kit.Note(Kit.Secondary("KYC_REVIEW_NOTE"))], confirm)
            .With(new KycPersonalInfoScreen(name, dob, address, confirm));
    }

    private static Node Credentials()
    {
        StyledInputField pin = Kit.PinField("KYC_CREDENTIALS_PIN"), promo = Kit.Field("KYC_CREDENTIALS_PROMO");
        // C# evaluates the receiver before the arguments of With, so parts is already set when the
        // screen is constructed. Terms relies on the same order.
        return SignUpTemplates.Credentials(out var parts, Column(6, pin, Kit.Secondary("KYC_CREDENTIALS_PIN_TEXT")), promo)
            .With(new CreateKYCLoginCredentialsScreen(parts, pin, promo));
    }

    private static Node Terms()
    {
        var terms = Kit.Checkbox(Kit.Body("KYC_TERMS_CONSENT"));
        return SignUpTemplates.Terms(out var submit, out var privacy, out var marketing, terms)
            .With(new ConfirmKYCTermsConditionsScreen(submit, privacy, marketing, terms));
    }

    /// <summary>
    /// The second line's key is derived from the first: KYC_INTRO_LOGIN also needs
    /// KYC_INTRO_LOGIN_TEXT in the localization.
    /// </summary>
    private static Node Step(IconKind icon, string key) => Kit.RowOf(icon, key, Kit.Secondary($"{key}_TEXT"), trailing: null);

    /// <summary>
    /// The value is assigned inside the layout expression, so the label in the row and the one
    /// handed out are the same object. Plain keeps personal data from being read as markup, and a
    /// long address ends in an ellipsis after four lines.
    /// </summary>
    private static Node Fact(IconKind icon, string captionKey, out Label value) =>
        Row(12,
                Kit.Medallion(icon, 40, Theme.DeepBlue),
                Column(2, Kit.Secondary(captionKey), value = Kit.Body().Medium().Plain().Lines(4)).Grow())
            .Padded(Theme.Gutter, 14);
}
