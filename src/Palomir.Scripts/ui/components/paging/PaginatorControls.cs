namespace Palomir.Scripts.UI.Components;

/// <summary>Shows one item of a list at a time, and goes round from the last to the first.</summary>
public interface IPaginator
{
    /// <summary>Another item is shown.</summary>
    event Action? PageChangedEvent;

    /// <summary>The pager has been given its items and the one to show.</summary>
    event Action? PaginatorInitializedEvent;

    int CurrentPage { get; }

    int TotalPages { get; }

    void ScrollRight();

    void ScrollLeft();

    /// <summary>A page that does not exist is ignored.</summary>
    void SetPage(int page);
}

public enum EScrollDirection
{
    Forward,
    Backward,
}

/// <summary>Shows where the enclosing paginator stands, as "3/8".</summary>
public sealed class PaginatorCountText(Label text) : Component
{
    private IPaginator Paginator => field ??= Node.GetInParent<IPaginator>()!;

    protected override void OnCreated()
    {
        Paginator.PageChangedEvent += SetText;
        Paginator.PaginatorInitializedEvent += SetText;
    }

    protected override void OnFirstFrame() => SetText();

    private void SetText() => text.Text = $"{Paginator.CurrentPage + 1}/{Paginator.TotalPages}";
}

/// <summary>Sends tabs back to their default page whenever the enclosing paginator shows another item.</summary>
public sealed class PaginatorDefaultScrollPageComponent(ScrollRectPages scroll, int defaultPage = 0) : Component
{
    protected override void OnCreated() => Node.GetInParent<IPaginator>()!.PageChangedEvent += () => scroll.Page = defaultPage;
}

/// <summary>Turns the enclosing paginator by one item.</summary>
public sealed class PaginatorNextButtoon(Button button, EScrollDirection direction) : Component
{
    protected override void OnCreated() => button.Clicked += OnClick;

    private void OnClick()
    {
        var paginator = Node.GetInParent<IPaginator>()!;
        if (direction == EScrollDirection.Forward)
            paginator.ScrollRight();
        else if (direction == EScrollDirection.Backward)
            paginator.ScrollLeft();
    }
}
