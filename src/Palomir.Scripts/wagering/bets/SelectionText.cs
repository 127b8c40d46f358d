namespace Palomir.Scripts.Model.Wagering;

/// <summary>
/// A bet's horses as they travel: positions separated by "/", the tote numbers of a position by ",". "3,7/7/1" has 3 and 7
/// first, 7 second and 1 third. The positions of a multi-race bet are its legs.
/// </summary>
public static class SelectionText
{
    public static string Format(IEnumerable<GeneralizedHorseModel> horses)
    {
        ILookup<int, int> byPosition = horses
            .SelectMany(horse => horse.PositionsSelected, (horse, position) => (position, horse.HorseToteEntryNumber))
            .Distinct()
            .ToLookup(pick => pick.position, pick => pick.HorseToteEntryNumber);
        int positions = byPosition.Count == 0 ? 0 : byPosition.Max(picks => picks.Key) + 1;
        return string.Join('/', Enumerable.Range(0, positions).Select(index => string.Join(',', byPosition[index].Order())));
    }

    /// <summary>Every pick of the text in order, with positions counted from 0. Parts that are no number are skipped.</summary>
    public static IEnumerable<(int Position, int ToteNumber)> Parse(string? text) =>
        (text ?? "").Split('/').SelectMany((numbers, position) =>
            numbers.Split(',').Select(RacingText.ToInt).OfType<int>().Select(number => (position, number)));
}
