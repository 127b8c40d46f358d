/*
 * Answers the address form's look-up and reads or replaces the address kept in an account's
 * identity. A postal code is first normalised and checked for shape, then its first letter picks a
 * region, which supplies city and province. The look-up needs just that code, while the other two
 * routes refuse an account without an identity. Read builds the address from a request, and ToWire
 * gives both of those routes the same reply shape.
 */
using System.Text.RegularExpressions;

namespace Palomir.Sandbox.Accounts;

/// <summary>The postal-code look-up, over invented towns, and the address on file.</summary>
internal static partial class AddressApi
{
    private static readonly string[] Streets = ["Paddock Lane", "Furlong Avenue", "Bridle Road", "Clover Crescent"];
    private static readonly string[] UnitTypes = ["Apartment", "Suite", "Unit"];

    // The app cuts each option at its last blank into a long and a short form.
    private static readonly string[] StreetTypes = ["Avenue AVE", "Crescent CRES", "Lane LANE", "Road RD", "Street ST"];
    private static readonly string[] Directions = ["North N", "South S", "East E", "West W"];

    /// <summary>
    /// RegionOf takes the first match, so a letter should stand in one row only. A letter in no
    /// row, such as Z, makes the code refused even when its shape is right.
    /// </summary>
    private static readonly Region[] Regions =
    [
        new("ABCE", "Gullhaven", "NS", "Nova Scotia"),
        new("GHJ", "Val-des-Brumes", "QC", "Quebec"),
        new("KLMNP", "Alder Downs", "ON", "Ontario"),
        new("RST", "Wheatcross", "AB", "Alberta"),
        new("VXY", "Cedar Reach", "BC", "British Columbia"),
    ];

    public static void Map(Routes routes)
    {
        routes.Post("/kyc/v2/getAddressDetails", LookUp);
        routes.Post("/kyc/v1/getCurrentAddress", call => new { status = "OK", user_address = ToWire(Verified(call).Address) });
        routes.Post("/kyc/v1/updateaddress", Update);
    }

    /// <summary>The address in a request. City and province follow from the postal code, whatever the request says.</summary>
    public static Address Read(Fields fields)
    {
        // The code is settled before the street is looked at, so a bad code is the refusal that
        // the caller sees when both are wrong.
        var postalCode = PostalCode(fields);
        var region = RegionOf(postalCode);
        var (number, street) = (fields.Text("streetN").Trim(), fields.Text("street").Trim());
        // Both texts are trimmed by now, so blanks alone count as empty. The four parts below are
        // optional and become empty strings when absent.
        Refusal.Unless(number != "" && street != "", Refusal.OwnWords, "Please enter your street and its number.");
        return new Address(postalCode, number, street, region.City, region.Province)
        {
            StreetType = fields.OptionalText("streetType") ?? "",
            StreetDirection = fields.OptionalText("streetDirection") ?? "",
            UnitType = fields.OptionalText("unitType") ?? "",
            UnitNumber = fields.OptionalText("unitN") ?? "",
        };
    }

    private static object LookUp(Call call)
    {
        var region = RegionOf(PostalCode(call.Body));
        return new
        {
            status = "OK",
            addressList = new { streetOption = Streets },
            unitTypeList = new { unitOption = UnitTypes },
            streetTypeList = new { streetTypeOption = StreetTypes },
            streetDirectionList = new { streetDirectionOption = Directions },
            provinceCode = region.Province,
            provinceName = region.ProvinceName,
            city = region.City,
            community = region.Province,
        };
    }

    private static object Update(Call call)
    {
        // Both this and the next line can refuse, and they run before anything is assigned, so a
        // refused update leaves the old address and adds no note to the statement.
        var identity = Verified(call);
        var address = Read(call.Body.Object("updateAddressInfo"));
        // The copy swaps the address alone; name and birth date stay as they were verified.
        call.Account.Identity = identity with { Address = address };
        call.Account.Note(call.World, "Address changed");
        return new { status = "OK", updateAddressInfo = ToWire(address), userIDonFile = true };
    }

    private static Identity Verified(Call call) =>
        call.Account.Identity ?? throw new Refusal(Refusal.OwnWords, "Please verify your identity first.");

    private static string PostalCode(Fields fields)
    {
        // Blanks go and letters are raised before the check, so "m5v 2t6" becomes "M5V2T6". A
        // hyphen is kept and fails the shape.
        var code = fields.Text("postalCode").Replace(" ", "").ToUpperInvariant();
        return PostalCodeShape().IsMatch(code) ? code : throw new Refusal("00833", "The postal code is not valid.");
    }

    /// <summary>
    /// Reading the first character relies on PostalCode having passed the text, which then has six
    /// characters. "M5V2T6" starts with M and so lands in Alder Downs, ON.
    /// </summary>
    private static Region RegionOf(string postalCode) => Array.Find(Regions, region => region.Letters.Contains(postalCode[0]))
        ?? throw new Refusal(Refusal.OwnWords, "We could not find that postal code.");

    private static object ToWire(Address address) => new
    {
        city = address.City,
        postalCode = address.PostalCode,
        province = address.Province,
        street = address.Street,
        streetDirection = address.StreetDirection,
        streetN = address.StreetNumber,
        streetType = address.StreetType,
        unitN = address.UnitNumber,
        unitType = address.UnitType,
    };

    /// <summary>
    /// Three pairs of a capital letter and a digit. The \z ends the match at the very end of the
    /// text, where $ would also let a trailing line break through.
    /// </summary>
    [GeneratedRegex(@"^([A-Z][0-9]){3}\z")]
    private static partial Regex PostalCodeShape();

    /// <param name="Letters">The first letters of its postal codes.</param>
    private sealed record Region(string Letters, string City, string Province, string ProvinceName);
}
