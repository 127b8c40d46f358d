using static System.FormattableString;

namespace Palomir.Benchmarks;

/// <summary>One line of the table: a measured value, the most it may be, and what it was worked out from.</summary>
internal sealed record Figure(string Key, double Value, double Limit, string Detail)
{
    public static Figure Ratio(string key, double measured, double reference, string unit, double limit) =>
        new(key, measured / reference, limit, Invariant($"{measured:0.##} {unit} over {reference:0.##} {unit}"));

    public override string ToString() =>
        Invariant($"{Key,-24}{Value,8:0.00}{Limit,8}  {(Value <= Limit ? "met" : "MISSED"),-8}{Detail}");
}
