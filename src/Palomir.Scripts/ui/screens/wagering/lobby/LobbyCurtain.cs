namespace Palomir.Scripts.UI.Screens.Lobby;

/// <summary>Curves the top corners of the lobby's sheet as its list scrolls, from square at rest.</summary>
/// <param name="roundTreshold">The distance scrolled at which the corners reach <paramref name="roundValue"/>.</param>
public sealed class LobbyCurtainComponent(Box curtainBg, ScrollView scroll, float roundTreshold = 50, float roundValue = 34)
    : Component
{
    public void OnScroll(float position) =>
        curtainBg.Radius = Corners.Top(Math.Clamp(Math.Abs(position), 0, roundTreshold) / roundTreshold * roundValue);

    protected override void OnCreated() => scroll.PositionChanged += () => OnScroll(scroll.Offset);
}

/// <summary>Shades the top of each lobby list that is scrolled, and shows the drawer that belongs to the later races.</summary>
public sealed class LobbyCurtainAdjuster(
    ScrollRectPages mainScroll, Node drawer, params (ScrollView Scroll, Node Shadow)[] lists) : Component
{
    protected override void OnEnable()
    {
        mainScroll.OnPageChanged -= OnPageChanged;
        mainScroll.OnPageChanged += OnPageChanged;
    }

    protected override void OnDisable() => mainScroll.OnPageChanged -= OnPageChanged;

    protected override void OnUpdate()
    {
        foreach (var (scroll, shadow) in lists)
            shadow.SetActive(scroll.Offset > 1);
    }

    private void OnPageChanged(int page) => drawer.SetActive(page != 0);
}
