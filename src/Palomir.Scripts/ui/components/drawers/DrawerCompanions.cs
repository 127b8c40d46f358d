namespace Palomir.Scripts.UI.Components;

public enum EDrawerAction
{
    Open,
    Close,
}

/// <summary>Makes a button open or close the drawer of a screen in the history, and then go back.</summary>
public sealed class BackAndChangeDrawerCompoent(Button button, EDrawerAction action) : Component
{
    protected override void OnCreated() => button.Clicked += OnClick;

    private void OnClick()
    {
        if (UIManager.ScreenManager.FindScreenOfType<IDrawerManagerScreen>()?.ControlledDrawer is not { } drawer)
            return;

        if (action == EDrawerAction.Open)
            drawer.OpenDrawer();
        else
            drawer.CloseDrawer();
        App.Services.Navigation.BackIfEnabled();
    }
}

/// <summary>Casts a shadow from a sheet's bottom button, checked every frame, while the sheet is too short for its list.</summary>
public sealed class DrawerBottomButtonShadowComponent(ScrollView list, Graphic submitButtonShadow) : Component
{
    protected override void OnUpdate() => submitButtonShadow.Enabled = list.Range > 0;
}

/// <summary>
/// Keeps the bottom of its container clear of a resting drawer, so that all of a list can be scrolled into view.
/// </summary>
/// <param name="overlap">How far the content still runs under the sheet's rounded corners.</param>
public sealed class DrawerClearanceComponent(Drawer drawer, float overlap) : Component
{
    private float _height;

    protected override void OnLateUpdate()
    {
        if (Replace(ref _height, drawer.HalfExpandedHeight))
            Node.Padded(Node.Get<LayoutGroup>()!.Padding with { Bottom = _height - overlap });
    }
}
