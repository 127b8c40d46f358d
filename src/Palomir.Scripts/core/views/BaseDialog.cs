namespace Palomir.Scripts.UI;

/// <summary>A view on a canvas of its own above the screens.</summary>
public interface IDialog
{
    /// <summary>When above 0, the dialog's place in the drawing order; otherwise it goes above the dialogs before it.</summary>
    int FixedSortingOrder { get; }

    bool CanBackButtonClose { get; }

    void Close();
}

/// <summary>
/// A dialog that appears a frame after it is opened, and waits while a <see cref="DialogBlockedAttribute"/> screen is up.
/// </summary>
public abstract class BaseDialog : BaseView, IDialog
{
    public int FixedSortingOrder { get; set; }
    public bool CanBackButtonClose { get; set; } = true;

    /// <summary>Shows the dialog even over a screen that blocks dialogs.</summary>
    public virtual bool IsAlwaysEnable => false;

    private static bool AreDialogsBlocked =>
        UIManager.ScreenManager.CurrentView?.GetType().IsDefined(typeof(DialogBlockedAttribute), inherit: false) == true;

    public void Close() => UIManager.CloseDialog(this);

    protected override void OnCreated()
    {
        base.OnCreated();
        Node.Scale = Vector2.Zero;
        ThreadTools.StartCoroutine(Appear());
    }

    private IEnumerator<Yield> Appear()
    {
        yield return Yield.Frame;
        if (!Exists)
            yield break;

        Node.Scale = Vector2.One;
        if (IsAlwaysEnable || !AreDialogsBlocked)
            yield break;

        Node.SetActive(false);
        yield return Yield.While(() => Exists && AreDialogsBlocked);
        if (Exists)
            Node.SetActive(true);
    }
}

/// <summary>A dialog bound to one object. It appears at once, over any screen.</summary>
public abstract class BaseDataContextDialog<T> : BaseDataContextView<T>, IDialog
{
    public int FixedSortingOrder { get; set; }
    public bool CanBackButtonClose { get; set; } = true;

    public void Close() => UIManager.CloseDialog(this);
}
