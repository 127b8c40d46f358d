using Palomir.Scripts.UI.Screens.Entry;

namespace Palomir.Scripts.Templates;

public static partial class Kit
{
    /// <summary>The postal code with its look-up above the street address, for an <see cref="IKycAddressInputView"/>.</summary>
    /// <param name="groups">The field groups, in the order in which to check them.</param>
    public static Node AddressFields(out BaseKycNewCustomerComponent[] groups)
    {
        var code = Field("ADDRESS_POSTAL_CODE", "ADDRESS_POSTAL_CODE_EXAMPLE", limit: KYCPostalCodeValidator.POSTAL_CODE_LENGTH);
        code.InputField.With(new PostalCodeValidator(code.InputField), new OwnEnter());
        var find = OutlineButton("ADDRESS_LOOK_UP", IconKind.Magnify);
        // The blank title keeps the button level with the field.
        var postalCode = FieldRow(code.Share(), Titled(" ", find).Wide(132)).Add(new KYCPostalCodeValidator(code, find));

        var street = StreetFields();
        StyledInputField city = Field("ADDRESS_CITY"), province = Field("ADDRESS_PROVINCE");
        city.StartState = province.StartState = EInputFieldState.Inactive;
        var dimmer = new CanvasGroup();
        var block = Column(Theme.Gutter, street, FieldRow(city.Share(2), province.Share())).With(dimmer)
            .Add(new KycAddressBlock(dimmer, city.InputField, province.InputField) { DisabledAlpha = 0.75f });

        groups = [postalCode, street, block];
        return Column(Theme.Gutter, postalCode, block);
    }

    private static KYCStreetValidator StreetFields()
    {
        StyledInputField number = Field("ADDRESS_STREET_NUMBER", limit: 8), unit = Field("ADDRESS_UNIT_NUMBER", limit: 8);
        StyledInputField name = Field("ADDRESS_STREET_NAME", limit: 40);
        Dropdown street = Dropdown(), type = Dropdown(), direction = Dropdown(), unitType = Dropdown();
        var kind = FieldRow(Titled("ADDRESS_STREET_TYPE", type).Share(), Titled("ADDRESS_DIRECTION", direction).Share());
        var custom = Column(12, name, kind).Padded(12).Filled(Theme.LinkTint, Theme.CardRadius);
        return Column(Theme.Gutter,
                FieldRow(number.Share(), Titled("ADDRESS_STREET", street).Share(2)),
                custom,
                FieldRow(Titled("ADDRESS_UNIT_TYPE", unitType).Share(2), unit.Share()))
            .Add(new KYCStreetValidator(new(number, street, custom, name, type, direction, unitType, unit)));
    }

    /// <summary>Fields side by side, which stay level when one of them shows an error.</summary>
    private static Node FieldRow(params ReadOnlySpan<IElement?> fields) => Row(8, fields).Aligned(y: Align.Start);
}
