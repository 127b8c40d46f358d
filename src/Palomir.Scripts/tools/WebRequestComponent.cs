using Palomir.Engine.Net;
using static Palomir.Scripts.Network.BaseRequestGenerator;

namespace Palomir.Scripts.Tools;

/// <summary>Sends one hand-written POST and logs the answer. A developer adds it to a scene to try an endpoint.</summary>
public sealed class WebRequestComponent : Component
{
    public string Url { get; set; } = "";

    /// <summary>The JSON body.</summary>
    public string Content { get; set; } = "";

    /// <summary>Set it to send in the next frame.</summary>
    public bool Send { get; set; }

    protected override void OnUpdate()
    {
        if (Send)
            Post().Forget();
        Send = false;
    }

    private async Task Post()
    {
        var body = Content == "" ? null : WebBody.Text(Content, APPLICATION_JSON);
        var request = new WebRequest(HttpMethod.Post, Url) { Body = body };
        request.Headers[CONTENT_TYPE] = APPLICATION_JSON;
        request.Headers[CACHE_CONTROL] = NO_CACHE;
        request.Headers[POSTMAN_TOKEN] = AppConfiguration.Instance.Network.PostmanToken;
        if (App.Model.AuthToken.AccessToken is { Length: > 0 } token)
            request.Headers[AUTHORIZATION] = $"{AUTHORIZATION_BEARER} {token}";

        Log.Info($"Sending to {Url}");
        var answer = await request.Send();
        var text = Secrets.Mask(answer.Text);
        if (answer.Error is null)
            Log.Info(text == "" ? "Success" : text);
        else
            Log.Error(text == "" ? "Fail" : text);
    }
}
