namespace Palomir.Scripts.Tools;

/// <summary>The overlay's own colours, which no theme changes.</summary>
public static class DebugColors
{
    public static readonly Color OddRow = Color.FromBytes(60, 60, 60);
    public static readonly Color EvenRow = Color.FromBytes(50, 50, 50);

    public static readonly Color Info = Color.White;
    public static readonly Color Warning = Color.Hex(0xFFEB04);

    /// <summary>Light enough to be read on the rows.</summary>
    public static readonly Color Error = Color.Hex(0xFF6B61);

    public static readonly Color Good = Color.Hex(0x50C494);

    public static Color Of(LogType type) => type switch
    {
        LogType.Log => Info,
        LogType.Warning => Warning,
        _ => Error,
    };
}
