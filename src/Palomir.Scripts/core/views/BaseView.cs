namespace Palomir.Scripts.UI;

/// <inheritdoc cref="IView"/>
/// <remarks>
/// Subclasses use the hooks <see cref="OnCreate"/>, <see cref="OnShow"/>, <see cref="OnHide"/> and <see cref="OnClose"/>.
/// One that overrides the engine's created, update or destroy hook must call the base.
/// </remarks>
public class BaseView : Component, IView
{
    /// <summary>The seconds an error hint stays.</summary>
    public const float CloseDelay = 5;

    public static readonly Color ERROR_COLOR = Color.Hex(0xFF5700);
    public static readonly Color WARNING_COLOR = Color.Hex(0xFFB100);
    public static readonly Color SUCCESS_COLOR = Color.Hex(0x24BE00);

    private readonly ActionsViewProcessor _actions = new();
    private readonly AutoListenersProcessor _listeners = new();
    private readonly HierarchyViewProcessor _children = new();
    private (long Frame, HintDialog Dialog)? _errorHint;

    public event Action? OnShowEvent;
    public event Action? OnOpenEvent;
    public event Action? OnHideEvent;
    public event Action? OnCloseEvent;

    public virtual int Depth { get; set; }
    public virtual bool CloseByBackButtonEnabled => true;
    public virtual bool IsShown => Node.IsActive;

    /// <summary>True from creation to destruction.</summary>
    public bool IsAlive { get; private set; }

    /// <summary>True while the listeners are attached and the child views shown.</summary>
    public bool IsSubscribed { get; private set; }

    /// <summary>Showing a shown view runs its hook and raises its event again, but attaches nothing twice.</summary>
    public void Show()
    {
        if (IsAlive && !IsShown)
            Node.SetActive(true);

        if (!IsSubscribed)
        {
            _listeners.Subscribe();
            _children.Show();
            _actions.OnShow();
            IsSubscribed = true;
        }

        OnShow();
        OnShowEvent?.Invoke();
    }

    public void Hide()
    {
        if (IsAlive && IsShown)
            Node.SetActive(false);

        if (IsSubscribed)
        {
            _listeners.Unsubscribe();
            _children.Hide();
            _actions.OnHide();
            IsSubscribed = false;
        }

        OnHide();
        OnHideEvent?.Invoke();
    }

    /// <summary>The user asked to go back while <see cref="CloseByBackButtonEnabled"/> was false.</summary>
    public virtual void OnBackRefused() { }

    public virtual HintDialog ShowError(string key, params string[] additional)
    {
        var text = additional.Length > 0
            ? LocalizationProvider.GetStringParams(key, additional)
            : LocalizationProvider.GetString(key);
        if (_errorHint?.Frame == Time.Frame)
            return _errorHint.Value.Dialog.SetupText(text);

        var hint = App.Services.Navigation.OpenHintDialog()
            .SetImage(EHintImage.Error, ERROR_COLOR)
            .SetupText(text)
            .SetupCloseConditions(EHintCloseConditions.Delay)
            .SetupCloseDelay(CloseDelay)
            .SetTextOffset(new Insets(Left: 7, Right: 15, Top: 15, Bottom: 37));
        _errorHint = (Time.Frame, hint);
        return hint;
    }

    public void AddAutoListener(IAutoListener listener) => _listeners.AddListener(listener);

    public void AddView(IView view) => _children.AddView(view);

    public void AddShowActions(params Action?[] actions) => _actions.AddShowActions(actions);

    public void AddHideActions(params Action?[] actions) => _actions.AddHideActions(actions);

    public void AddCloseActions(params Action?[] actions) => _actions.AddCloseActions(actions);

    public void RemoveShowActions(params Action?[] actions) => _actions.RemoveShowActions(actions);

    public void RemoveHideActions(params Action?[] actions) => _actions.RemoveHideActions(actions);

    public void RemoveCloseActions(params Action?[] actions) => _actions.RemoveCloseActions(actions);

    protected override void OnCreated()
    {
        IsAlive = true;
        IsSubscribed = false;
        OnCreate();
        AddChildrenView();
        OnOpenEvent?.Invoke();
    }

    protected override void OnUpdate() => _listeners.Update();

    // Listeners stay attached and hide actions do not run: the controls die with the view.
    protected override void OnDestroy()
    {
        if (IsAlive)
        {
            _actions.OnClose();
            OnHide();
            OnClose();
        }

        IsAlive = false;
        OnHideEvent?.Invoke();
        OnCloseEvent?.Invoke();
    }

    /// <summary>The place to add auto-listeners. It runs once, before any data is bound.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnShow() { }

    /// <summary>Also runs when a screen is opened, before its first showing, and when the view is destroyed.</summary>
    protected virtual void OnHide() { }

    protected virtual void OnClose() { }

    protected virtual void AddChildrenView() => ViewUtils.FindChildren<IView>(Node).ForEach(AddView);
}
