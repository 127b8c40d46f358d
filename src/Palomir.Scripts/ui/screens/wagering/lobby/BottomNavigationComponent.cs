using Palomir.Scripts.UI.Screens.Boosters;
using Palomir.Scripts.UI.Screens.Settings;

namespace Palomir.Scripts.UI.Screens.Lobby;

/// <summary>
/// The bar that switches between the main screens. It highlights only as it comes into sight, so each main screen has a
/// bar of its own that highlights that screen's entry.
/// </summary>
/// <param name="buttons">The contests and training entries have no screen yet, so the bar neither leads nor lights them.</param>
public sealed class BottomNavigationComponent(BottomNavigationComponent.Parts buttons) : Component
{
    private BaseSelectableEffectComponent[] _lobbySelectableEffects = [];
    private BaseSelectableEffectComponent[] _boostersSelectableEffects = [];
    private BaseSelectableEffectComponent[] _moreSelectableEffects = [];

    private static NavigationService Navigation => App.Services.Navigation;

    public void HighlightSelectedButton()
    {
        var top = UIManager.ScreenManager.CurrentView;
        Highlight(_lobbySelectableEffects, top is LobbyScreen);
        Highlight(_boostersSelectableEffects, top is BoostersScreen);
        Highlight(_moreSelectableEffects, top is MoreMenuScreen);
    }

    protected override void OnCreated()
    {
        _lobbySelectableEffects = [.. buttons.Lobby.Node.GetAll<BaseSelectableEffectComponent>()];
        _boostersSelectableEffects = [.. buttons.Boosters.Node.GetAll<BaseSelectableEffectComponent>()];
        _moreSelectableEffects = [.. buttons.More.Node.GetAll<BaseSelectableEffectComponent>()];
    }

    protected override void OnEnable()
    {
        Wire(false);
        Wire(true);
        HighlightSelectedButton();
    }

    protected override void OnDisable() => Wire(false);

    private static void Highlight(BaseSelectableEffectComponent[] effects, bool selected)
    {
        foreach (var effect in effects)
        {
            if (selected)
                effect.Select();
            else
                effect.Deselect();
        }
    }

    private static void OnLobbyPressed() => Navigation.Lobby.OpenLobbyScreen();

    private static void OnBoostersPressed() => Navigation.OpenBoostersScreen();

    private static void OnMorePressed() => Navigation.OpenMoreScreen();

    private void Wire(bool on)
    {
        if (on)
        {
            buttons.Lobby.Clicked += OnLobbyPressed;
            buttons.Boosters.Clicked += OnBoostersPressed;
            buttons.More.Clicked += OnMorePressed;
        }
        else
        {
            buttons.Lobby.Clicked -= OnLobbyPressed;
            buttons.Boosters.Clicked -= OnBoostersPressed;
            buttons.More.Clicked -= OnMorePressed;
        }
    }

    public sealed record Parts(Button Lobby, Button Boosters, Button More);
}
