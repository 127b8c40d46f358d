namespace Palomir.Scripts.Templates;

/// <summary>The look a screen has until it asks for another: a navy top bar with a back arrow and the screen's name.</summary>
internal static class DefaultUIParameters
{
    public static DefaultUISettingsScriptable Create() => new(new ScreenTopBarOptions
    {
        IsEnabled = true,
        BackgroundColor = Theme.Navy,
        BackButtonStyle = EBackButtonStyle.Arrow,
        ScreenNameEnabled = true,
        ScreenNameColor = Theme.TextOnDark,
    });
}
