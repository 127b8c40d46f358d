namespace Palomir.Scripts.Core;

/// <summary>The kind of build. It picks service variants and keys; the server in use is <see cref="EServerSettings"/>.</summary>
public enum EnvironmentSetup
{
    Stage,
    Production,
}

/// <summary>
/// Everything that differs between deployments. The defaults are in resources/Configuration.json, which has the shape of
/// this record; a file given to <see cref="Load"/> need only hold the fields it changes.
/// </summary>
public sealed record AppConfiguration
{
    public const string ConfigurationFileName = "Configuration";

    private static readonly Lazy<AppConfiguration> BuiltIn = new(() => ConfigurationReader.Read(overrides: "{}"));
    private static AppConfiguration? _instance;

    static AppConfiguration() => StaticState.Register(() => _instance = null);

    public static AppConfiguration Default => BuiltIn.Value;

    /// <summary>The configuration the app was launched with.</summary>
    public static AppConfiguration Instance
    {
        get => _instance ?? Default;
        internal set => _instance = value;
    }

    public static bool IsStage => Instance.ServerSettings == EnvironmentSetup.Stage;
    public static bool IsProduction => Instance.ServerSettings == EnvironmentSetup.Production;

    public required EnvironmentSetup ServerSettings { get; init; }
    public required ServerAddresses Servers { get; init; }
    public required NetworkSettings Network { get; init; }
    public required AppSecrets Secrets { get; init; }
    public required PerBuild<string> GoogleWebClientId { get; init; }
    public required string SamplePushToken { get; init; }
    public required SupportContacts Support { get; init; }
    public required PageAddresses Pages { get; init; }

    public required SharingSettings Sharing { get; init; }

    public required PaymentPages PaymentPages { get; init; }

    /// <summary>The Chromium or Chrome program that shows the payment pages; empty to look for one on the PATH.</summary>
    public required string BrowserPath { get; init; }

    /// <summary>The last day of service, as the wind-down notice words it.</summary>
    public required string ServiceClosingDate { get; init; }

    public required PerBuild<AttributionKeys> Attribution { get; init; }

    /// <summary>The defaults with the JSON file at <paramref name="path"/> laid over them.</summary>
    /// <exception cref="ConfigurationException">The file cannot be read, or a field is unknown or wrong.</exception>
    public static AppConfiguration Load(string path)
    {
        try
        {
            return ConfigurationReader.Read(File.ReadAllText(path));
        }
        catch (Exception e) when (e is ConfigurationException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new ConfigurationException($"{path}: {e.Message}");
        }
    }

    /// <summary>Points all three targets at one back end.</summary>
    /// <exception cref="ConfigurationException">The address is not one the app may talk to.</exception>
    public AppConfiguration WithServer(string origin)
    {
        ServerAddresses.Check("The server address", origin);
        return this with { Servers = new ServerAddresses(origin, origin, origin) };
    }
}

/// <summary>A setting with one value for stage builds and one for production builds.</summary>
public sealed record PerBuild<T>(T Stage, T Production)
{
    public T ForThisBuild() => AppConfiguration.IsStage ? Stage : Production;
}

/// <summary>What the app proves itself with and locks its cache with. Not a record, so that printing it shows no value.</summary>
public sealed class AppSecrets
{
    /// <summary>The OAuth client id and secret, in Base64.</summary>
    public required string ClientCredential { get; init; }

    /// <summary>The password of a device account; "{0}" stands for the device id.</summary>
    public required string DevicePasswordTemplate { get; init; }

    /// <summary>Changing this or <see cref="CacheIvPhrase"/> discards the user cache of every installation.</summary>
    public required string CacheKeyPhrase { get; init; }

    public required string CacheIvPhrase { get; init; }
}

/// <summary>How a bettor reaches the operator and its sibling service.</summary>
public sealed record SupportContacts(string PhoneNumber, string TollFreePhoneNumber, string OrvPhoneNumber, string Email);

/// <summary>Web addresses outside the wagering back end.</summary>
public sealed record PageAddresses(
    string DownloadApp, string OrvApp, string TranslationSheet, string StageTutorialVideo, string ProdTutorialVideo);

/// <summary>The attribution tracker's app key for each platform.</summary>
public sealed record AttributionKeys(string Android, string Ios);
