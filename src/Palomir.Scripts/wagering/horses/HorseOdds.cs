namespace Palomir.Scripts.Model.Wagering;

/// <summary>One quotation of a runner's odds, in the three styles that the app can show.</summary>
public sealed record HorseOdds(string? Fractional, float Decimial = 0, float American = 0)
{
    public HorseOdds(OddsWebModel odds) : this(odds.Of, odds.Od, odds.Oa) { }
}
