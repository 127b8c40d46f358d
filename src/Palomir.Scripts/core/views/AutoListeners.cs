namespace Palomir.Scripts.UI;

/// <summary>A handler that its view attaches to a control at every showing and detaches at every hiding.</summary>
public interface IAutoListener
{
    void Subscribe();
    void Unsubscribe();

    /// <summary>Called every frame while the view is active.</summary>
    void Update();
}

/// <inheritdoc/>
public abstract class BaseAutoListener : IAutoListener
{
    public void Subscribe() => OnSubscribe();

    public void Unsubscribe() => OnUnsubscribe();

    public void Update() => OnUpdate();

    protected virtual void OnSubscribe() { }

    protected virtual void OnUnsubscribe() { }

    protected virtual void OnUpdate() { }
}

/// <summary>Handles a button's clicks.</summary>
public class ButtonAutoListener(Button button, Action onClick) : BaseAutoListener
{
    protected override void OnSubscribe() => button.Clicked += onClick;

    protected override void OnUnsubscribe() => button.Clicked -= onClick;
}

/// <summary>Opens a screen when a button is clicked.</summary>
public sealed class NavigationAutoListener<T>(Button button) : ButtonAutoListener(button, () => UIManager.OpenScreen<T>())
    where T : BaseView, IScreen;

/// <summary>Handles a toggle's changes.</summary>
public sealed class ToggleAutoListener(Toggle toggle, Action<bool> onChanged) : BaseAutoListener
{
    protected override void OnSubscribe() => toggle.ValueChanged += onChanged;

    protected override void OnUnsubscribe() => toggle.ValueChanged -= onChanged;
}

/// <summary>Handles a text field's changes, the end of its editing, or both.</summary>
public sealed class InputFieldAutoListener(TextField field, Action<string>? onChanged = null, Action<string>? onEndEdit = null)
    : BaseAutoListener
{
    protected override void OnSubscribe()
    {
        field.ValueChanged += onChanged;
        field.EditEnded += onEndEdit;
    }

    protected override void OnUnsubscribe()
    {
        field.ValueChanged -= onChanged;
        field.EditEnded -= onEndEdit;
    }
}

/// <summary>Handles a button's clicks even while it is greyed out, so that a form can say what is missing.</summary>
public sealed class NonInteractableButtonAutoListener(Button button, Action onClick) : BaseAutoListener
{
    private readonly PointerTrigger _trigger = button.Node.GetOrAdd<PointerTrigger>();

    protected override void OnSubscribe() => _trigger.Clicked += OnClicked;

    protected override void OnUnsubscribe() => _trigger.Clicked -= OnClicked;

    private void OnClicked()
    {
        if (button is not WebLoadingButton { IsLoading: true })
            onClick();
    }
}
