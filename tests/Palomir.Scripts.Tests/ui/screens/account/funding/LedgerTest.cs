/*
 * Lets screen tests read or change the verified demo account inside the sandbox's world, and check
 * that its money balance in the ledger and the amount on screen agree.
 */
using Palomir.Sandbox;
using Palomir.Sandbox.Accounts;
using Palomir.Scripts.Tests.Wagering;

namespace Palomir.Scripts.Tests.Screens;

/// <summary>The demo account, with its ledger in reach.</summary>
public abstract class LedgerTest : RaceDayTest
{
    protected static BaseView? Screen => UIManager.ScreenManager.CurrentView;

    protected T Demo<T>(Func<World, Account, T> use) =>
        Sandbox.Server.World.Run(world => use(world, world.State.Accounts.Single(one => one.Email == DemoAccounts.Verified)));

    /// <summary>The ledger comes to this amount, and the screen shows it.</summary>
    protected void ExpectBalance(decimal amount)
    {
        Assert.Equal(amount, Demo((_, account) => account.Balance(Currency.Money)));
        Driver.WaitUntil(() => Driver.Texts.Contains($"${amount:N2}"));
    }

    /// <summary>
    /// Holds on to the dialog it found first and waits until that very one is gone, so the next tap
    /// cannot land while it closes.
    /// </summary>
    protected void ReadHint(string text = "")
    {
        var hint = Driver.Find<HintDialog>();
        Driver.See(text);
        Driver.Settle();
        Driver.Press(Key.Escape);
        Driver.WaitUntil(() => !hint.Exists);
    }
}
