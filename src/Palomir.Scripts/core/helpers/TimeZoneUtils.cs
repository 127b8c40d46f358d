namespace Palomir.Scripts.Core;

/// <summary>The device's time zone.</summary>
public static class TimeZoneUtils
{
    public static string GetCurrentTimeZoneAbbreviations() => TimeZoneInfo.Local.StandardName;
}
