namespace Palomir.Scripts.Services;

/// <summary>The words that the navigation service and its sub-services write their intents in.</summary>
public abstract class NavigationIntents
{
    protected static ScreenManager Screens => UIManager.ScreenManager;
    protected static BaseView? TopScreen => UIManager.ScreenManager.CurrentView;
    protected static BaseView? TopDialog => UIManager.DialogManager.CurrentView;

    protected static T Screen<T>() where T : BaseView, IScreen => UIManager.OpenScreen<T>();

    protected static T Screen<T, TData>(TData data, string? variant = null)
        where T : BaseView, IScreen, IDataContextView<TData> => UIManager.OpenScreen<T, TData>(data, variant);

    /// <summary>The current screen if it is a <typeparamref name="T"/>, otherwise a new one.</summary>
    protected static T ScreenOnce<T>() where T : BaseView, IScreen => TopScreen as T ?? Screen<T>();

    /// <summary>The current screen, left as it is, if it is a <typeparamref name="T"/>; otherwise a new one.</summary>
    protected static T ScreenOnce<T, TData>(TData data) where T : BaseView, IScreen, IDataContextView<TData> =>
        TopScreen as T ?? Screen<T, TData>(data);

    protected static T Dialog<T>() where T : BaseView, IDialog => UIManager.OpenDialog<T>();

    protected static T Dialog<T, TData>(TData data) where T : BaseView, IDialog, IDataContextView<TData> =>
        UIManager.OpenDialog<T, TData>(data);

    /// <summary>The top dialog if it is a <typeparamref name="T"/>, otherwise a new one.</summary>
    protected static T DialogOnce<T>() where T : BaseView, IDialog => TopDialog as T ?? Dialog<T>();

    /// <summary>The top dialog, left as it is, if it is a <typeparamref name="T"/>; otherwise a new one.</summary>
    protected static T DialogOnce<T, TData>(TData data) where T : BaseView, IDialog, IDataContextView<TData> =>
        TopDialog as T ?? Dialog<T, TData>(data);
}
