namespace Palomir.Scripts.UI.Components;

/// <summary>Makes a button leave the current screen, if that screen allows it.</summary>
public sealed class BackButtonComponent(Button button) : Component
{
    protected override void OnCreated() => button.Clicked += App.Services.Navigation.BackIfEnabled;
}

/// <summary>Makes a button do what the back key does: close the top dialog, or else the screen.</summary>
public sealed class CloseButtonComponent(Button button) : Component
{
    protected override void OnCreated() => button.Clicked += UIManager.Back;
}
