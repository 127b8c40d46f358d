namespace Palomir.Scripts.UI;

/// <summary>How a view finds the views inside it.</summary>
public static class ViewUtils
{
    /// <summary>
    /// Waits while another screen, such as the PIN prompt, covers the view. It is cancelled if the view is closed instead.
    /// </summary>
    public static async Task UntilInView(this BaseView view)
    {
        view.Lifetime.ThrowIfCancellationRequested();
        if (!view.IsShown)
            await Wait.Until(() => view.IsShown, view.Lifetime);
    }

    /// <summary>The nearest <typeparamref name="T"/> down every branch below the node, active or not.</summary>
    public static List<T> FindChildren<T>(Node node) where T : class
    {
        List<T> found = [];
        Search(node);
        return found;

        void Search(Node parent)
        {
            foreach (var child in parent.Children)
            {
                if (child.Get<T>() is { } component)
                    found.Add(component);
                else
                    Search(child);
            }
        }
    }
}
