/*
 * Hands calls and mails to the host as tel: and mailto: addresses, and shows the same contact
 * values on the labels. Each component fills its label and attaches its click handler once, in
 * OnCreated. The number, the address and the version come from shared constants and build data, so
 * the screen itself holds none of them.
 */
namespace Palomir.Scripts.UI.Screens.Support;

/// <summary>The ways to reach support.</summary>
[PrefabFolder("Support")]
public sealed class ContactUsScreen : BaseScreen
{
    public override string ScreenNameTextKey => "CONTACT_US_SCREEN_TITLE";

    protected override void OnShow() => UIManager.CloseAllDialogs();
}

public enum PhoneType
{
    Local,
    Toll,
}

/// <summary>Shows one of support's numbers, and dials it.</summary>
public sealed class CallUsButton(Button callButton, Label numberText, PhoneType phoneType) : Component
{
    /// <summary>
    /// Both the label and the dialled address read this, so they cannot differ. Any value other
    /// than Local gives the toll-free number.
    /// </summary>
    public string PhoneNumber =>
        phoneType == PhoneType.Local ? AppManagementModel.PHONE_NUMBER : AppManagementModel.PHONE_NUMBER_TOLL_FREE;

    public void Call() => Host.Current.OpenAddress($"tel:{PhoneNumber}");

    protected override void OnCreated()
    {
        numberText.Text = PhoneNumber;
        callButton.Clicked += Call;
    }
}

/// <summary>Shows support's address, and starts a message to it.</summary>
public sealed class SendUsEmailButton(Button emailButton, Label supportEmailValue) : Component
{
    public void Email() => Host.Current.OpenAddress($"mailto:{AppManagementModel.CONTACT_EMAIL}");

    protected override void OnCreated()
    {
        supportEmailValue.Text = AppManagementModel.CONTACT_EMAIL;
        emailButton.Clicked += Email;
    }
}

/// <summary>Names the app's version.</summary>
public sealed class VersionPanel(Label text) : Component
{
    private const string TEXT_TEMPLATE = "APP_VERSION_PARAM";

    /// <summary>
    /// The version fills the parameter of the localized template, and the caption is built once, on
    /// creation.
    /// </summary>
    protected override void OnCreated() => text.Text = LocalizationProvider.GetString(TEXT_TEMPLATE, BuildInfo.VersionText);
}
