using System.Diagnostics.CodeAnalysis;
using Palomir.Scripts.UI.Screens.Lobby;

namespace Palomir.Scripts.UI;

/// <summary>The history of screens, of which only the last is shown.</summary>
/// <remarks>Going back removes screens at once, but shows the one uncovered only after any rotation that it needs.</remarks>
public sealed class ScreenManager : BaseHishoryViewManager
{
    internal const string Name = "Screens";

    private bool _changedThisFrame;

    public ScreenManager(string commonFolder) : base(commonFolder, Name) => ThreadTools.StartLateUpdateSequence(OnEndOfFrame);

    /// <summary>Raised within every open and close.</summary>
    public event Action? ScreenChanged;

    /// <summary>Raised once at the end of a frame in which the screen changed.</summary>
    public event Action? ScreenChangedAtEndOfFrame;

    public T Open<T>(string? variantName = null) where T : BaseView, IScreen
    {
        if (CurrentView is { } top && top.GetType().IsDefined(typeof(SealedScreenAttribute), inherit: false))
        {
            Printer.Error(LogLayer.UI, $"Trying to open {typeof(T).Name} on top of sealed screen {top.GetType().Name}");
            Close(top);
        }

        var covered = CurrentView;
        var screen = CreateView<T>(variantName);
        screen.Hide();

        AddInHistory(screen);
        if (screen.CleanHistory)
            CleanHistory();
        else
            covered?.Hide();

        screen.Show();
        OnScreenChanged();
        AdjustOrientation().Forget();
        return screen;
    }

    /// <summary>Removes the screen without showing the one below it.</summary>
    public override void Close(BaseView view)
    {
        if (RemoveFromHistory(view))
            OnScreenChanged();
    }

    /// <summary>Closes the current screen, unless it is the only one.</summary>
    public void Back(bool showPrevious = true)
    {
        if (PreviousView is not { } previous)
        {
            Printer.Warning(LogLayer.UI, "Screen history does not have previous screen");
            return;
        }

        Close(CurrentView!);
        if (showPrevious)
            Uncover(previous).Forget();
    }

    public void BackIfEnabled()
    {
        if (CurrentView is { CloseByBackButtonEnabled: true })
            Back();
        else
            CurrentView?.OnBackRefused();
    }

    public void ForceBack() => Back();

    /// <summary>Goes back to the newest <typeparamref name="T"/>, or without one to the first screen.</summary>
    public Task CloseUntilScreen<T>(bool isForceBack) => CloseUntil(screen => screen is T, isForceBack);

    public Task CloseUntilScreen(BaseView view, bool isForceBack)
    {
        if (History.Contains(view))
            return CloseUntil(screen => screen == view, isForceBack);
        Log.Error("Screen, you are trying to reach has been closed before.");
        return CloseUntilScreen<LobbyScreen>(isForceBack);
    }

    /// <summary>The oldest screen of that type.</summary>
    public T? FindScreenOfType<T>() where T : class => History.OfType<T>().FirstOrDefault();

    public bool FindScreenOfType<T>([NotNullWhen(true)] out T? item) where T : class => (item = FindScreenOfType<T>()) != null;

    public bool IsCurrentScreenOfType<T>() => CurrentView is T;

    /// <summary>
    /// Without <paramref name="includeCurrent"/> it is false whenever the current screen is one, older ones or not.
    /// </summary>
    public bool IsHistoryContainsScreen<T>(bool includeCurrent = true) =>
        (includeCurrent || CurrentView is not T) && History.OfType<T>().Any();

    public bool IsHistoryContainsAttribute<T>(bool includeCurrent = true, bool includeInherited = true) where T : Attribute =>
        History.SkipLast(includeCurrent ? 0 : 1).Any(screen => screen.GetType().IsDefined(typeof(T), includeInherited));

    private async Task CloseUntil(Func<BaseView, bool> isTarget, bool isForceBack)
    {
        while (PreviousView != null && CurrentView is { } top && !isTarget(top) && (isForceBack || top.CloseByBackButtonEnabled))
            Back(showPrevious: false);

        await AdjustOrientation();
        CurrentView?.Show();
    }

    private async Task Uncover(BaseView screen)
    {
        await AdjustOrientation();
        if (CurrentView == screen)
            screen.Show();
    }

    private Task AdjustOrientation() =>
        CurrentView is IScreen { DesiredOrientation: var wanted } && wanted != App.Services.Display.Orientation
            ? App.Services.Display.SetOrientation(wanted)
            : Task.CompletedTask;

    private void OnScreenChanged()
    {
        ScreenChanged?.Invoke();
        _changedThisFrame = true;
    }

    private void OnEndOfFrame()
    {
        if (!_changedThisFrame)
            return;

        _changedThisFrame = false;
        ScreenChangedAtEndOfFrame?.Invoke();
    }
}
