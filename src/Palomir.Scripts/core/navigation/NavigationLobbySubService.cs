namespace Palomir.Scripts.Services;

/// <summary>The lobby, and the menus and settings reached from it.</summary>
public sealed class NavigationLobbySubService : NavigationIntents
{
    public ConfirmDialog OpenConfirmDialog() => Dialog<ConfirmDialog>();

    public ConfirmAlwaysAutoSelectDialog OpenConfirmWithOptionDialog() => Dialog<ConfirmAlwaysAutoSelectDialog>();
}
