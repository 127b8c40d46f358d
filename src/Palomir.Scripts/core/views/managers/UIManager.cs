namespace Palomir.Scripts.UI;

/// <summary>The front of the window system. Features reach it through <see cref="NavigationService"/>.</summary>
/// <remarks>A view opened with data is shown first and bound to the data afterwards.</remarks>
public static class UIManager
{
    public const string COMMON_PARENT_FOLDER = "Common/UI";

    static UIManager() => StaticState.Register(() => (ScreenManager, PanelsManager, DialogManager) = (null!, null!, null!));

    public static ScreenManager ScreenManager { get; private set; } = null!;
    public static PanelManager PanelsManager { get; private set; } = null!;
    public static DialogManager DialogManager { get; private set; } = null!;

    /// <summary>Each manager's container is drawn above the one before.</summary>
    public static void Initialize()
    {
        ScreenManager = new ScreenManager(COMMON_PARENT_FOLDER);
        PanelsManager = new PanelManager(COMMON_PARENT_FOLDER);
        DialogManager = new DialogManager(COMMON_PARENT_FOLDER);
    }

    public static T OpenScreen<T>(string? variantName = null) where T : BaseView, IScreen => ScreenManager.Open<T>(variantName);

    public static T OpenScreen<T, TData>(TData data, string? variantName = null)
        where T : BaseView, IScreen, IDataContextView<TData> => Bind(OpenScreen<T>(variantName), data);

    public static T OpenDialog<T>(string? variantName = null) where T : BaseView, IDialog => DialogManager.Open<T>(variantName);

    public static T OpenDialog<T, TData>(TData data, string? variantName = null)
        where T : BaseView, IDialog, IDataContextView<TData> => Bind(OpenDialog<T>(variantName), data);

    public static T OpenPanel<T>(string? variantName = null) where T : BaseView, IPanel => PanelsManager.Open<T>(variantName);

    /// <summary>The back key. An open dialog takes it, also one that refuses to close, and may answer that itself.</summary>
    public static void Back()
    {
        if (DialogManager.CurrentView is not { } dialog)
            BackScreenIfEnabled();
        else if (dialog.CloseByBackButtonEnabled)
            CloseDialog(dialog);
        else
            dialog.OnBackRefused();
    }

    public static void BackScreenIfEnabled() => ScreenManager.BackIfEnabled();

    public static void ForceBackScreen() => ScreenManager.ForceBack();

    public static void CloseDialog(BaseView view) => DialogManager.Close(view);

    public static void CloseAllDialogs()
    {
        while (DialogManager.CurrentView is { } dialog)
            CloseDialog(dialog);
    }

    public static void ClosePanel(BaseView view) => PanelsManager.Close(view);

    private static T Bind<T, TData>(T view, TData data) where T : IDataContextView<TData>
    {
        view.Initialize(data);
        return view;
    }
}
