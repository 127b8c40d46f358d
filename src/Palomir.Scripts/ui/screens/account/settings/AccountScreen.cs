namespace Palomir.Scripts.UI.Screens.Settings;

/// <summary>Who the user is, and the ways to change that.</summary>
[PrefabFolder("MoreMenu")]
public sealed class AccountScreen : BaseScreen
{
    public override string ScreenNameTextKey => "ACCOUNT_SCREEN_TITLE";
}

/// <summary>The user name.</summary>
public sealed class AccountScreenAvatarComponent(Label text) : Component
{
    protected override void OnEnable() => text.Text = App.Model.User.UserName;
}

public sealed class AccountScreenEmailComponent(Label text) : Component
{
    protected override void OnEnable() => text.Text = App.Model.User.Email;
}

/// <summary>The end of the device's identifier, by which support can tell this device.</summary>
public sealed class AccountScreenPersonalCodeComponent(Label text) : Component
{
    private const int COUNT_SYMBOLS = 4;

    protected override void OnCreated() =>
        text.Text = string.Concat(App.Services.AppManagement.DeviceID.TakeLast(COUNT_SYMBOLS)).ToLowerInvariant();
}

/// <summary>Each time it appears, shows some rows only if the user's identity is verified.</summary>
public abstract class VerifiedRowsComponent(params IReadOnlyList<Node> rows) : Component
{
    protected override void OnEnable()
    {
        foreach (var row in rows)
            row.SetActive(App.Model.User.RegisteredKyc);
    }
}

public sealed class AccountHolderInfoFieldsStateComponent(Node address, Node pin) : VerifiedRowsComponent(address, pin);

public sealed class AppSettingsFieldsStateComponent(Node pinSettings) : VerifiedRowsComponent(pinSettings);

public sealed class ResponsibleGamingButtonsStateComponent(Node weeklyDepositButton) : VerifiedRowsComponent(weeklyDepositButton);
