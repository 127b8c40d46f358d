namespace Palomir.Scripts.Model.Accounts;

/// <summary>The currency of a bet, a balance or a history. On the wire it is the name in upper case.</summary>
public enum EBetType
{
    NoSelected,
    Money,
    Coins,
}
