namespace Palomir.Scripts.Model.Accounts;

/// <summary>Which bet types the setup offers. Stored by name.</summary>
public enum EBetsShowStatus
{
    Simple,
    Advanced,
    Bundles,
}

/// <summary>How odds are written. Stored by name, so the spelling must stay.</summary>
public enum EHorseOddsStyle
{
    Fractional,
    Decimial,
    American,
}
