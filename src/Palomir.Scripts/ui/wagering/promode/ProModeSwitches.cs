using Palomir.Scripts.UI.Screens.Betting;

namespace Palomir.Scripts.UI.Wagering;

/// <summary>Keeps two switches and the user's pro mode in step, and sends the choice to the server on leaving.</summary>
public sealed class ProModeSwitchStateComponent(Switch basicProMode, Switch advancedProMode) : Component
{
    private const string Key = CacheNamingHelper.PRO_MODE_CACHE_KEY;

    private bool _wasShown;

    protected override void OnCreated()
    {
        basicProMode.ValueChangedEvent += OnChanged;
        advancedProMode.ValueChangedEvent += OnChanged;
    }

    protected override void OnEnable()
    {
        basicProMode.Set(App.Model.User.IsProMode, silent: true);
        advancedProMode.Set(App.Model.User.IsProMode, silent: true);
    }

    protected override void OnFirstFrame() => _wasShown = true;

    protected override void OnDisable()
    {
        if (_wasShown)
            App.Services.UserCache.Model.SetField.SendRequest(new SetCacheFieldInput(Key, App.Model.User.IsProMode.ToString()));
    }

    private void OnChanged(bool state)
    {
        // The profile rereads the cache after a write of any field, which would flip the mode back behind the switches.
        App.Services.UserCache.Model[Key] = state.ToString();
        App.Model.User.IsProMode = basicProMode.IsOn = advancedProMode.IsOn = state;
    }
}

/// <summary>Shows something in pro mode only, following a switch if there is one.</summary>
public abstract class BaseProModeVisibility(Switch? proMode) : Component
{
    protected abstract void CheckVisibility(bool state);

    protected override void OnCreated()
    {
        proMode?.ValueChangedEvent += CheckVisibility;
        CheckVisibility(App.Model.User.IsProMode);
    }
}

/// <summary>The buttons of the bet types that are meant for pro mode.</summary>
public sealed class ProModeStrategiesVisibilityComponent(
    Switch? proMode, IReadOnlyList<StrategyStaticButtonInitializer> strategies)
    : BaseProModeVisibility(proMode)
{
    protected override void OnEnable() => CheckVisibility(App.Model.User.IsProMode);

    protected override void CheckVisibility(bool state)
    {
        foreach (var strategy in strategies)
            strategy.SetActive(state);
    }
}

/// <summary>Its own node.</summary>
public sealed class ProModeStrategyPoolStateComponent(Switch? proMode) : BaseProModeVisibility(proMode)
{
    protected override void CheckVisibility(bool state) => SetActive(state);
}
