/*
 * Shows the silks as a grid with at most one selected, starting from the user's present avatar.
 * Taps go through Select, which also decides whether saving is possible, and Save writes the
 * choice to the user model, where SelectSilkScreen looks for it.
 */
namespace Palomir.Scripts.UI.Screens.Entry;

/// <summary>The grid of all silks.</summary>
[PrefabFolder("Login")]
public sealed class SelectAvatarScreen(ViewSpawner avatarsSpawner, Button saveButton) : BaseScreen
{
    private AvatarSilk? _selectedAvatar;

    public override string ScreenNameTextKey => "SCREEN_NAME_SELECT_AVATAR";

    protected override void OnCreate() => AddAutoListener(new ButtonAutoListener(saveButton, Save));

    protected override void InitializeTopBar()
    {
        base.InitializeTopBar();
        TopBarControls.TopBarOptions.BackButtonStyle = EBackButtonStyle.Cross;
    }

    protected override void OnFirstFrame()
    {
        // Tapping the selected silk again passes null and so clears the selection.
        var silks = avatarsSpawner.Spawn<string, AvatarSilk>(
            Avatars.Ids, silk => silk.AvatarClickedEvent += tapped => Select(tapped == _selectedAvatar ? null : tapped));
        // Find gives null when no silk matches the user's avatar; the call is still needed, as it
        // then disables the save button.
        Select(silks.Find(silk => silk.AvatarId == App.Model.User.AvatarId));
    }

    private void Select(AvatarSilk? silk)
    {
        _selectedAvatar?.Deselect();
        _selectedAvatar = silk;
        silk?.Select();
        saveButton.Interactable = silk != null;
    }

    private void Save()
    {
        if (_selectedAvatar is { AvatarId: var id })
        {
            // The local model is set for everyone, the server's cache only for a logged-in user.
            App.Model.User.AvatarId = id;
            if (App.Model.AuthToken.LoggedIn)
                App.Services.UserCache.Model.SetField.SendRequest(new(CacheNamingHelper.AVATAR_ID_CACHE_KEY, id));
        }
        else
        {
            Printer.Error(LogLayer.UI, "Trying to save non-selected avatar");
        }

        Close();
    }
}
