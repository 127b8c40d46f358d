namespace Palomir.Sandbox.Accounts;

/// <summary>The person behind a verified account.</summary>
public sealed record Identity(string FirstName, string LastName, DateOnly BirthDate, Address Address)
{
    /// <summary>The date in the members "day", "month" and "year", which arrive as they were typed.</summary>
    public static DateOnly ReadBirthDate(Fields fields)
    {
        var (day, month, year) = (fields.Integer("day"), fields.Integer("month"), fields.Integer("year"));
        Refusal.Unless(
            year is >= 1900 and <= 9000 && month is >= 1 and <= 12 && day >= 1 && day <= DateTime.DaysInMonth(year, month),
            Refusal.OwnWords,
            "That date of birth does not exist.");
        return new DateOnly(year, month, day);
    }
}

public sealed record Address(string PostalCode, string StreetNumber, string Street, string City, string Province)
{
    public string StreetType { get; init; } = "";

    public string StreetDirection { get; init; } = "";

    public string UnitType { get; init; } = "";

    public string UnitNumber { get; init; } = "";
}
