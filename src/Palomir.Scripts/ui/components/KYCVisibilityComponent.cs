namespace Palomir.Scripts.UI.Components;

/// <summary>Shows or hides its node by whether the user is verified when the node first appears.</summary>
public sealed class KYCVisibilityComponent(EVisibilityAction action) : Component
{
    protected override void OnFirstFrame() => action.Apply(this, App.Model.User.RegisteredKyc);
}
