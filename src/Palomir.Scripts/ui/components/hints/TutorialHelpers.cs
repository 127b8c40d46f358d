namespace Palomir.Scripts.UI.Components;

/// <summary>Keeps a tutorial out of sight until the user cache has an entry under a key.</summary>
public sealed class TutorialSequenceComponent(string requiredKey) : Component
{
    private static IUserCacheService Cache => App.Services.UserCache;

    public void CheckConditions() => SetActive(Cache.Model.ContainsKey(requiredKey));

    protected override void OnCreated()
    {
        Cache.UpdatedFromCacheEvent += CheckConditions;
        Cache.UserCacheUpdatedEvent += CheckConditions;
        Cache.Model.SetField.RequestFinishedEvent += CheckConditions;
    }

    protected override void OnFirstFrame() => CheckConditions();

    protected override void OnDestroy()
    {
        Cache.UpdatedFromCacheEvent -= CheckConditions;
        Cache.UserCacheUpdatedEvent -= CheckConditions;
        Cache.Model.SetField.RequestFinishedEvent -= CheckConditions;
    }
}

/// <summary>Of the tutorials that share a key, as those on the rows of a list do, only the first to start stays.</summary>
public sealed class TutorialDublicateRemoverComponent(TutorialHintButton tutorial) : Component
{
    private static readonly HashSet<string> UsedKeys = [];

    private bool _isActive;

    static TutorialDublicateRemoverComponent() => StaticState.Register(UsedKeys.Clear);

    protected override void OnFirstFrame()
    {
        _isActive = UsedKeys.Add(tutorial.Key);
        if (!_isActive)
            Node.Destroy();
    }

    protected override void OnDestroy()
    {
        if (_isActive)
            UsedKeys.Remove(tutorial.Key);
    }
}

/// <summary>Holds a tutorial's button still while its hint is open.</summary>
public sealed class TutorialButtonAnimator(TutorialHintButton button, BouncingButtonAnimationComponent animation) : Component
{
    /// <summary>The pulse stops while the hint is open and starts again when it closes.</summary>
    public void OnChangeVisual(bool isActive)
    {
        if (isActive)
            animation.Sequence?.Pause();
        else
            animation.Sequence?.Play();
    }

    protected override void OnCreated()
    {
        button.ShowHintEvent += () => OnChangeVisual(isActive: true);
        button.HideHintEvent += () => OnChangeVisual(isActive: false);
    }
}

/// <summary>Keeps its node centred on the explained element, and larger than it by a margin on each side.</summary>
public sealed class TutorialStencilSizeAdjuster(Node target, float margin) : Component
{
    protected override void OnEnable() => OnUpdate();

    protected override void OnUpdate()
    {
        (Node.Width, Node.Height) = (target.Width + 2 * margin, target.Height + 2 * margin);
        Node.LocalPosition = Node.Parent!.ToLocal(target.WorldRect.Center);
    }
}

/// <summary>Opens a tutorial's hint in the half of the screen that the explained element is not in.</summary>
public sealed class TutorialVerticalAlignmentComponent(TutorialHintButton tutorialButton, Node explained) : Component
{
    public void CalculateVerticalPosition()
    {
        tutorialButton.VerticalPosition =
            explained.WorldRect.Center.Y > Scene.Root.Height / 2 ? EVerticalPosition.Bottom : EVerticalPosition.Top;
        tutorialButton.PositionOffset = 80;
    }

    protected override void OnCreated() => tutorialButton.PreOpenEvent += CalculateVerticalPosition;
}
