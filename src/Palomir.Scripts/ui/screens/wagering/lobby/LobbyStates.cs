namespace Palomir.Scripts.UI.Screens.Lobby;

/// <summary>Renders whenever it comes into sight, and at each change of the lobby's lists while it is.</summary>
public abstract class BaseLobbyStateComponent : Component
{
    protected static LobbyManagerService Lobby => App.Model.Lobby;

    /// <summary>A list that is missing makes either test false.</summary>
    internal static bool AreRacesFinished => Lobby is { ActiveRaces.Count: 0, PendingRaces.Count: 0 };
    internal static bool AreRacesNotStarted => Lobby is { ActiveRaces.Count: 0, PendingRaces.Count: > 0 };

    protected abstract void OnLobbyUpdated();

    protected override void OnEnable()
    {
        Lobby.RacesListUpdated += OnLobbyUpdated;
        OnLobbyUpdated();
    }

    protected override void OnDisable() => Lobby.RacesListUpdated -= OnLobbyUpdated;
}

/// <summary>Shows the lists while the day has races, and the empty face once it has none. It looks again at each poll.</summary>
public sealed class LobbyRaceViewComponent(Node activeRaces, Node noRaces) : Component
{
    private static LobbyManagerService Lobby => App.Model.Lobby;

    protected override void OnFirstFrame() => OnLobbyUpdated();

    protected override void OnEnable() => Lobby.UpdateFinishedEvent += OnLobbyUpdated;

    protected override void OnDisable() => Lobby.UpdateFinishedEvent -= OnLobbyUpdated;

    private void OnLobbyUpdated()
    {
        bool hasRaces = Lobby.ActiveRaces.Count + Lobby.PendingRaces.Count > 0;
        activeRaces.SetActive(hasRaces);
        noRaces.SetActive(!hasRaces);
    }
}

/// <summary>Says why no race is open: they are over, or they have not begun.</summary>
public sealed class LobbyNoRaceCaptionComponent(StaticTextLabel captionTitle, StaticTextLabel captionText)
    : BaseLobbyStateComponent
{
    public void SetupCaptionText()
    {
        if (AreRacesFinished)
            (captionTitle.UsedKey, captionText.UsedKey) = ("LOBBY_NO_MORE_RACES_TITLE", "LOBBY_NO_MORE_RACES_TEXT");
        else if (AreRacesNotStarted)
            (captionTitle.UsedKey, captionText.UsedKey) = ("LOBBY_NO_RACES_YET_TITLE", "LOBBY_NO_RACES_YET_TEXT");
    }

    protected override void OnLobbyUpdated() => SetupCaptionText();
}

/// <summary>Offers the notice that races open only while they have yet to.</summary>
public sealed class LobbyNoRaceNotifyButtonStateComponent(Node? notifyButton) : BaseLobbyStateComponent
{
    public void SetupNotifyButton() => notifyButton?.SetActive(AreRacesNotStarted);

    protected override void OnLobbyUpdated() => SetupNotifyButton();
}

/// <summary>
/// Takes the tabs away, and holds the pager on its first page, once the day's races are over. It follows the lobby
/// while hidden too.
/// </summary>
public sealed class LobbyNoRaceTabSwitcherComponent(Node tabSwitcher, ScrollRectPages scrollRectPages) : Component
{
    public void SetupTabSwitching()
    {
        bool finished = BaseLobbyStateComponent.AreRacesFinished;
        if (finished)
            scrollRectPages.Page = 0;
        tabSwitcher.SetActive(scrollRectPages.Draggable = !finished);
    }

    protected override void OnCreated() => App.Model.Lobby.RacesListUpdated += SetupTabSwitching;

    protected override void OnFirstFrame() => SetupTabSwitching();

    protected override void OnDestroy() => App.Model.Lobby.RacesListUpdated -= SetupTabSwitching;
}

/// <summary>Shows the user's tickets, or the promotions while there are none.</summary>
public sealed class LobbyBetItemsSwitcher(Node ticketsBlock, Node promoBlock, Node loading) : BaseLobbyStateComponent
{
    public void UpdateBlockStatus()
    {
        bool hasBets = Lobby.PlacedBets.Count > 0;
        ticketsBlock.SetActive(hasBets);
        promoBlock.SetActive(!hasBets);
        loading.SetActive(!Lobby.IsCachedBetsInitialized);
    }

    protected override void OnLobbyUpdated() => UpdateBlockStatus();
}
