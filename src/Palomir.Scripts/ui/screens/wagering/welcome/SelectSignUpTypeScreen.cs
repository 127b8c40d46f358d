/*
 * Sends the user on to plain sign-up or to the creation of a KYC account, after ending the present
 * session.
 */
namespace Palomir.Scripts.UI.Screens.Entry;

/// <summary>A new user's choice between a free account and a verified one.</summary>
[PrefabFolder("Login")]
public sealed class SelectSignUpTypeScreen(Button playForFun, Button playForMoney) : BaseScreen
{
    protected override void OnCreate()
    {
        AddAutoListener(new ButtonAutoListener(playForFun, App.Services.Navigation.Login.OpenSignUpScreen));
        AddAutoListener(new ButtonAutoListener(playForMoney, App.Services.Navigation.Funding.OpenCreateKYCAccountScreen));
    }

    protected override void InitializeTopBar()
    {
        base.InitializeTopBar();
        TopBarControls.TopBarOptions.UsePlainBar();
    }

    /// <summary>
    /// Runs on each show, not just at creation, so a login made since the last show is dropped as
    /// well.
    /// </summary>
    protected override void OnShow() => App.Model.AuthToken.ProcessLogout(cleanRefreshToken: true);
}
