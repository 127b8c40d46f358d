/*
 * Checks two user choices in the running app: whether the display stays awake, and when a push
 * token is uploaded. The first test sets the user's flags, opens screens and reads the display.
 * The second issues a token before login and follows it through to the loaded notification
 * choices. The two private screens exist for the first test, which registers them as templates
 * before opening them.
 */
namespace Palomir.Scripts.Tests.Engagement;

public sealed class PreferencesTests
{
    private const string Upload = "refreshNotificationToken";

    /// <summary>
    /// NeverLock alone is enough, as the first row shows with nothing playing.
    /// NeverLockOnActiveStream also needs a playing video and a streaming screen in front, so the
    /// third and fourth rows each lack one condition.
    /// </summary>
    [Theory]
    [InlineData(true, false, "plain", false, true)]
    [InlineData(false, true, "stream", true, true)]
    [InlineData(false, true, "stream", false, false)]
    [InlineData(false, true, "plain", true, false)]
    [InlineData(false, false, "stream", true, false)]
    public void TheScreenStaysAwakeOnlyAsTheUserChose(
        bool neverLock, bool onStream, string screen, bool isPlaying, bool staysAwake)
    {
        using var app = new AppDriver();
        TemplateCatalog.Current.Add<StreamScreen>(() => new Node().With(new StreamScreen()));
        TemplateCatalog.Current.Add<PlainScreen>(() => new Node().With(new PlainScreen()));
        (App.Model.User.NeverLock, App.Model.User.NeverLockOnActiveStream) = (neverLock, onStream);
        UIManager.OpenScreen<StreamScreen>();

        if (isPlaying)
            App.Services.VideoStreaming.PlayVideo("LAR", default);
        if (screen == "plain")
            UIManager.OpenScreen<PlainScreen>();

        Assert.Equal(staysAwake, app.Host.Display.KeepAwake);
    }

    [Theory]
    [InlineData("device-token")]
    [InlineData("StubToken")]
    public void APushTokenWaitsForTheLoginAndThenLoadsTheChoices(string token)
    {
        using var app = new AppDriver();
        app.Step(2);
        ((FakePush)app.Host.Push).IssueToken(token);
        app.Step(5);
        Assert.Empty(app.Sandbox.CallsTo(Upload));
        // The upload fails at login, yet the preferences must still load afterwards.
        app.Sandbox.Fail(Upload);

        app.LogIn();

        app.WaitUntil(() => App.Model.Preferences.NoificationPreferences.Count > 0);
        // A token equal to StubToken is replaced by the configured sample token before it is sent.
        app.Sandbox.ExpectBody(
            Upload, $$"""{"token":"{{(token == "StubToken" ? app.Configuration.SamplePushToken : token)}}"}""");
    }

    [StreamingScreen]
    private class StreamScreen : BaseScreen;

    /// <summary>
    /// Inherits from a screen marked as streaming but must not count as one itself, or the fourth
    /// row would keep the display awake.
    /// </summary>
    private sealed class PlainScreen : StreamScreen;
}
