namespace Palomir.Scripts.UI;

/// <summary>How a view finds the views inside it.</summary>
public static class ViewUtils
{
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
