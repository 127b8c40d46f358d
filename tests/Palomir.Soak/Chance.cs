namespace Palomir.Soak;

internal static class Chance
{
    public static bool Percent(this Random random, double percent) => random.NextDouble() * 100 < percent;

    public static T OneOf<T>(this Random random, params IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    /// <summary>The items in a random order in which the heavier tend to come first.</summary>
    public static IEnumerable<T> ByWeight<T>(this Random random, IEnumerable<T> items, Func<T, double> weight) =>
        items.OrderBy(item => -Math.Log(1 - random.NextDouble()) / weight(item));
}
