namespace Palomir.Scripts.UI.Screens.Settings;

/// <summary>A switch for a value on the server. It is locked during a change, and then shows what is stored.</summary>
public abstract class PreferenceSwitch(Switch toggle) : Component
{
    private bool _isSending;

    protected static PersonalSettingsModel Preferences => App.Model.Preferences;

    protected abstract bool StoredValue { get; }

    /// <returns>What to tell the user when the server did not take the value; null when there is nothing to tell.</returns>
    protected abstract Task<ErrorInfoModel?> Store(bool isOn);

    protected override void OnCreated() => toggle.ValueChangedEvent += isOn => OnValueChanged(isOn).Forget();

    protected override void OnEnable()
    {
        Preferences.UpdateFinishedEvent += Refresh;
        Preferences.NoificationPreferences.UpdateFinishedEvent += Refresh;
        Refresh();
    }

    protected override void OnDisable()
    {
        Preferences.UpdateFinishedEvent -= Refresh;
        Preferences.NoificationPreferences.UpdateFinishedEvent -= Refresh;
    }

    private void Refresh()
    {
        toggle.Interactable = !_isSending;
        if (!_isSending)
            toggle.Set(StoredValue, silent: true);
    }

    private async Task OnValueChanged(bool isOn)
    {
        if (isOn == StoredValue)
            return;

        _isSending = true;
        Refresh();
        this.ShowFailure(await Store(isOn));
        _isSending = false;
        if (Exists)
            Refresh();
    }
}
