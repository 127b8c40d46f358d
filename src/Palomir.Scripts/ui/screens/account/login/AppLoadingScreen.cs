namespace Palomir.Scripts.UI.Screens.Entry;

/// <summary>Stands between a login and the lobby, while the user's saved choices and the main data arrive.</summary>
[PrefabFolder("Login")]
public sealed class AppLoadingScreen(Node stageCaption) : BarlessScreen
{
    private static GetCacheFieldsRequestEntity GetFields => App.Services.UserCache.Model.GetFields;

    protected override void OnCreate()
    {
        CleanHistory = true;
        stageCaption.SetActive(false);
    }

    protected override void OnShow()
    {
        StopListening();
        GetFields.RequestFinishedEvent += EnableProceed;
        GetFields.RequestFailedEvent += OnCacheFailed;
        GetFields.SendRequest(CacheNamingHelper.MirroredKeys);
    }

    // A hidden screen hears no cache answer either: a screen that has gone would otherwise open the lobby at every later
    // change of the app's state, over whatever screen is then in view.
    protected override void OnHide() => StopListening();

    // The copy on this device will do.
    private void OnCacheFailed(ErrorInfoModel error)
    {
        if (!error.IsCancellation)
            EnableProceed();
    }

    private void EnableProceed()
    {
        StopListening();
        App.Services.AppManagement.OnAppStateChanged += Proceed;
        Proceed();
    }

    private void Proceed()
    {
        if (App.Services.AppManagement.AppLoaded)
            App.Services.Navigation.Lobby.OpenLobbyScreen();
    }

    private void StopListening()
    {
        GetFields.RequestFinishedEvent -= EnableProceed;
        GetFields.RequestFailedEvent -= OnCacheFailed;
        App.Services.AppManagement.OnAppStateChanged -= Proceed;
    }
}

/// <summary>The user's silks, or a stock set for a user who has none.</summary>
public sealed class AvatarImage(Picture avatarImage) : Component
{
    private const string StockAvatar = "12";

    public void SetupAvatarImage() =>
        avatarImage.Image = Avatars.PictureOf(Avatars.Ids.FirstOrDefault(id => id == App.Model.User.AvatarId, StockAvatar));

    protected override void OnEnable() => SetupAvatarImage();
}
