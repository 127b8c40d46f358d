/*
 * Plays visits with consecutive seeds until the actions are used up, going on after a failed
 * visit. The exit code tells success (0), failures (1) or bad arguments (2).
 */
using System.Diagnostics;
using Palomir.Soak;

int actions = 200_000, seed = 1;
if (args.Length > 2
    || (args.Length > 0 && !int.TryParse(args[0], out actions))
    || (args.Length > 1 && !int.TryParse(args[1], out seed)))
{
    Console.Error.WriteLine("Usage: scripts/soak [ACTIONS] [SEED]");
    return 2;
}

var watch = Stopwatch.StartNew();
var tally = new Tally();
int failures = 0;
// A visit that fails early still uses up its full length.
for (int left = actions; left > 0; left -= Visit.Length, seed++)
{
    try
    {
        using var visit = new Visit(seed, tally);
        visit.Play(Math.Min(left, Visit.Length));
    }
    catch (DriverException failure)
    {
        failures++;
        Console.WriteLine($"{failure}\n");
    }
}

Console.WriteLine($"{tally}\n{failures} failures in {watch.Elapsed.TotalSeconds:0} s");
return failures == 0 ? 0 : 1;
