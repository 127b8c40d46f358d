using Palomir.Scripts.Model.Boosters;

namespace Palomir.Scripts.UI.Screens.Boosters;

/// <summary>A view that lists boosters.</summary>
public interface IBoostersView : IView
{
    /// <summary>The list is ready to be shown.</summary>
    event Action? InitializedEvent;

    IBoostersModel? Boosters { get; }
}

/// <summary>Every booster that the account holds. It is a main screen, left through the bottom bar.</summary>
public sealed class BoostersScreen : BaseScreen, IBoostersView
{
    public event Action? InitializedEvent;

    public IBoostersModel Boosters => App.Model.AccountBoosters;
    public override string ScreenNameTextKey => "SCREEN_NAME_BOOSTERS";

    protected override void OnFirstFrame() => InitializedEvent?.Invoke();

    protected override void InitializeTopBar()
    {
        base.InitializeTopBar();
        TopBarControls.TopBarOptions.BackButtonStyle = EBackButtonStyle.None;
    }
}

/// <summary>A part of a boosters view that follows the view's list once the view says that it is ready.</summary>
public abstract class BaseBoostersListComponent : Component
{
    /// <summary>The list whose events are followed.</summary>
    protected IBoostersModel? Boosters { get; private set; }

    /// <summary>The nearest enclosing boosters view, unless the template names another.</summary>
    public IBoostersView? BoostersView { get => field ??= Placement?.GetInParent<IBoostersView>(); init; }

    /// <summary>The view is ready: its list is followed from now on, in place of any earlier one.</summary>
    public abstract void OnInitialize();

    protected override void OnCreated()
    {
        if (BoostersView is { } view)
            view.InitializedEvent += OnInitialize;
    }

    protected override void OnDestroy()
    {
        if (BoostersView is { } view)
            view.InitializedEvent -= OnInitialize;
        Follow(null);
    }

    protected void Follow(IBoostersModel? boosters)
    {
        if (Boosters is { } earlier)
            Unsubscribe(earlier);
        Boosters = boosters;
        if (boosters is not null)
            Subscribe(boosters);
    }

    protected abstract void Subscribe(IBoostersModel boosters);

    protected abstract void Unsubscribe(IBoostersModel boosters);
}

/// <summary>Makes a row for each booster, and again after each update of the list.</summary>
public sealed class BoosterSpawnerComponent(ViewSpawner spawner) : BaseBoostersListComponent
{
    public override void OnInitialize()
    {
        Follow(BoostersView?.Boosters);
        OnUpdateComplete();
    }

    public void OnUpdateComplete()
    {
        if (Boosters is { } boosters)
            spawner.Spawn(boosters);
    }

    protected override void Subscribe(IBoostersModel boosters) => boosters.UpdateFinishedEvent += OnUpdateComplete;

    protected override void Unsubscribe(IBoostersModel boosters) => boosters.UpdateFinishedEvent -= OnUpdateComplete;
}

/// <summary>Asks once for its view's list, and shows that it is loading. A failure leaves the list as it was.</summary>
public sealed class BoostersDownloaderComponent(Node loadingIcon) : BaseBoostersListComponent
{
    private bool _hasFailed;

    /// <summary>Shown once the list has arrived: what would mislead before that, or after a failure.</summary>
    public Node? LoadedFace { get; init; }

    public override void OnInitialize()
    {
        Follow(BoostersView?.Boosters);
        Draw(Boosters?.IsBeingUpdated ?? false);
    }

    public void OnUpdateStart()
    {
        _hasFailed = false;
        Draw(isLoading: true);
    }

    public void OnUpdateComplete() => Draw(isLoading: false);

    public void OnUpdateFailed(ErrorInfoModel error)
    {
        _hasFailed = true;
        Draw(isLoading: false);
    }

    // One attempt, without repetition.
    protected override void OnFirstFrame() => BoostersView?.Boosters?.UpdateFromNetwork(Lifetime);

    protected override void Subscribe(IBoostersModel boosters)
    {
        boosters.UpdateStartedEvent += OnUpdateStart;
        boosters.UpdateFinishedEvent += OnUpdateComplete;
        boosters.UpdateFailedEvent += OnUpdateFailed;
    }

    protected override void Unsubscribe(IBoostersModel boosters)
    {
        boosters.UpdateStartedEvent -= OnUpdateStart;
        boosters.UpdateFinishedEvent -= OnUpdateComplete;
        boosters.UpdateFailedEvent -= OnUpdateFailed;
    }

    private void Draw(bool isLoading)
    {
        loadingIcon.SetActive(isLoading);
        LoadedFace?.SetActive(!isLoading && !_hasFailed);
    }
}
