namespace Palomir.Scripts;

/// <summary>The start object of the main scene: boots <see cref="App"/> and passes the platform's notices on to it.</summary>
public sealed class EntryPoint : Singleton<EntryPoint>
{
    protected override void OnFirstFrame()
    {
        App.Initialize();
        ThreadTools.Initialize();
        App.Start();
    }

    protected override void OnAppPause(bool isPaused) => App.Pause(isPaused);

    protected override void OnAppQuit() => App.Quit();
}
