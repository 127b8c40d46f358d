/*
 * Checks how a race's lobby record changes when a lobby row, a status poll or pool totals reach
 * it. Most tests build a RaceContainer from one shared row and feed its concrete record directly.
 * The balance test opens a race in the running app instead, because it needs a placed bet and the
 * sandbox's log of calls.
 */
namespace Palomir.Scripts.Tests.Wagering;

public sealed class RaceLobbyRecordTests : RaceDayTest
{
    private static readonly WageringLobbyRaceDetails First = new()
    {
        TrackID = "LAR",
        RaceNumber = 4,
        Breed = "TB",
        CardStatus = "Open",
        RaceStatus = "Open",
        IsFeatured = true,
        FeaturedRaceOrder = 3,
        IsAiPredictionAvailable = true,
        SessionDate = "20300101",
        Purse = 900,
        OrigPosttimeUTC = "2030-01-01T12:30:00",
    };

    [Fact]
    public void ARowLeavesWhatItOmitsExceptTheCurrentFlagAndTheSessionDate()
    {
        var record = new RaceContainer(First with { IsCurrentRace = true }).LobbySetter;
        record.Version = 7;

        // "2" is read as a number and gives Cancelled, while "Delayed" leaves the status Open and
        // a false prediction flag does not withdraw the smart picks. Version drops from 7 to 0.
        Update(record, new WageringLobbyRaceDetails { RaceStatus = "Delayed", CardStatus = "2", IsAiPredictionAvailable = false });
        Assert.Equal(
            (ERaceBreed.TB, ERaceCardStatus.Cancelled, false, ERaceStatus.Open, true, 3, true, null, 900, 0),
            (record.Breed, record.CardStatus, record.IsCurrent, record.RaceStatus, record.IsFeatured, record.FeaturedRaceOrder,
                record.SmartPicksAvailable, record.SessionDate, record.Purse, record.Version));
        Assert.Equal(new DateTime(2030, 1, 1, 12, 30, 0, DateTimeKind.Utc), record.StartTimeUTC);

        // A row that ends the featuring resets the order to 0, whatever order it sends. Breed is
        // matched by case, so "tb" turns TB into SB.
        Update(record, new WageringLobbyRaceDetails { IsFeatured = false, FeaturedRaceOrder = 5, Breed = "tb" });
        Assert.Equal((false, 0, ERaceBreed.SB), (record.IsFeatured, record.FeaturedRaceOrder, record.Breed));
    }

    [Fact]
    public void TheRacePollNeverPromotesNorReopens()
    {
        var record = (RaceLobbyDataModel)new RaceContainer(First).LobbyData;

        record.UpdateRaceStatus("Official");
        Assert.Equal(ERaceStatus.Official, record.RaceStatus);
        // The poll's "Official" stays Official, but a lobby row can carry the race on to Payout,
        // and a later "Off" from the poll cannot take it back.
        Update(record, new WageringLobbyRaceDetails { RaceStatus = "20" });
        Assert.Equal(ERaceStatus.Payout, record.RaceStatus);
        record.UpdateRaceStatus("Off");
        Assert.Equal(ERaceStatus.Payout, record.RaceStatus);
    }

    [Fact]
    public void LaterPoolsOfAKindWinAndUnknownPoolsShareNone()
    {
        var record = (RaceLobbyDataModel)new RaceContainer(First).LobbyData;

        // The second list overwrites the first, so Win goes from 10 to 30. "Exacta" and "Oddity"
        // both fall under None, where 40 replaces 20.
        record.ProcessPoolTotals(new PoolDataModel([Pool("Win", 10), Pool("Exacta", 20)], [Pool("Win", 30), Pool("Oddity", 40)]));

        Assert.Equal(
            new Dictionary<EStrategyBetType, float> { [EStrategyBetType.Win] = 30, [EStrategyBetType.None] = 40 },
            record.WinPoolDetails);
        // With no second list the earlier totals stand, and the 50 is not taken.
        record.ProcessPoolTotals(new PoolDataModel([Pool("Win", 50)], null));
        Assert.Equal(30, record.WinPoolDetails[EStrategyBetType.Win]);

        static RacePool Pool(string name, float amount) => new(name, amount, 1, 100, 1, 1, true, false);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnOfficialRowRefreshesTheBalanceOnlyForAPlacedBet(bool placed)
    {
        IRaceModel race = OpenRace();
        if (placed)
            Place(NewBet(race, "1000", "3"));
        // Lets the calls caused by placing the bet finish, so that they are counted in before and
        // not mistaken for the refresh.
        Driver.Settle();
        int before = Sandbox.CallsTo("accountBalance").Count;

        Update(race.LobbyData, new WageringLobbyRaceDetails { RaceStatus = "Official" });
        Driver.Advance(2);

        Assert.Equal(ERaceStatus.Payout, race.LobbyData.RaceStatus);
        Assert.Equal(placed, Sandbox.CallsTo("accountBalance").Count > before);
    }

    private static void Update(IRaceLobbyData record, WageringLobbyRaceDetails row) => ((RaceLobbyDataModel)record).Update(row);
}
