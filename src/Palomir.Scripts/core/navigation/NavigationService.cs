namespace Palomir.Scripts.Services;

/// <summary>Opens screens and dialogs by intent, so that features know nothing of templates, managers or guards.</summary>
public sealed class NavigationService : NavigationIntents
{
    /// <summary>Raised by <see cref="ClearHistory"/> alone.</summary>
    public event Action? HistoryChanged;

    /// <summary>Closes every screen but the current one.</summary>
    public void ClearHistory()
    {
        Screens.CleanHistory();
        HistoryChanged?.Invoke();
    }

    public void CloseAllDialogs() => UIManager.CloseAllDialogs();

    public void BackIfEnabled() => UIManager.BackScreenIfEnabled();

    public void ForceBack() => UIManager.ForceBackScreen();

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
}
