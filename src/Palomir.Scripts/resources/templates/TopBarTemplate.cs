/*
 * Lays out the top bar as one docked row: back button, title, extra buttons, bell and balance. The
 * nodes hold no behaviour of their own; each is paired with a component that receives the controls
 * it has to change. The background box is both drawn on the row and given to the status bar
 * component, so the two work on one object.
 */
using Palomir.Scripts.UI.Panels;

namespace Palomir.Scripts.Templates;

internal static class TopBarTemplate
{
    public static void Register(TemplateCatalog catalog) => catalog.Add<TopBarPanel>(Panel);

    private static Node Panel()
    {
        Label title = Kit.Section().OneLine().Plain();
        Picture arrow = Kit.Icon(IconKind.ArrowLeft);
        Button back = Kit.IconButton(arrow);
        // The row starts without buttons; ExtraButton is the template from which the spawner makes
        // them.
        ViewSpawner extras = Row().Spawning(ExtraButton);
        Box background = new(Theme.Navy);
        return new Node().With(new TopBarPanel()).Containing(
            Row(
                    Stack(back).AtLeast(width: 4)
                        .With(new TopBarBackButtonComponent(back, arrow, Icons.Of(IconKind.Close), Icons.Of(IconKind.ArrowLeft))),
                    Stack(title).Padded(6, 0).Grow().With(new TopBarTitleComponent(title)),
                    extras.With(new TopBarButtons(extras)),
                    Bell(),
                    Balance())
                .Padded(6, 0).Dock(Edge.Top, Theme.TopBarHeight)
                .With(background, new TopBarVisibilityComponent(), new TopBarStatusBarColorComponent(background)));
    }

    private static Node Balance()
    {
        Label sign = Kit.Title().OnDark();
        Node coins = Amount(CurrencyType.Coins), money = Amount(CurrencyType.Cache), amount = Row(sign, coins, money);
        var purse = Kit.Purse(amount, out var addFunds, out var placeholder, out var ripple);
        // The group starts inactive, and the components sit on the row around it, so the activator
        // is not on the node that it switches.
        var group = Row(purse).Padded(new Insets(4, 10, 0, 0)).Inactive();
        return Row(group).With(
            new TopBarBalanceActivatorComponent(group),
            new PurseComponent(addFunds),
            new TopBarBalanceCurrencyAdjuster(coins, money),
            new TopBarBalanceCurrencyComponent(sign, amount.Get<LineGroup>()!),
            new TopBarBalanceAddFundsButtonComponent(addFunds, placeholder),
            new TopBarBalanceAnimationAdjusterComponent(ripple));

        static Node Amount(CurrencyType type) => Kit.Balance(Kit.Title().OnDark(), type, withSign: false);
    }

    private static Node Bell()
    {
        // One button serves both states: the component holds the outline and the ringing icon.
        var button = Kit.IconButton(Kit.Icon(IconKind.BellOutline).Out(out var icon));
        return button.With(
            new TopBarSubscribeButtonComponent(button, icon, Icons.Of(IconKind.BellOutline), Icons.Of(IconKind.BellRing)));
    }

    private static Node ExtraButton()
    {
        var button = Kit.IconButton(new Picture().Sized(24).Out(out var icon));
        return button.With(new TopBarButton(button, icon));
    }
}
