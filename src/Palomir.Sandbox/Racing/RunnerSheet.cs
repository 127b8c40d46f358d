/*
 * Builds the JSON rows of a race card, one for each runner. The public Describe ranks the field
 * once, then hands each runner and its rank to the private overload. That one asks Records for the
 * past form of horse, rider and trainer, and Record boils a run of finishing places down to
 * totals. Nothing is stored: the form is drawn afresh on each call from dice seeded with the
 * sandbox's seed and the name, so it comes out the same each time.
 */
using System.Globalization;

namespace Palomir.Sandbox.Racing;

/// <summary>The runners of a race as the race card shows them, with invented records of horse, rider and trainer.</summary>
internal static class RunnerSheet
{
    /// <summary>
    /// Indexed by tote number less one, so a thoroughbred's tote number must lie between 1 and 14,
    /// and a standardbred's between 1 and 10.
    /// </summary>
    private static readonly string[] ThoroughbredCloths =
    [
        "Red", "White", "Blue", "Yellow", "Green", "Black", "Orange", "Pink", "Turquoise", "Purple", "Gray", "Lime", "Brown",
        "Maroon",
    ];

    private static readonly string[] HarnessCloths =
        ["Red", "Blue", "White", "Green", "Black", "Yellow", "Pink", "Gray", "Purple", "BlueRed"];

    public static JsonArray Describe(Race race)
    {
        // False sorts before true, so scratched runners take the last ranks however able they are.
        Runner[] ranking = [.. race.Runners.OrderBy(race.IsScratched).ThenByDescending(runner => runner.Ability)];
        return [.. race.Runners.Select(runner => Wire.Object(Describe(race, runner, Array.IndexOf(ranking, runner) + 1)))];
    }

    private static object Describe(Race race, Runner runner, int rank)
    {
        bool harness = race.Card.Track.IsHarness, ranked = race.Conditions.Confidence is not null;
        // The sum of the name's character codes plus the race number: "Abe" in race 3 gives 65 +
        // 98 + 101 + 3 = 267, and from post 5 the registration P026705.
        var horseKey = runner.Name.Sum(letter => letter) + race.Number;
        // The speed rating needs an ability above zero for its logarithm; an ability of 1 gives 66
        // plus the sway. The win chance is the runner's share of the field's summed ability, so 5
        // among 2, 3 and 5 gives 50.
        return new
        {
            runnerName = runner.Name,
            ownerFullName = runner.Owner,
            jockeyFullName = harness ? null : runner.Rider,
            driverFullName = harness ? runner.Rider : null,
            trainerFullName = runner.Trainer,
            // A newcomer's papers have not reached the race office yet.
            age = runner.IsNewcomer ? (int?)null : runner.Age,
            color = runner.Coat,
            weight = runner.Weight,
            sex = runner.Sex,
            postPosition = runner.Post,
            saddleClothColor = (harness ? HarnessCloths : ThoroughbredCloths)[runner.Tote - 1],
            speedRating = runner.IsNewcomer ? (double?)null : Math.Round(66 + 14 * Math.Log(runner.Ability) + runner.Sway, 1),
            toteEntryNumber = runner.Tote,
            registrationNumber = harness ? null : $"P{horseKey:0000}{runner.Post:00}",
            morningLineOdds = Odds.For(race.MorningChances()[runner.Tote]).ToString(),
            aiPosition = ranked ? rank : (int?)null,
            spWinChance = ranked ? Math.Round(100 * runner.Ability / race.Runners.Sum(r => r.Ability), 1) : (double?)null,
            coupledHorse = runner.Letter,
            alternateHorse = runner.IsAlternate,
            horseStats = runner.IsNewcomer ? null : Records(race, runner.Name, 1, 0.04 + runner.Ability / 30),
            jockeyStats = Records(race, runner.Rider, 40),
            trainerStats = Records(race, runner.Trainer, 15),
        };
    }

    /// <summary>One record for a standardbred, one a period for a thoroughbred. The figures follow from the name.</summary>
    /// <param name="busyness">How many starts it has for each start of a horse.</param>
    private static object Records(Race race, string name, int busyness, double? winRate = null)
    {
        var dice = new Dice([race.Card.Day.State.Seed, .. name.Select(letter => (long)letter)]);
        var rate = winRate ?? dice.Between(0.09, 0.24);

        // One career, latest start first, so that the shorter periods agree with the longer ones.
        int thisYear = busyness * dice.Roll(5, 10), lifetime = thisYear + busyness * dice.Roll(6, 24);
        // A draw below the rate gives place 1, so wins come about as often as the rate says. At a
        // rate of 0.2, a draw of 0.15 is a win and 0.5 is a third place.
        int[] places = [.. Enumerable.Range(0, lifetime).Select(_ => 1 + (int)(dice.Between(0, 1) / rate))];
        var purse = race.Card.Track.IsHarness ? dice.Roll(8_000, 14_000) : dice.Roll(18_000, 40_000);

        var year = Record(race.Card.Day.Now.Year.ToString(CultureInfo.InvariantCulture), places[..thisYear], purse);
        // The slice of ten needs a career at least that long; the lowest rolls, 5 and 6, already
        // give a horse 11 starts.
        return race.Card.Track.IsHarness
            ? year
            : new[] { Record("Last 10 races", places[..10], purse), year, Record("Lifetime", places, purse) };
    }

    private static object Record(string period, int[] places, int purse)
    {
        int firsts = places.Count(place => place == 1), seconds = places.Count(place => place == 2);
        int thirds = places.Count(place => place == 3), starts = places.Length;
        // Needs at least one start, as it divides by them. With 2 firsts, 1 second and 1 third in
        // 10 starts, it is 26 / 90 = 0.289.
        var rating = Math.Round((9.0 * firsts + 5 * seconds + 3 * thirds) / (9 * starts), 3);
        // The two percentages differ in scale: for those 10 starts win_perc is 20, but top_3_perc
        // is 0.4.
        return new
        {
            statName = period,
            earned = Math.Round(purse * (0.6 * firsts + 0.2 * seconds + 0.1 * thirds + 0.01 * starts)),
            win_perc = (int)Math.Round(100.0 * firsts / starts),
            top_3_perc = Math.Round((double)(firsts + seconds + thirds) / starts, 2),
            firsts,
            seconds,
            thirds,
            starts,
            udr = rating,
            utr = rating,
        };
    }
}
