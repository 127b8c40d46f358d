/*
 * Drives the app from log-in to fully loaded and back to log-out, and keeps the target server.
 * Initialize ties its handlers to the events of other services and models, and nearly all later
 * work starts from those. A log-in requests the account, the balance and more; the answers arrive
 * in any order, and CheckAllDataLoaded finishes the load once the lobby, user and balance are all
 * there. A log-out resets the same state so that the next log-in can load again. The target server
 * travels through the user cache by name.
 */
using Palomir.Scripts.UI.Screens.Entry;

namespace Palomir.Scripts.Services;

/// <inheritdoc/>
public class AppManagementService : IAppManagementService
{
    private readonly AppManagementModel _model = new();
    /// <summary>
    /// The pending re-check after the offline dialog was closed, kept so that a newer one can
    /// replace it.
    /// </summary>
    private Routine? _internetErrorDialogCoroutine;

    public event Action? OnAppStateChanged;
    public event Action? OnTargetServerChanged;

    public bool IsFullscreen { get; set; }

    public bool AppLoaded { get; private set; }

    public bool AppLoading { get; set; }

    public bool UserLoggedIn { get; set; }

    /// <summary>
    /// Only the starting value: Initialize replaces it with a cached target if there is one.
    /// Preprod is reached through the cache or SwitchToServer alone.
    /// </summary>
    public EServerSettings TargetServer { get; private set; } =
        AppConfiguration.IsStage ? EServerSettings.Stage : EServerSettings.Prod;

    public virtual bool IsStageMode => TargetServer == EServerSettings.Stage;
    public virtual string DeviceID => Host.Current.DeviceId;
    public virtual DateTime Now => Time.UtcNow;

    private static UserModel User => App.Model.User;
    private static IUserCacheService UserCache => App.Services.UserCache;

    /// <summary>
    /// Call it once, since a second call would attach every handler again and start another update
    /// sequence. The cache is also read directly, which covers one filled before the handler was
    /// attached.
    /// </summary>
    public virtual void Initialize()
    {
        App.Model.AuthToken.LogInEvent += OnLogin;
        App.Services.Login.OnUserLogoutSuccess += OnLogoutFinish;
        App.Services.Funding.PinRequested += OnPinRequested;
        App.Services.Funding.PinTemporary += OnPinTemporary;
        App.Services.InternetReachability.ChangeEvent += OnInternetStatusChanged;
        App.Model.Lobby.RacesListUpdated += UpdateRaceDetails;
        User.Balance.UpdateFinishedEvent += CheckAllDataLoaded;
        App.Model.Preferences.UpdateFinishedEvent += OnPersonalSettingsUpdated;
        UserCache.PreparingSavingCacheEvent += OnSavingCache;
        UserCache.UpdatedFromCacheEvent += OnReadingFromCache;
        OnReadingFromCache();
        ThreadTools.StartUpdateSequence(Update);
    }

    public void SwitchToServer(EServerSettings server)
    {
        // Must come before the save, because OnSavingCache writes whatever target is set at that
        // moment.
        TargetServer = server;
        App.Model.AuthToken.SaveEmailToCache(""); // Saves the cache, and with it the new target.
        App.Services.Login.ProcessUserLogout();
        OnTargetServerChanged?.Invoke();
    }

    /// <summary>
    /// An override has to call this one, or Escape stops going back.
    /// </summary>
    protected virtual void Update()
    {
        if (Keyboard.WasPressed(Key.Escape))
            UIManager.Back();
    }

    private static void OnPinRequested()
    {
        // A demand from a user without a registered identity is dropped here.
        if (User.RegisteredKyc)
            App.Services.Navigation.Funding.OpenPinScreen();
    }

    private static void OnPinTemporary() => App.Services.Navigation.Lobby.OpenResetPinScreen();

    private static void OnPersonalSettingsUpdated()
    {
        // A demand that came before the profile did could not be shown then.
        if (User.IsPinRequested || (App.Model.Preferences.RequestPinOnStart && !User.PinValidated))
            OnPinRequested();
    }

    /// <summary>The dialog comes back each time it is closed, until the connection does.</summary>
    private void OnInternetStatusChanged()
    {
        const float RecheckSeconds = 0.1f;
        // Also runs when the connection returns; it then opens nothing, which ends the cycle of
        // dialogs.
        if (App.Services.InternetReachability is not { IsInitialized: true, IsInternetReachable: false })
            return;

        var dialog = App.Services.Navigation.OpenInfoDialog(AppManagementModel.INTERNET_CONNECTION_ERROR);
        dialog.UpdateMainImage(IconsDatabase.IconList.Icons["Offline"]).OnCloseErrorDialog += () =>
        {
            // An error dialog already on top is reused and may carry this handler twice. Stopping
            // the earlier wait leaves a single re-check.
            _internetErrorDialogCoroutine?.Stop();
            _internetErrorDialogCoroutine = ThreadTools.ExecuteWithDelay(OnInternetStatusChanged, RecheckSeconds);
        };
    }

