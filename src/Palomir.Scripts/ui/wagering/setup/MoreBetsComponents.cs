namespace Palomir.Scripts.UI.Wagering;

/// <summary>Follows how many kinds of bet the user has asked to see.</summary>
public abstract class BaseMoreBetsComponent : Component
{
    protected static EBetsShowStatus Level => App.Model.User.BetShowStatus;

    protected static IUserCacheService Cache => App.Services.UserCache;

    protected abstract void Refresh();

    protected override void OnEnable() => Refresh();
}

/// <summary>Shows its node from a level on. A raised level shows once the server has stored it.</summary>
public sealed class MoreBetsActiveVisibilityComponent(EBetsShowStatus minLevelToShow) : BaseMoreBetsComponent
{
    protected override void OnCreated() => Cache.Model.SetField.RequestFinishedEvent += Refresh;

    protected override void OnDestroy() => Cache.Model.SetField.RequestFinishedEvent -= Refresh;

    protected override void Refresh() => SetActive(Level >= minLevelToShow);
}

/// <summary>Invites the user to the next level. It follows a raised level when the user cache is next saved.</summary>
public sealed class MoreBetsDescriptionComponent(StaticTextLabel text) : BaseMoreBetsComponent
{
    protected override void OnCreated()
    {
        Cache.UserCacheUpdatedEvent -= Refresh;
        Cache.UserCacheUpdatedEvent += Refresh;
    }

    protected override void OnDestroy() => Cache.UserCacheUpdatedEvent -= Refresh;

    protected override void Refresh() => text.SetKey(Level switch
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
