namespace Palomir.Scripts.UI;

/// <summary>A dialog's entrance: its card grows from nothing while the overlay behind it fades in.</summary>
public sealed class DialogScaler(Node mainAnchor, Graphic overlay, float scaleTime = 0.3f) : Component
{
    protected override void OnCreated()
    {
        mainAnchor.Scale = Vector2.Zero;
        mainAnchor.TweenScale(1, scaleTime);

        var color = overlay.Color;
        overlay.Color = Color.Clear;
        overlay.TweenColor(color, scaleTime);
    }
}
