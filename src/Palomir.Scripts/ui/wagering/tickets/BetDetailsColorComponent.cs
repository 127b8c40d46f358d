/*
 * Tints the graphic by the first state in a fixed order that the bet matches.
 */
namespace Palomir.Scripts.UI.Wagering;

/// <summary>Tints a graphic by how the bet stands.</summary>
public sealed class BetDetailsColorComponent(Graphic graphic, BetDetailsColorComponent.Palette colors) : BaseResultsDataComponent
{
    /// <summary>
    /// An unresolved bet with TotalWin 0 must stop at Pending before the zero test. A bet that is
    /// no IBetModel skips the race-status test.
    /// </summary>
    protected override void InitializeData() => graphic.Color = CurrentBet switch
    {
        { IsBetCancelled: true } => colors.Cancelled,
        IBetModel { Race.LobbyData.RaceStatus: < ERaceStatus.Official } => colors.NotFinished,
        { Results.AreResultsResolved: false } => colors.Pending,
        { Results.TotalWin: 0 } => colors.Lose,
        _ => colors.Win,
    };

    public sealed record Palette(Color Win, Color Lose, Color Pending, Color NotFinished, Color Cancelled);
}
