namespace Palomir.Scripts.UI;

/// <summary>A screen, dialog, panel or part of one, with a life of being opened, shown, hidden and closed.</summary>
public interface IView
{
    event Action? OnShowEvent;
    event Action? OnOpenEvent;
    event Action? OnHideEvent;
    event Action? OnCloseEvent;

    void AddAutoListener(IAutoListener listener);

    /// <summary>Makes another view follow this one's showing and hiding.</summary>
    void AddView(IView view);

    void Show();
    void Hide();

    /// <summary>Shows a key's text or a ready text in an error hint. Errors of one frame share it: the last wins.</summary>
    HintDialog ShowError(string key, params string[] additional);
}

/// <summary>A view bound to one object, which it hands down to its child views of the same kind.</summary>
public interface IDataContextView<T> : IView
{
    T ContextData { get; }

    void Initialize(T data);
    void AddView(IDataContextView<T> child);
}

/// <summary>A component that shows one item and can be given another, as the rows of a list are.</summary>
public interface IInitializable<in T> : IElement
{
    event Action? InitializedEvent;
    event Action? UnInitializedEvent;

    void Initialize(T data);
}
