namespace Palomir.Scripts.UI;

internal static class FailureHints
{
    /// <summary>Shows why a component's request failed, if it did and the component is still there.</summary>
    public static void ShowFailure(this Component component, ErrorInfoModel? error)
    {
        if (component.Exists && error is { IsCancellation: false })
            component.Node.GetInParent<IView>()!.ShowError(error.ParsedMessage);
    }
}
