/*
 * Checks that the single top bar shows what the current screen asked for, and changes with the
 * screens. Show brings up a screen and SetBar gives it its settings. The tests then read the
 * texts, icons and colours from the bar's node, or tap its buttons.
 */
using Palomir.Scripts.Tests.Components;
using Palomir.Scripts.UI.Panels;
using IconKind = Material.Icons.MaterialIconKind;

namespace Palomir.Scripts.Tests.Screens;

public sealed class TopBarTests : WidgetStage
{
    private static Node Bar => UIManager.PanelsManager.TopBar;

    /// <summary>
    /// Joins the labels without a separator, so a title and a purse read as "Larch Park$250.00".
    /// </summary>
    private static string BarText => string.Concat(Bar.GetAllInChildren<Label>().Select(label => label.Text));

    [Fact]
    public void GoingBackRestoresTheBarOfTheScreenBefore()
    {
        int shared = 0;
        Show().SetBar(bar => bar.AddButton(new("share", Icons.Of(IconKind.ShareVariant), () => shared++)));
        Show().SetBar(bar =>
            (bar.ScreenName, bar.BackButtonStyle, bar.BackgroundColor) = ("<b>Other", EBackButtonStyle.Cross, Theme.Green));
        Show().SetBar(bar => (bar.IsEnabled, bar.BackgroundColor) = (false, Theme.Error));
        // A disabled bar shows no text, and the background falls back to navy although the screen
        // asked for the error colour.
        Assert.Equal(("", Theme.Navy), (BarText, Renderer.Background));

        Ui.Press(Key.Escape);
        // The title appears with its tag as typed, so a screen name is not read as markup.
        Ui.See("<b>Other");
        Assert.Equal(Theme.Green, Renderer.Background);
        // Exactly one button, the cross, may be on this bar; the share button belongs to the
        // screen before and returns with it.
        Ui.Tap(Assert.Single(Bar.GetAllInChildren<Button>()));
        Ui.Tap<TopBarButton>();

        Assert.Equal(("Larch Park", Theme.Navy, 1), (BarText, Renderer.Background, shared));
    }

    [Theory]
    [InlineData(EBackButtonStyle.None, false, IconKind.ArrowLeft, 0xFFFFFF)]
    [InlineData(EBackButtonStyle.Cross, true, IconKind.Close, 0xFFFFFF)]
    [InlineData(EBackButtonStyle.Arrow, true, IconKind.ArrowLeft, 0xFFFFFF)]
    [InlineData(EBackButtonStyle.ArrowDark, true, IconKind.ArrowLeft, 0x16375E)]
    public void TheBackButtonTakesItsIconAndInkFromItsStyleAlone(EBackButtonStyle style, bool shown, IconKind icon, int ink)
    {
        // The background is white in each row, so a difference in ink can come only from the
        // style.
        Show().SetBar(bar => (bar.BackButtonStyle, bar.BackgroundColor) = (style, Color.White));

        // With the style None the button still exists but is inactive, and a plain search would
        // miss it.
        var back = Bar.GetInChildren<TopBarBackButtonComponent>()!.Node.GetInChildren<Button>(includeInactive: true)!;
        var picture = back.Node.GetInChildren<Picture>(includeInactive: true)!;
        Assert.Equal(shown, back.Node.ActiveSelf);
        if (shown)
            Assert.Equal((Icons.Of(icon), Color.Hex((uint)ink)), (picture.Image, picture.Color));
    }

    [Theory]
    [InlineData(EBetType.Money, "$250.00", true)]
    [InlineData(EBetType.Coins, "<sprite name=\"Coin\" tint=1>1,000.00", false)]
    [InlineData(EBetType.NoSelected, "$", false)]
    public void ThePurseShowsTheScreensCurrencyAndOnlyMoneyCanBeAdded(EBetType currency, string purse, bool canAdd)
    {
        Enter();
        Show().SetBar(bar => (bar.CurrencyBarEnabled, bar.CurrencyBarType) = (true, currency));
        Ui.Capture(currency == EBetType.Money ? "TopBarPanel" : $"TopBarPanel.{currency}");

        Assert.Equal("Larch Park" + purse, BarText);
        Assert.Equal(canAdd, Bar.GetInChildren<TopBarBalanceActivatorComponent>()!.Node.GetInChildren<Button>() != null);

        // A new screen that asks for no purse must not inherit the last one.
        Show();
        Assert.Equal("Larch Park", BarText);
    }

    [Fact]
    public void TheBellTogglesTheSubscriptionAndReportsAFailureOnce()
    {
        Enter();
        var notification = CurrentRace("WRE").Notifications.RaceStatus;
        var screen = Show();
        screen.SetBar(bar => (bar.SubscribeButtonEnabled, bar.SubscribeButtonNotification) = (true, notification));
        var bell = Ui.Find<TopBarSubscribeButtonComponent>();

        // The first ring fails, so the bell keeps its outline and one hint appears; the second
        // ring succeeds.
        Sandbox.Fail("subscribeNotificationRace");
        Assert.Same(Icons.Of(IconKind.BellOutline), Ring());
        Assert.Single(Ui.All<HintDialog>()).Close();
        Assert.Same(Icons.Of(IconKind.BellRing), Ring());
        Ui.Capture("TopBarPanel.subscribed");

        int asked = 0;
        screen.SetBar(bar => bar.SubscribeButtonAction = () => asked++);
        // Ringing while subscribed unsubscribes without calling the action. The next ring calls it
        // in place of subscribing, so asked is 1 and the status stays false.
        Assert.Same(Icons.Of(IconKind.BellOutline), Ring());
        Ring();
        Assert.Equal((1, false), (asked, notification.Status));

        Image? Ring()
        {
            Ui.Tap(bell);
            Ui.Settle();
            return bell.Node.GetInChildren<Picture>()!.Image;
        }
    }
}
