namespace Palomir.Scripts.UI.Screens.Kyc;

/// <summary>Says why a money account needs a verified identity, and starts the verification.</summary>
[PrefabFolder("KYC")]
public sealed class CreateKYCAccountScreen(Button getStarted, Button continueWithVizUzo) : BaseScreen
{
    public override string ScreenNameTextKey => "CREATE_KYC_ACCOUNT_SCREEN_TITLE";

    protected override void OnCreate()
    {
        var navigation = App.Services.Navigation.Funding;
        AddAutoListener(new ButtonAutoListener(getStarted, navigation.OpenSelectKYCSignUpTypeScreen));
        AddAutoListener(new ButtonAutoListener(continueWithVizUzo, navigation.OpenVizUzoScreen));
    }
}

/// <summary>The choice between the form and photos of a licence.</summary>
[PrefabFolder("KYC")]
public sealed class SelectKYCSignUpTypeScreen(Button manualButton, Button scanButton) : BaseScreen
{
    public override string ScreenNameTextKey => "SCREEN_NAME_KYC_STEP_1";

    protected override void OnCreate()
    {
        var navigation = App.Services.Navigation.Funding;
        AddAutoListener(new ButtonAutoListener(manualButton, navigation.OpenKycManualScreen1));
        AddAutoListener(new ButtonAutoListener(scanButton, navigation.OpenScanLicenseScreen));
    }
}
