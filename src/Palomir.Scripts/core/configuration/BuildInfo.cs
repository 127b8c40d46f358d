namespace Palomir.Scripts.Core;

/// <summary>The stamp that a release build leaves in resources/BuildInfo.json. Other builds have none.</summary>
public sealed record BuildInfo(string Version, string BuildNumber, string CommitHash)
{
    public const string PathToFileInResources = "BuildInfo";

    /// <summary>The stamped version and build number, or else the assembly's version.</summary>
    public static string VersionText => Resources.LoadJson<BuildInfo>(PathToFileInResources) is { } stamp
        ? $"{stamp.Version}.{stamp.BuildNumber}"
        : typeof(App).Assembly.GetName().Version!.ToString(3);
}
