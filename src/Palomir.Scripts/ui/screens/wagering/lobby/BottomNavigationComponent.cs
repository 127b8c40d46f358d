using Palomir.Scripts.UI.Screens.Boosters;
using Palomir.Scripts.UI.Screens.Settings;

namespace Palomir.Scripts.UI.Screens.Lobby;

/// <summary>The bar that switches between the main screens. Each has its own, which highlights its entry.</summary>
public sealed class BottomNavigationComponent(BottomNavigationComponent.Parts buttons) : Component
{
    private readonly List<(Button Button, Type Screen)> _entries = [];

    protected override void OnCreated()
    {
        var navigation = App.Services.Navigation;
        Lead<LobbyScreen>(buttons.Lobby, navigation.Lobby.OpenLobbyScreen);
        Lead<BoostersScreen>(buttons.Boosters, navigation.OpenBoostersScreen);
        Lead<MoreMenuScreen>(buttons.More, navigation.OpenMoreScreen);
    }

    protected override void OnEnable() => HighlightSelectedButton();

    private void HighlightSelectedButton()
    {
        foreach (var (button, screen) in _entries)
            BaseSelectableEffectComponent.SetAll(button, screen.IsInstanceOfType(UIManager.ScreenManager.CurrentView));
    }

    private void Lead<TScreen>(Button button, Action open)
    {
        button.Clicked += open;
        _entries.Add((button, typeof(TScreen)));
    }

    public sealed record Parts(Button Lobby, Button Boosters, Button More);
}
