namespace Palomir.Scripts.UI.Components;

/// <summary>Keeps a tutorial out of sight until the user cache has an entry under a key.</summary>
public sealed class TutorialSequenceComponent(string requiredKey) : Component
{
    private static IUserCacheService Cache => App.Services.UserCache;

    public void CheckConditions() => SetActive(Cache.Model.ContainsKey(requiredKey));

    protected override void OnCreated()
    {
        Cache.UpdatedFromCacheEvent -= CheckConditions;
        Cache.UpdatedFromCacheEvent += CheckConditions;
        Cache.UserCacheUpdatedEvent -= CheckConditions;
        Cache.UserCacheUpdatedEvent += CheckConditions;
    }

    protected override void OnFirstFrame() => CheckConditions();

    protected override void OnDestroy()
    {
        Cache.UpdatedFromCacheEvent -= CheckConditions;
        Cache.UserCacheUpdatedEvent -= CheckConditions;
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

/// <summary>Keeps the highlight around the explained element as large as the element, and larger by the offsets.</summary>
/// <remarks>The highlight lies in the tutorial's button, away from the element, so it also keeps to the element's centre.</remarks>
public sealed class TutorialStencilSizeAdjuster(
    Node targetRect, bool adjustHorizontal, bool adjustVertical, float horizontalOffset, float verticalOffset) : Component
{
    protected override void OnEnable() => OnUpdate();

    protected override void OnUpdate()
    {
        Node.Width = adjustHorizontal ? targetRect.Width + horizontalOffset : Node.Width;
        Node.Height = adjustVertical ? targetRect.Height + verticalOffset : Node.Height;
        Node.LocalPosition = Node.Parent!.ToLocal(targetRect.WorldRect.Center);
    }
}

/// <summary>Opens a tutorial's hint in the half of the screen that the explained element is not in.</summary>
public sealed class TutorialVerticalAlignmentComponent(TutorialHintButton tutorialButton, Node comparedRectTransform) : Component
{
    /// <summary>In pixels, as world positions are.</summary>
    private static float ScreenHeight => App.Services.Display.ScreenSize.Y;

    public void CalculateVerticalPosition()
    {
        tutorialButton.VerticalPosition =
            comparedRectTransform.WorldRect.Center.Y > ScreenHeight / 2 ? EVerticalPosition.Bottom : EVerticalPosition.Top;
        tutorialButton.PositionOffset = 80;
    }

    protected override void OnCreated()
    {
        tutorialButton.PreOpenEvent -= CalculateVerticalPosition;
        tutorialButton.PreOpenEvent += CalculateVerticalPosition;
    }
}
