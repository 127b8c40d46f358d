using Palomir.Scripts.UI.Screens.Betting;

namespace Palomir.Scripts.UI.Wagering;

/// <summary>Keeps two switches and the user's pro mode in step, and sends the choice to the server on leaving.</summary>
public sealed class ProModeSwitchStateComponent(Switch basicProMode, Switch advancedProMode) : Component
{
    private const string Key = CacheNamingHelper.PRO_MODE_CACHE_KEY;

    private bool _isLive;

    /// <summary>The other switch follows, and its echo ends here, as a switch set to its own value stays quiet.</summary>
    public void OnBasicProModeChanged(bool state)
    {
        Remember(state);
        advancedProMode.Set(state, silent: false);
    }

    /// <inheritdoc cref="OnBasicProModeChanged"/>
    public void OnAdvancedProModeChanged(bool state)
    {
        Remember(state);
        basicProMode.Set(state, silent: false);
    }

    protected override void OnCreated()
    {
        basicProMode.ValueChangedEvent -= OnBasicProModeChanged;
        basicProMode.ValueChangedEvent += OnBasicProModeChanged;
        advancedProMode.ValueChangedEvent -= OnAdvancedProModeChanged;
        advancedProMode.ValueChangedEvent += OnAdvancedProModeChanged;
    }

    protected override void OnEnable()
    {
        basicProMode.Set(App.Model.User.IsProMode, silent: true);
        advancedProMode.Set(App.Model.User.IsProMode, silent: true);
    }

    protected override void OnFirstFrame() => _isLive = true;

    // Whether or not the mode changed. A view is built active and switched off at once, before it is first shown: that
    // is no leaving, and is not stored.
    protected override void OnDisable()
    {
        if (_isLive)
            App.Services.UserCache.Model.SetField.SendRequest(new SetCacheFieldInput(Key, App.Model.User.IsProMode.ToString()));
    }

    protected override void OnDestroy()
    {
        basicProMode.ValueChangedEvent -= OnBasicProModeChanged;
        advancedProMode.ValueChangedEvent -= OnAdvancedProModeChanged;
    }

    private static void Remember(bool state)
    {
        // The profile rereads the cache after a write of any field, which would flip the mode back behind the switches.
        App.Services.UserCache.Model[Key] = state.ToString();
        App.Model.User.IsProMode = state;
    }
}

/// <summary>The buttons of the bet types that are meant for pro mode. They follow the switch, if there is one.</summary>
public sealed class ProModeStrategiesVisibilityComponent(
    Switch? proMode, IReadOnlyList<StrategyStaticButtonInitializer> strategies) : BaseRaceDataComponent
{
    public void CheckVisibility(bool state)
    {
        foreach (var strategy in strategies)
            strategy.SetActive(state);
    }

    /// <summary>Waits for the end of the frame, and shows the buttons for the mode as it was when it began waiting.</summary>
    public IEnumerator<Yield> CheckVisibilityDelayed(bool state)
    {
        yield return Yield.EndOfFrame;
        CheckVisibility(state);
    }

    protected override void OnRaceChanged() { }

    protected override void OnCreated()
    {
        base.OnCreated();
        proMode?.ValueChangedEvent -= CheckVisibility;
        proMode?.ValueChangedEvent += CheckVisibility;
    }

    // In place of the race binding's first render, which shows nothing here.
    protected override void OnFirstFrame() => StartRoutine(CheckVisibilityDelayed(App.Model.User.IsProMode));

    protected override void OnEnable() => StartRoutine(CheckVisibilityDelayed(App.Model.User.IsProMode));

    protected override void OnDestroy()
    {
        base.OnDestroy();
        proMode?.ValueChangedEvent -= CheckVisibility;
    }
}

/// <summary>Its own node, shown in pro mode only. It follows the switch, if there is one.</summary>
public sealed class ProModeStrategyPoolStateComponent(Switch? proMode) : Component
{
    public void CheckVisibility(bool state) => SetActive(state);

    protected override void OnCreated()
    {
        proMode?.ValueChangedEvent -= CheckVisibility;
        proMode?.ValueChangedEvent += CheckVisibility;
    }

    protected override void OnFirstFrame() => StartRoutine(CheckAtEndOfFrame());

    protected override void OnDestroy() => proMode?.ValueChangedEvent -= CheckVisibility;

    private IEnumerator<Yield> CheckAtEndOfFrame()
    {
        yield return Yield.EndOfFrame;
        CheckVisibility(App.Model.User.IsProMode);
    }
}
