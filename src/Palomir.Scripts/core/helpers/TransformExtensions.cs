namespace Palomir.Scripts.Core;

/// <summary>Operations on nodes beyond the engine's own.</summary>
public static class TransformExtensions
{
    /// <summary>Destroys every child at the end of the frame.</summary>
    public static Node Clear(this Node node)
    {
        foreach (var child in node.Children)
            child.Destroy();
        return node;
    }

    /// <summary>The node's place in the tree for a log line: "/Scene/Lobby/Button".</summary>
    public static string GetPath(this Node node) => (node.Parent == null ? "" : node.Parent.GetPath()) + "/" + node.Name;

    /// <summary>Moves and turns the node to where <paramref name="source"/> is on the screen.</summary>
    public static void Synchronize(this Node node, Node source)
    {
        node.SynchronizePosition(source);
        node.SynchronizeRotation(source);
    }

    public static void SynchronizePosition(this Node node, Node source)
    {
        var position = source.ToWorld(Vector2.Zero);
        node.LocalPosition = node.Parent?.ToLocal(position) ?? position;
    }

    public static void SynchronizeRotation(this Node node, Node source) =>
        node.Rotation = WorldRotation(source) - WorldRotation(node.Parent);

    private static float WorldRotation(Node? node) => node == null ? 0 : node.Rotation + WorldRotation(node.Parent);
}
