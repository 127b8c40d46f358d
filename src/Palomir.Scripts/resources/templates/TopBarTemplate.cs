using Palomir.Scripts.UI.Panels;

namespace Palomir.Scripts.Templates;

internal static class TopBarTemplate
{
    public static void Register(TemplateCatalog catalog) => catalog.Add<TopBarPanel>(Panel);

    private static Node Panel()
    {
        Label title = Kit.Section().OneLine();
        Picture arrow = Kit.Icon(IconKind.ArrowLeft);
        Button back = Kit.IconButton(arrow);
        ViewSpawner extras = Row().Spawning(ExtraButton);
        Box background = new(Theme.Navy);
        return new Node().With(new TopBarPanel()).Containing(
            Row(
                    Stack(back).AtLeast(width: 4)
                        .With(new TopBarBackButtonComponent(back, arrow, Icons.Of(IconKind.Close), Icons.Of(IconKind.ArrowLeft))),
                    Stack(title).Padded(6, 0).Grow().With(new TopBarTitleComponent(title)),
                    extras.With(new TopBarButtons(extras)))
                .Padded(6, 0).Dock(Edge.Top, Theme.TopBarHeight)
                .With(background, new TopBarVisibilityComponent(), new TopBarStatusBarColorComponent(background)));
    }

    private static Node ExtraButton()
    {
        var button = Kit.IconButton(new Picture().Sized(24).Out(out var icon));
        return button.With(new TopBarButton(button, icon));
    }
}
