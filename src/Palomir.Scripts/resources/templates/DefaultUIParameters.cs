namespace Palomir.Scripts.Templates;

/// <summary>The look a screen has until it asks for another: a navy top bar with a back arrow and the screen's name.</summary>
internal static class DefaultUIParameters
{
    public static DefaultUISettingsScriptable Create() => new(new ScreenTopBarOptions
    {
        IsEnabled = true,
        BackgroundColor = Color.Hex(0x051A31),
        BackButtonStyle = EBackButtonStyle.Arrow,
        ScreenNameEnabled = true,
        ScreenNameColor = Color.White,
    });
}
