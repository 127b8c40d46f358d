namespace Palomir.Scripts.UI.Components;

/// <summary>Turns its node as another node is turned when it is created, and does not follow later turns.</summary>
public sealed class RectTransformRotationCopyComponent(Node copyFromObject) : Component
{
    protected override void OnCreated() => Node.Rotation = copyFromObject.Rotation;
}
