using Palomir.Scripts.UI.Screens.Entry;

namespace Palomir.Scripts.UI.Screens.Funding;

/// <summary>A form that moves the bank account on to its next state. It hears its request while it is enabled.</summary>
public abstract class BaseEftSetupScreen(WebLoadingButton submitButton) : BaseScreen
{
    protected WebLoadingButton SubmitButton => submitButton;

    protected override void OnCreate() => UpdateButton();

    protected override void OnEnable()
    {
        base.OnEnable();
        ListenToRequests(false);
        ListenToRequests(true);
    }

    protected override void OnDisable()
    {
        ListenToRequests(false);
        base.OnDisable();
    }

    protected override void InitializeTopBar()
    {
        base.InitializeTopBar();
        TopBarControls.TopBarOptions.BackButtonStyle = EBackButtonStyle.Cross;
    }

    protected abstract void ListenToRequests(bool listen);

    protected void UpdateButton() => submitButton.SetReady(Validate(showError: false));

    protected abstract bool Validate(bool showError);

    protected abstract void OpenSuccessScreen();

    /// <summary>The withdrawal page follows the bank account into its new state.</summary>
    protected void OnStepFinished()
    {
        submitButton.SetLoading(false);
        App.Model.Funding.Eft.UpdateFromNetwork();
        OpenSuccessScreen();
    }

    protected void OnStepFailed(ErrorInfoModel error)
    {
        submitButton.SetLoading(false);
        ShowError(error.ParsedMessage);
    }
}

/// <summary>The end of such a form. Its button leads back to the funding screen.</summary>
public abstract class BaseEftSetupSuccessScreen(Button confirmButton) : BarlessScreen
{
    public void Confirm() => UIManager.ScreenManager.CloseUntilScreen<FundingScreen>(isForceBack: true).Forget();

    protected override void OnCreate() => AddAutoListener(new ButtonAutoListener(confirmButton, Confirm));
}
