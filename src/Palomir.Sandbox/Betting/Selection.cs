using System.Globalization;

namespace Palomir.Sandbox.Betting;

/// <summary>Tote numbers by finishing position or by leg, written "1,2/3".</summary>
internal sealed record Selection(int[][] Positions)
{
    /// <summary>Null when the text is not a selection. A position may be empty.</summary>
    public static Selection? Parse(string text)
    {
        const StringSplitOptions tidy = StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries;
        int[][] positions = [.. text.Split('/').Select(position => position.Split(',', tidy).Select(ReadTote).ToArray())];
        return positions.All(position => position.All(tote => tote > 0)) ? new Selection(positions) : null;
    }

    /// <summary>The selection that covers all these combinations.</summary>
    public static Selection Covering(IReadOnlyList<int[]> combinations) =>
        new([.. combinations[0].Select((_, position) => combinations.Select(c => c[position]).Distinct().Order().ToArray())]);

    /// <summary>Every way to take one horse from each position. Within one race no horse can fill two.</summary>
    public IEnumerable<int[]> Combinations(bool oneRace) => Positions.Aggregate((IEnumerable<int[]>)[[]], (starts, position) =>
        from start in starts
        from tote in position
        where !(oneRace && start.Contains(tote))
        select (int[])[.. start, tote]);

    public override string ToString() => string.Join('/', Positions.Select(position => string.Join(',', position)));

    private static int ReadTote(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var tote) ? tote : 0;
}
