namespace Palomir.Scripts.UI.Screens.Entry;

/// <summary>A group of fields of the identity form, which checks itself and writes its part of the form's model.</summary>
public abstract class BaseKycNewCustomerComponent : Component
{
    public const string ERROR_EMPTY_KEY = "KYC_ERROR_EMPTY";

    public event Action? EditedEvent;

    /// <summary>The view that shows the group's error hints.</summary>
    protected IView Parent => Node.GetInParent<IView>()!;

    public abstract void DisableError();

    /// <summary>Marks what is wrong, and says why.</summary>
    public abstract bool Validate();

    /// <summary>Whether the group looks complete. It marks nothing.</summary>
    public abstract bool IsConfirmEnabled();

    public abstract void PushToModel();

    /// <summary>Fills in test values, on a stage build.</summary>
    public virtual void Autofill() { }

    /// <summary>Fills in what the model already holds.</summary>
    public virtual void PrePopulate() { }

    protected static bool CheckSingleEmptyInput(StyledInputField field) => !string.IsNullOrWhiteSpace(field.Text);

    protected void OnEdit() => EditedEvent?.Invoke();
}
