/*
 * Checks how dialogs stack on the stage that ViewStage prepares: which one Escape closes, which
 * sorting order a new one gets and when a screen holds one back. Dialogs are opened through
 * UIManager and judged by the histories, by the sorting order of their canvas or by what the
 * driver sees.
 */
namespace Palomir.Scripts.Tests.Core;

public sealed class DialogTests : ViewStage
{
    [Fact]
    public void EscapeClosesDialogsFromTheTopAndStopsAtOneThatRefuses()
    {
        UIManager.OpenScreen<Page>();
        var insistent = UIManager.OpenDialog<Insistent>();
        UIManager.OpenDialog<Notice>();

        // The first press closes Notice. The second meets Insistent, which stays, and must not
        // fall through to Page.
        Ui.Press(Key.Escape);
        Ui.Press(Key.Escape);
        Assert.Equal([insistent], UIManager.DialogManager.History);
        Assert.Equal("Home Page", History);
    }

    [Fact]
    public void ANewDialogLiesAboveAllRunningOnesWhicheverWasClosed()
    {
        var lower = UIManager.OpenDialog<Notice>();
        var confirm = UIManager.OpenDialog<Confirm>();
        var middle = UIManager.OpenDialog<Notice>();
        var upper = UIManager.OpenDialog<Notice>();
        // Ordinary dialogs climb from 505 in steps of 5, while Confirm sits at 5000 and uses up no
        // step.
        Assert.Equal([505, 5000, 510, 515], [Order(lower), Order(confirm), Order(middle), Order(upper)]);

        // A counter lowered at each close would now give 510, beneath the dialog still open at 515.
        lower.Close();
        middle.Close();
        confirm.Close();
        Assert.Equal(520, Order(UIManager.OpenDialog<Urgent>()));
        Ui.Tap("Urgent");

        // With no dialog left open, the numbering starts again at 505.
        UIManager.CloseAllDialogs();
        Assert.Equal(505, Order(UIManager.OpenDialog<Notice>()));
    }

    [Fact]
    public void ADialogWaitsOutABlockingScreenUnlessItIsAlwaysEnabled()
    {
        UIManager.OpenScreen<Stream>();
        UIManager.OpenDialog<Notice>();
        UIManager.OpenDialog<Urgent>();
        // Closed while still waiting, so it must not turn up once the screen has gone.
        UIManager.OpenDialog<Confirm>().Close();
        Ui.Step(10);
        Assert.Equal((false, true), (Ui.Sees("Notice"), Ui.Sees("Urgent")));

        Screens.Back();
        Ui.See("Notice");
        Assert.False(Ui.Sees("Confirm"));
    }

    private static int Order(BaseView dialog) => dialog.Node.Get<Canvas>()!.SortingOrder;
}
