using Palomir.Scripts.UI.Screens.Boosters;
using Palomir.Scripts.UI.Screens.Settings;

namespace Palomir.Scripts.Services;

/// <summary>Opens screens and dialogs by intent, so that features know nothing of templates, managers or guards.</summary>
public sealed class NavigationService : NavigationIntents
{
    /// <summary>Raised by <see cref="ClearHistory"/> alone.</summary>
    public event Action? HistoryChanged;

    public NavigationLoginSubService Login { get; } = new();

    public NavigationFundingSubService Funding { get; } = new();

    public NavigationLobbySubService Lobby { get; } = new();

    public NavigationWageringSubService Wagering { get; } = new();

    /// <summary>Called with the other services once the app has started. Opening by intent needs no setting up.</summary>
    public void Initialize() { }

    /// <summary>Closes every screen but the current one.</summary>
    public void ClearHistory()
    {
        Screens.CleanHistory();
        HistoryChanged?.Invoke();
    }

    public void CloseAllDialogs() => UIManager.CloseAllDialogs();

    public void BackIfEnabled() => UIManager.BackScreenIfEnabled();

    public void ForceBack() => UIManager.ForceBackScreen();

    /// <summary>Closes this very screen, even if it refuses the back key or another has opened over it meanwhile.</summary>
    public void Leave(BaseView screen)
    {
        if (TopScreen == screen && Screens.PreviousView != null)
            ForceBack();
        else
            Screens.Close(screen);
    }

    /// <summary>
    /// Goes back, showing each screen on the way, until a <typeparamref name="T"/> is current, and tells whether one is.
    /// Without one the history is unwound to its first screen.
    /// </summary>
    public bool CloseUntilScreen<T>(bool isForceBack)
    {
        while (TopScreen is not T && Screens.PreviousView != null && (isForceBack || TopScreen!.CloseByBackButtonEnabled))
            Screens.ForceBack();
        return TopScreen is T;
    }

    public void CloseUntilScreen<T>(Action? onSuccess = null, Action? onFailed = null, bool isForceBack = false) =>
        (CloseUntilScreen<T>(isForceBack) ? onSuccess : onFailed)?.Invoke();

    public void OpenBoostersScreen() =>
        CloseUntilScreen<BoostersScreen>(onFailed: () => Screen<BoostersScreen>(), isForceBack: true);

    public void OpenMoreScreen() =>
        CloseUntilScreen<MoreMenuScreen>(onFailed: () => Screen<MoreMenuScreen>(), isForceBack: true);

    public HintDialog OpenHintDialog() => Dialog<HintDialog>().PreInitialize();

    public TutorialItemDialog OpenTutorialDialog() => Dialog<TutorialItemDialog>();

    public ValidationDialog OpenValidationDialog() => Dialog<ValidationDialog>();

    public SharingDialog OpenSharingDialog() => Dialog<SharingDialog>();

    public void OpenNewVersionDialog() => DialogOnce<NewVersionDialog>();

    public void OpenAppTerminationDialog() => DialogOnce<AppTerminationDialog>();

    /// <summary>Shows a key's text or a ready text. An error on top of an error reuses that dialog and its text.</summary>
    public ErrorDialog OpenInfoDialog(string errorText, bool isError = true) => OpenMessage<InfoDialog>(errorText, isError);

    /// <inheritdoc cref="OpenInfoDialog"/>
    public ErrorDialog OpenTCDialog(string errorText, bool isError = true) => OpenMessage<TCDialog>(errorText, isError);

    private static ErrorDialog OpenMessage<TInfo>(string text, bool isError) where TInfo : ErrorDialog
    {
        var openError = TopDialog?.GetType() == typeof(ErrorDialog) ? (ErrorDialog)TopDialog : null;
        if (isError)
        {
            var dialog = openError ?? Dialog<ErrorDialog>().UpdateDescriptionText(text);
            return dialog.UpdateMainButtonText("FUNDING_CONFIRM_LICENSE_RETRY");
        }

        openError?.Close();
        return Dialog<TInfo>().UpdateDescriptionText(text);
    }
}
