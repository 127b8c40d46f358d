/*
 * Confirms a changed password or PIN after the login has ended; the pages share a plain top bar
 * without a back button, and their own button goes back to the login screen opened beneath them.
 */
using Palomir.Scripts.UI.Screens.Entry;

namespace Palomir.Scripts.UI.Screens.Settings;

/// <summary>Says, over the login screen, that a secret was changed.</summary>
public abstract class ModifyCredentialsSuccessScreen : BaseScreen
{
    protected override void InitializeTopBar()
    {
        base.InitializeTopBar();
        TopBarControls.TopBarOptions.UsePlainBar(EBackButtonStyle.None);
    }
}

[PrefabFolder("MoreMenu")]
public sealed class ModifyPasswordSuccessScreen : ModifyCredentialsSuccessScreen;

[PrefabFolder("MoreMenu")]
public sealed class ModifyPinSuccessScreen : ModifyCredentialsSuccessScreen;

/// <summary>Uncovers the login screen.</summary>
public sealed class ModifyCredentialsSuccessLogOutButton(Button button) : MoreMenuButtonBase(button)
{
    protected override void OnClick() => Navigation.BackIfEnabled();
}
