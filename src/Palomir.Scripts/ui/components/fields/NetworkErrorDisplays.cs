namespace Palomir.Scripts.UI.Components;

/// <summary>Listens to the failures of some requests for as long as it exists, also while its screen is hidden.</summary>
public abstract class BaseNetworkErrorDisplayComponent : Component
{
    protected abstract void SubscribeToEvents();

    protected abstract void UnSubscribeToEvents();

    protected abstract void OnErrorHappened(ErrorInfoModel error);

    protected override void OnCreated() => SubscribeToEvents();

    protected override void OnDestroy() => UnSubscribeToEvents();
}

/// <summary>Shows a failure in the screen's error hint, unless its code is one that something else handles.</summary>
public abstract class BaseNetworkCommonErrorDisplayComponent(IView view, params IReadOnlyList<string> errorCodesToIgnore)
    : BaseNetworkErrorDisplayComponent
{
    protected override void OnErrorHappened(ErrorInfoModel error)
    {
        if (!error.IsCancellation && !errorCodesToIgnore.Contains(error.ApiErrorCode))
            view.ShowError(error.ParsedMessage);
    }
}

/// <summary>Shows a failure under a field when its code belongs to that field.</summary>
public abstract class BaseNetworkInputErrorDisplayComponent(StyledInputField inputField, params IReadOnlyList<string> errorCodes)
    : BaseNetworkErrorDisplayComponent
{
    protected override void OnErrorHappened(ErrorInfoModel error)
    {
        if (errorCodes.Contains(error.ApiErrorCode))
            inputField.SetError(error.ParsedMessage);
    }
}
