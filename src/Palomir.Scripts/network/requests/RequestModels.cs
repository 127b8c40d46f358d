using System.Text.Json.Serialization;

namespace Palomir.Scripts.Network;

/// <summary>Marks the body of a request.</summary>
public interface IRequestModel;

/// <summary>A request model that gives path parameters.</summary>
public interface IOrderedUrlRequestModel : IRequestModel
{
    /// <summary>The parameters in order, unescaped. One that is null or empty is left out.</summary>
    object?[] GetUrlParameters();

    /// <summary>The parameters percent-encoded, each followed by "/".</summary>
    sealed string GetUrlParametersString() =>
        string.Concat(GetUrlParameters().Select(RequestURLHelper.Escape).Where(part => part != "").Select(part => part + "/"));
}

/// <summary>The base of most JSON bodies, and the whole body of a request that has nothing more to say.</summary>
public record BaseRequestModel : IRequestModel
{
    [JsonPropertyOrder(-1)]
    public BaseInfoModel UserInfo { get; init; } = BaseInfoModel.OfSession();
}

/// <summary>Who is calling. Many answers echo it.</summary>
public record BaseInfoModel(string? DeviceId, string? UserId, string? AppVer) : IRequestModel
{
    private static string ThisDevice => App.Services.AppManagement.DeviceID;

    /// <summary>This device and version, speaking for <paramref name="userId"/>.</summary>
    public static BaseInfoModel Of(string? userId) => new(ThisDevice, userId, BuildInfo.VersionText);

    /// <summary>For the device itself, whoever is logged in.</summary>
    public static BaseInfoModel OfDevice() => Of(ThisDevice);

    /// <summary>For the session's e-mail address, even one left from an earlier log-in; without one, for the device.</summary>
    public static BaseInfoModel OfSession() =>
        Of(App.Network.Session?.CredentialEmail is { Length: > 0 } email ? email : ThisDevice);

    /// <summary>For the logged-in user; when logged out, for the device.</summary>
    public static BaseInfoModel OfUserOrDevice() => App.Network.Session is { LoggedIn: true } ? OfSession() : OfDevice();
}

/// <summary>The answer of a request whose success is all there is to know.</summary>
public sealed record EmptyResponseModel;
