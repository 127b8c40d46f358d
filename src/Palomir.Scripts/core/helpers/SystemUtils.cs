namespace Palomir.Scripts.Core;

/// <summary>A phone's system bars and soft keyboard. A desktop window has none of them, so they take up no room.</summary>
public static class SystemUtils
{
    public static int GetStatusBarHeight() => 0;

    /// <summary>The share of the screen's height that the soft keyboard covers, with its input line when asked.</summary>
    public static float GetKeyboardHeightRatio(bool includeInput = false) => 0;

    public static bool IsKeyboardVisible => GetKeyboardHeightRatio() > 0;

    /// <summary>Colours what lies behind the views, which is what a transparent status bar would show.</summary>
    public static void SetStatusBarColor(Color color) => Renderer.Background = color.WithAlpha(1);
}
