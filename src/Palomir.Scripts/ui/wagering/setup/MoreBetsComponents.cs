namespace Palomir.Scripts.UI.Wagering;

/// <summary>Shows its node from a level on. A raised level shows once the server has stored it.</summary>
public sealed class MoreBetsActiveVisibilityComponent(EBetsShowStatus minLevelToShow) : Component
{
    protected override void OnCreated() => App.Services.UserCache.Model.SetField.RequestFinishedEvent += CheckVisibility;

    protected override void OnEnable() => CheckVisibility();

    protected override void OnDestroy() => App.Services.UserCache.Model.SetField.RequestFinishedEvent -= CheckVisibility;

    private void CheckVisibility() => SetActive(App.Model.User.BetShowStatus >= minLevelToShow);
}

/// <summary>Invites the user to the next level. It follows a raised level when the user cache is next saved.</summary>
public sealed class MoreBetsDescriptionComponent(StaticTextLabel text) : Component
{
    protected override void OnCreated()
    {
        App.Services.UserCache.UserCacheUpdatedEvent -= CheckText;
        App.Services.UserCache.UserCacheUpdatedEvent += CheckText;
    }

    protected override void OnEnable() => CheckText();

    protected override void OnDestroy() => App.Services.UserCache.UserCacheUpdatedEvent -= CheckText;

    private void CheckText() => text.SetKey(App.Model.User.BetShowStatus switch
    {
        EBetsShowStatus.Simple => "READY_FOR_MORE_STEP_1",
        EBetsShowStatus.Advanced => "READY_FOR_MORE_STEP_2",
        _ => "",
    });
}

/// <summary>Raises the level by one, and is gone at the highest.</summary>
public sealed class MoreBetsButtonComponent(Button button) : Component
{
    protected override void OnCreated() => button.Clicked += OnClick;

    protected override void OnEnable() => CheckVisibility();

    private void CheckVisibility() => button.SetActive(App.Model.User.BetShowStatus < EBetsShowStatus.Bundles);

    private void OnClick()
    {
        var level = ++App.Model.User.BetShowStatus;
        App.Services.UserCache.Model.SetField.SendRequest(
            new SetCacheFieldInput(CacheNamingHelper.MORE_BETS_CACHE_KEY, $"{level}"));
        CheckVisibility();
    }
}
