using Palomir.Scripts.UI.Screens.Entry;

namespace Palomir.Scripts.UI.Screens.Funding;

/// <summary>A form that moves the bank account on to its next state.</summary>
public abstract class BaseEftSetupScreen(WebLoadingButton submitButton) : BaseScreen
{
    protected override void OnCreate()
    {
        AddAutoListener(new NonInteractableButtonAutoListener(submitButton, () => Submit().Forget()));
        UpdateButton();
    }

    protected override void InitializeTopBar()
    {
        base.InitializeTopBar();
        TopBarControls.TopBarOptions.BackButtonStyle = EBackButtonStyle.Cross;
    }

    protected void UpdateButton() => submitButton.SetReady(Validate(showError: false));

    protected abstract bool Validate(bool showError);

    protected abstract Task<NetworkRequestAsyncResult<EmptyResponseModel>> Send();

    protected abstract void OpenSuccessScreen();

    private async Task Submit()
    {
        if (!Validate(showError: true))
            return;

        // Not tied to the screen: the withdrawal page must learn the new state even if the user has gone back to it.
        submitButton.SetLoading(true);
        var result = await Send();
        if (result.Success || result.Error.LeavesOutcomeOpen)
            App.Model.Funding.Eft.UpdateFromNetwork();

        await this.UntilInView();
        submitButton.SetLoading(false);
        if (result.Success)
            OpenSuccessScreen();
        else
            ShowError(result.Error.ParsedMessage);
    }
}

/// <summary>The end of such a form. Its button leads back to the funding screen.</summary>
public abstract class BaseEftSetupSuccessScreen(Button confirmButton) : BarlessScreen
{
    public void Confirm() => UIManager.ScreenManager.CloseUntilScreen<FundingScreen>(isForceBack: true).Forget();

    protected override void OnCreate() => AddAutoListener(new ButtonAutoListener(confirmButton, Confirm));
}
