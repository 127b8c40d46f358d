namespace Palomir.Scripts.UI.Components;

/// <summary>What a visibility component does to its node while its condition holds; otherwise it does the opposite.</summary>
public enum EVisibilityAction
{
    Show,
    Hide,
}

public static class VisibilityActions
{
    public static void Apply(this EVisibilityAction action, IElement element, bool condition) =>
        element.Node.SetActive(condition != (action == EVisibilityAction.Hide));
}
