namespace Palomir.Scripts.Core;

/// <summary>A node's rectangle one dimension at a time. Setting one resizes the node about its pivot.</summary>
public static class RectTransformExtensions
{
    public static float GetWidth(this Node rect) => rect.Width;

    public static float GetHeight(this Node rect) => rect.Height;

    /// <summary>Of a size change d, the left edge takes −d × the pivot's x and the right edge the rest.</summary>
    public static void SetWidth(this Node rect, float width) => rect.Width = width;

    /// <inheritdoc cref="SetWidth"/>
    public static void SetHeight(this Node rect, float height) => rect.Height = height;
}
