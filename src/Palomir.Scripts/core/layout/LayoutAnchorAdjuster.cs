namespace Palomir.Scripts.UI;

/// <summary>Makes a layout element ask for the height that another node has.</summary>
public sealed class LayoutAnchorAdjuster(Node anchor, LayoutElement layoutElement) : Component
{
    protected override void OnEnable() => ThreadTools.StartLateUpdateSequence(CopyHeight);

    protected override void OnDisable() => ThreadTools.RemoveLateUpdateSequence(CopyHeight);

    private void CopyHeight() => layoutElement.PreferredHeight = anchor.Height;
}
