namespace Palomir.Scripts.Services;

/// <summary>What every screen starts from.</summary>
public sealed record DefaultUISettingsScriptable(ScreenTopBarOptions TopBar);

/// <summary>Holds the app-wide UI defaults.</summary>
public sealed class DefaultUISettingsService
{
    public DefaultUISettingsScriptable Settings { get; private set; } = null!;

    public void Initialize() => Settings = DefaultUIParameters.Create();
}
