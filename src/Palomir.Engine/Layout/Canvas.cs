namespace Palomir.Engine.Layout;

/// <summary>Can lift its subtree out of the tree's order: higher orders draw, and take input, above lower ones.</summary>
public sealed class Canvas : Component
{
    /// <summary>The rest of the tree lies at order 0. A lifted subtree is not cut by masks above it.</summary>
    public bool OverrideSorting { get; set => Change(ref field, value); }

    public int SortingOrder { get; set => Change(ref field, value); }

    private void Change<T>(ref T state, T value)
    {
        if (Replace(ref state, value))
            Placement?.InvalidatePicture();
    }
}

/// <summary>Covers the display with its node, scaled so that the reference resolution spans its width or its height.</summary>
public sealed class CanvasScaler : Component
{
    public Vector2 ReferenceResolution { get; set => Change(ref field, value); } = new(375, 812);

    /// <summary>0 matches the width, 1 the height.</summary>
    public float MatchWidthOrHeight { get; set => Change(ref field, value); }

    /// <summary>Pixels to a canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            var ratio = Host.Current.Display.Size / ReferenceResolution;
            return Math.Max(float.Lerp(ratio.X, ratio.Y, MatchWidthOrHeight), 0.01f);
        }
    }

    internal void Apply()
    {
        Node.AnchorMin = Node.AnchorMax = Node.Pivot = Node.AnchoredPosition = Vector2.Zero;
        Node.Scale = new Vector2(ScaleFactor);
        Node.SizeDelta = Host.Current.Display.Size / ScaleFactor;
    }

    protected override void OnEnable() => Apply();

    private void Change<T>(ref T state, T value)
    {
        if (Replace(ref state, value) && IsActiveAndEnabled)
            Apply();
    }
}

/// <summary>Opacity and input switches that hold for a whole subtree.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha
    {
        get;
        set
        {
            if (Replace(ref field, value))
                Placement?.InvalidatePicture();
        }
    } = 1;

    /// <summary>When false, the controls below are disabled.</summary>
    public bool Interactable
    {
        get;
        set
        {
            if (!Replace(ref field, value) || Placement is null)
                return;

            foreach (var control in Node.GetAllInChildren<Control>().ToList())
                control.RefreshState();
        }
    } = true;

    /// <summary>When false, the pointer passes through the subtree.</summary>
    public bool BlocksInput { get; set; } = true;
}

/// <summary>Cuts the children, for drawing and for hits, to the node's rectangle.</summary>
public sealed class Mask : Component
{
    public Corners Radius
    {
        get;
        set
        {
            if (Replace(ref field, value))
                Placement?.InvalidatePicture();
        }
    }
}
