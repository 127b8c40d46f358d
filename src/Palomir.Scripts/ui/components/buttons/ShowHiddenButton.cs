namespace Palomir.Scripts.UI.Components;

/// <summary>Ten quick taps make the lobby show hidden races for the rest of the run.</summary>
public sealed class ShowHiddenButton(Button button) : Component
{
    private const float MaxCooldown = 1;
    private const int MaxRetries = 10;

    private float _coolDown;
    private int _retriesLeft = MaxRetries;

    protected override void OnCreated() => button.Clicked += OnClick;

    protected override void OnUpdate()
    {
        if ((_coolDown -= Time.Delta) <= 0)
            _retriesLeft = MaxRetries;
    }

    public void OnClick()
    {
        _coolDown = MaxCooldown;
        if (--_retriesLeft != 0)
            return;

        App.Model.Lobby.ShowHidden = true;
        App.Model.Lobby.UpdateFromNetwork();
    }
}
