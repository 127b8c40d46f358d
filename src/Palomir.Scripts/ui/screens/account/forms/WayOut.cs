namespace Palomir.Scripts.UI.Screens.Entry;

/// <summary>
/// Gives a screen that has no way back a cross once its request keeps failing. The request may never succeed: its token may
/// have run out, or an earlier try may have gone through without an answer.
/// </summary>
public sealed class WayOut
{
    private const int FailuresNeeded = 2;

    private int _failures;

    public bool IsOpen => _failures >= FailuresNeeded;

    public void NoteFailure<TScreen>(TScreen screen) where TScreen : BaseView, IScreen
    {
        if (++_failures != FailuresNeeded)
            return;

        screen.TopBarControls.TopBarOptions.BackButtonStyle = EBackButtonStyle.Cross;
        if (screen.IsShown)
            screen.TopBarControls.RebuildTopBar();
    }
}