    /// <summary>
    /// Stored by name, so renaming a member of EServerSettings makes values cached under the old
    /// name unreadable.
    /// </summary>
    private void OnSavingCache() => UserCache.Model[AppManagementModel.TARGET_SERVER_KEY] = TargetServer.ToString();

    /// <summary>
    /// Anything but a target's exact name is ignored, so a damaged value cannot move a build to another server.
    /// </summary>
    private void OnReadingFromCache()
    {
        var name = UserCache.Model.GetValueOrDefault(AppManagementModel.TARGET_SERVER_KEY);
        TargetServer = WireText.ToEnum<EServerSettings>(name) ?? TargetServer;
    }

    private void OnLogin()
    {
        App.Services.Preferences.RefreshToken();
        // A log-in during or after loading only refreshes the token. Going on would subscribe the
        // account handler again and clear flags already earned.
        if (_model.AppState is EApplicationState.LoadingMainData or EApplicationState.Idle)
            return;

        _model.AppState = EApplicationState.LoadingMainData;
        OnAppStateChanged?.Invoke();

        // Subscribed before the request, so the answer cannot come unheard.
        User.UpdateFinishedEvent += SuccessAccountUpdate;
        User.UpdateFromNetwork(default, NetworkHelpers.DefaultTimeSpan);
        App.Model.Gamification.Reload();
        User.Balance.Reload();
        _model.LoadedLobbyData = _model.LoadedUserData = false;
    }

    private void SuccessAccountUpdate()
    {
        // Runs once per load; later account updates must not start the chain again.
        User.UpdateFinishedEvent -= SuccessAccountUpdate;
        CompleteAccountUpdate().Forget();
    }

    private async Task CompleteAccountUpdate()
    {
        await App.Model.Preferences.UpdateFromNetworkAwaitable(default, NetworkHelpers.DefaultTimeSpan);
        _model.LoadedUserData = true;
        CheckAllDataLoaded();
        // Asked for after the check and not awaited, so the address never holds up loading.
        if (User.RegisteredKyc)
            App.Model.KYC.CurrentAddress.UpdateFromNetwork(default, NetworkHelpers.DefaultTimeSpan);
    }

    private void UpdateRaceDetails()
    {
        // Keeps later race lists from finishing the load a second time.
        if (AppLoaded)
            return;

        _model.LoadedLobbyData = App.Model.Lobby.IsInitialized;
        CheckAllDataLoaded();
    }

    private void CheckAllDataLoaded()
    {
        // Whichever answer comes last passes. If the lobby and balance are there first, nothing
        // happens until CompleteAccountUpdate sets the user flag and calls again. The flags then
        // stay set, so each later balance refresh passes too.
        if (_model is { LoadedLobbyData: true, LoadedUserData: true } && User.Balance.IsLoaded)
            OnLoadedAll();
    }

    /// <summary>
    /// Can run repeatedly in one session, so an override must bear repetition.
    /// </summary>
    protected virtual void OnLoadedAll()
    {
        AppLoaded = true;
        _model.AppState = EApplicationState.Idle;
        OnAppStateChanged?.Invoke();
        App.Model.Lobby.Notifications.ClearDeprecatedNotifications();
    }

    private void OnLogoutFinish()
    {
        _model.AppState = EApplicationState.LoginFlow;
        // Clearing AppLoaded lets UpdateRaceDetails work again for the next session.
        _model.LoadedLobbyData = _model.LoadedUserData = AppLoaded = false;
        UserCache.SaveCurrentModel();
        App.Services.VideoStreaming.StopVideo();
        App.Model.UserStatus.UpdateFromNetwork(default, NetworkHelpers.DefaultTimeSpan);
        if (!UIManager.ScreenManager.IsHistoryContainsScreen<LoginScreen>())
        {
            // The loading screen must open first, because ClearHistory spares only the current
            // screen.
            App.Services.Navigation.Login.OpenInitialLoadingScreen();
            App.Services.Navigation.CloseAllDialogs();
            App.Services.Navigation.ClearHistory();
        }

        OnAppStateChanged?.Invoke();
    }
}
