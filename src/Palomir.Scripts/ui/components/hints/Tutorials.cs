namespace Palomir.Scripts.UI.Components;

public enum EVerticalPosition
{
    Top,
    Middle,
    Bottom,
}

/// <summary>A hint button that is gone for good, on all the user's devices, once its hint has been closed.</summary>
/// <remarks>The seen keys are stored run together and found by substring, so no tutorial's key may contain another's.</remarks>
/// <param name="overlay">Shown just beneath the open hint.</param>
public sealed class TutorialHintButton(string textKey, string? titleKey, Canvas overlay) : HintButton(textKey, titleKey)
{
    public event Action? PreOpenEvent;

    public string Key => TextKey!;

    public EVerticalPosition VerticalPosition { get; set; } = EVerticalPosition.Middle;

    /// <summary>The hint's distance from the top or the bottom edge.</summary>
    public float PositionOffset { get; set; } = 80;

    private static IUserCacheService Cache => App.Services.UserCache;

    private static string SeenKeys => Cache.Model.GetValueOrDefault(CacheNamingHelper.TUTORIAL_CACHE_KEY) ?? "";

    /// <summary>Nothing has been seen before the first tutorial is closed, whatever the key.</summary>
    private bool IsSeen =>
        Cache.Model.ContainsKey(CacheNamingHelper.TUTORIAL_CACHE_KEY) && SeenKeys.Contains(Key, StringComparison.Ordinal);

    public void CheckForDestroy()
    {
        if (IsSeen)
            Node.Destroy();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Cache.UserCacheUpdatedEvent += CheckForDestroy;
        Cache.Model.SetField.RequestFinishedEvent += CheckForDestroy;
        CheckForDestroy();
    }

    // Unlike its base it goes on listening to its hint: one that closes along with the screen has still been seen.
    protected override void OnDestroy()
    {
        Cache.UserCacheUpdatedEvent -= CheckForDestroy;
        Cache.Model.SetField.RequestFinishedEvent -= CheckForDestroy;
    }

    protected override HintDialog OpenHintDialog()
    {
        PreOpenEvent?.Invoke();
        overlay.SetActive(true);
        var dialog = App.Services.Navigation.OpenTutorialDialog();
        overlay.SortingOrder = dialog.Node.Get<Canvas>()!.SortingOrder - 1;
        dialog.DelayedSetPosition(VerticalPosition, PositionOffset).Forget();
        return dialog.SetupCloseConditions(EHintCloseConditions.CloseButton);
    }

    protected override void OnHidePanel()
    {
        overlay.SetActive(false);
        base.OnHidePanel();
        Cache.Model.TryAdd(CacheNamingHelper.TUTORIAL_CACHE_KEY, "");
        if (IsSeen)
            return;

        string seen = SeenKeys + Key;
        Cache.Model[CacheNamingHelper.TUTORIAL_CACHE_KEY] = seen;
        Cache.Model.SetField.SendRequest(new SetCacheFieldInput(CacheNamingHelper.TUTORIAL_CACHE_KEY, seen));
        CheckForDestroy();
    }
}

/// <summary>The hint of a tutorial: a card at the top, in the middle or at the bottom of the screen.</summary>
public sealed class TutorialItemDialog(HintDialog.Parts parts, LayoutGroup layoutGroup) : HintDialog(parts)
{
    /// <summary>Places the card a frame after the dialog has opened, once it has its size.</summary>
    public async Task DelayedSetPosition(EVerticalPosition position, float offset)
    {
        await Wait.NextFrame(Lifetime);
        SetVerticalPosition(position, offset);
    }

    public TutorialItemDialog SetVerticalPosition(EVerticalPosition position, float offset)
    {
        (layoutGroup.AlignY, layoutGroup.Padding) = position switch
        {
            EVerticalPosition.Top => (Align.Start, layoutGroup.Padding with { Top = offset, Bottom = 0 }),
            EVerticalPosition.Bottom => (Align.End, layoutGroup.Padding with { Top = 0, Bottom = offset }),
            _ => (Align.Center, layoutGroup.Padding),
        };
        return this;
    }
}
