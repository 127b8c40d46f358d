/*
 * Runs the height animation of a lobby row and checks how it ends when the row is inactive, either
 * from the start or from the middle of a move. Each test first asks the animator for the full
 * height and later compares the layout's MinHeight with it.
 */
using Palomir.Scripts.Tests.LobbyScreens;
using Palomir.Scripts.UI.Wagering;

namespace Palomir.Scripts.Tests.Races;

public sealed class RaceLobbyAnimationTests : LobbyStage
{
    public RaceLobbyAnimationTests() => Driver.LogIn();

    [Fact]
    public void DisablingAnItemMidMoveSettlesItAndEndsTheMoveAtOnce()
    {
        var row = RowOf("SAL");
        var animator = row.Animator;
        float full = animator.CalculateDesiredHeight();
        var move = animator.AnimateMoveOut();
        Driver.Step(TimeSpan.FromSeconds(0.2));
        // A height strictly between the ends proves that the move is still under way when the row
        // is disabled.
        Assert.InRange(row.Node.Height, 1, full - 1);

        row.Node.SetActive(false);
        Driver.Step();
        Assert.True(move.IsCompleted);
        Assert.Equal(full, row.Node.Get<LayoutElement>()!.MinHeight);
    }

    [Fact]
    public void AnInactiveItemKeepsItsHeightWhenMovedOutAndTakesItAllWhenMovedIn()
    {
        var row = RowOf("SAL");
        var (animator, layout) = (row.Animator, row.Node.Get<LayoutElement>()!);
        float full = animator.CalculateDesiredHeight();
        row.Node.SetActive(false);
        // A height set by hand shows whether a move out leaves the value alone or resets it.
        layout.MinHeight = 10;

        Assert.True(animator.AnimateMoveOut().IsCompleted);
        Assert.Equal(10, layout.MinHeight);
        Assert.True(animator.AnimateMoveIn().IsCompleted);
        Assert.Equal(full, layout.MinHeight);
    }
}
