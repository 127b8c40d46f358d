/*
 * Checks how a race is identified, how it finds the races its legs refer to and how it takes in
 * tickets from the statement. Two races are the same when track and number agree, which is what
 * lets a leg or a ticket be matched to a race. The key tests need no app; the others log in first,
 * because they compare against the tracks the lobby has loaded.
 */
using Palomir.Scripts.Model.History;

namespace Palomir.Scripts.Tests.Wagering;

public sealed class RaceKeyTests
{
    [Theory]
    [InlineData("LAR", 4, "20300102", true)]
    [InlineData("LAR", 5, "20300101", false)]
    [InlineData("lar", 4, "20300101", false)]
    public void AKeyIsItsTrackAndNumberWhateverItsDate(string track, int number, string date, bool equal)
    {
        // The track is compared by case, so "lar" differs from "LAR", and the session date shows
        // only in the text form.
        RaceIdModel key = new("LAR", 4, "20300101"), other = new(track, number, date);

        Assert.Equal((equal, !equal, equal), (key == other, key != other, key.Equals((object)other)));
        // Equal keys must share a hash code to work in dictionaries and sets. Unequal ones may
        // collide, so nothing is asserted for them.
        if (equal)
            Assert.Equal(key.GetHashCode(), other.GetHashCode());
        Assert.Equal("LAR #4, 20300101", key.ToString());
    }

    [Fact]
    public void AnAbsentKeyEqualsOnlyAnAbsentOne()
    {
        RaceIdModel? none = null, alsoNone = null;

        // A key without a session date is still a key, and must not compare equal to null.
        RaceIdModel key = new("LAR", 4, null);

        Assert.Equal((true, false, false, true), (none == alsoNone, none == key, key.Equals(null), none != key));
    }
}

public sealed class RaceTests : RaceDayTest
{
    [Fact]
    public void ALegItsTrackLacksJoinsItWithTheCardStatusOfTheRaceThatNamesIt()
    {
        LogIn();
        IRaceModel race = CurrentRace("LAR");
        IRaceTrackModel track = Lobby.Tracks["LAR"];
        IRaceModel next = track.AllRAces.Single(other => other.LobbyData.RaceNumber == race.LobbyData.RaceNumber + 1);
        int updates = 0;
        race.RaceUpdatedEvent += () => updates++;
        // The three legs cover a number the track lacks, a track the lobby lacks and a race
        // already listed. The first is created, the second is logged and skipped, and the third
        // resolves to the existing instance.
        Sandbox.Garble("raceData", $$"""
            {"subsequentRaces":[{"trackID":"LAR","raceNumber":30,"cardStatus":"AvailableLater"},
             {"trackID":"NOWHERE","raceNumber":5},{"trackID":"LAR","raceNumber":{{next.LobbyData.RaceNumber}}}]}
            """);

        Send(race.DetailsRequest.SendRequestAwaitable());

        IRaceModel added = track.AllRAces[^1];
        Assert.Equal([added, next], race.SubsequentRaces);
        // The new race takes the card status of the race that names it, not the "AvailableLater"
        // sent with the leg.
        Assert.Equal((30, race.LobbyData.CardStatus), (added.LobbyData.RaceNumber, added.LobbyData.CardStatus));
        Assert.Contains(
            Driver.Logged,
            entry => entry.Message.Contains($"Unable to find track NOWHERE. Calling from race {race.BasicData.RaceId}"));
        // A details answer that changes the legs does not raise RaceUpdatedEvent by itself. One
        // update has been raised by the time a second answer and a poll have gone through.
        Assert.Equal(0, updates);

        Sandbox.Garble("raceData", "{}");
        Send(race.DetailsRequest.SendRequestAwaitable());
        Poll(race);
        Assert.Equal(1, updates);
        // An answer without legs clears the earlier ones instead of keeping them.
        Assert.Empty(race.SubsequentRaces);
    }

    [Fact]
    public void ARaceWithABetOfTheDayJoinsItsTrackOnceAndReadsEachTicketOnce()
    {
        LogIn();
        IRaceTrackModel track = Lobby.Tracks["LAR"];
        // Counted before the container is built, so the later count + 1 covers its creation and
        // all three tickets together.
        int count = track.AllRAces.Count;
        var race = new RaceContainer(
            new WageringLobbyRaceDetails { TrackID = "LAR", RaceNumber = 30, SessionDate = Lobby.SessionDate });
        TransactionInfo ticket = new()
        {
            TransactionType = "Bet",
            TransactionNumber = "T-30",
            TransactionDateUtc = "2030-01-01T12:00:00",
            DebitAmount = 2,
            HorseSelections = "3",
        };

        race.ProcessCachedBet(ticket, EBetType.Coins);
        race.ProcessCachedBet(ticket with { TransactionNumber = "T-31", DebitAmount = 4 }, EBetType.Money);
        // Repeats ticket number T-30, which must not add a third bet.
        race.ProcessCachedBet(ticket, EBetType.Coins);

        Assert.Equal(count + 1, track.AllRAces.Count);
        Assert.Same(race, track.AllRAces[^1]);
        // The statement's time carries no zone and is taken as UTC.
        var placed = new DateTime(2030, 1, 1, 12, 0, 0, DateTimeKind.Utc);
        Assert.Equal(
            [("T-30", EBetType.Coins, 2m, placed), ("T-31", EBetType.Money, 4m, placed)],
            race.BetList.Select(bet => (bet.Results.TicketNumber, bet.BetType, bet.BetAmount, bet.PlaceTimeUtc)));
    }
}
