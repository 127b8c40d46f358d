/*
 * Checks a first and a last name and hands them to the model of the enclosing view. Validate
 * applies its rules to both fields in turn and stops after the first rule that either breaks.
 * PushToModel copies the texts as they stand, without checking them, so Validate should have
 * passed beforehand.
 */
using System.Text.RegularExpressions;
using Palomir.Scripts.Model.Kyc;
using Palomir.Scripts.UI.Screens.Entry;

namespace Palomir.Scripts.UI.Screens.Kyc;

/// <summary>A view whose model takes a person's name.</summary>
public interface IKycNameInputView
{
    IKycNameSetter NameInputModel { get; }
}

/// <summary>The first and the last name, for the enclosing <see cref="IKycNameInputView"/>.</summary>
public sealed partial class KycNamesValidator(StyledInputField firstNameField, StyledInputField lastNameField)
    : BaseKycNewCustomerComponent
{
    public const string ERROR_NAME_KEY = "KYC_NEW_CUSTOMER_NAME_ERROR";
    public const int MIN_NAME_LENGTH = 2;
    public const int MAX_NAME_LENGTH = 30;

    /// <summary>
    /// Letters of any script, spaces, full stops, apostrophes and hyphens: "Anne-Marie" passes,
    /// "R2" does not.
    /// </summary>
    private const string NAME_PATTERN = @"^[\p{L} \.'\-]+$";

    public override void DisableError()
    {
        firstNameField.SetState(EInputFieldState.Default);
        lastNameField.SetState(EInputFieldState.Default);
    }

    /// <summary>
    /// Looser than Validate: a single space is enough here, but is refused there.
    /// </summary>
    public override bool IsConfirmEnabled() => firstNameField.Text != "" && lastNameField.Text != "";

    /// <summary>
    /// Blank names go first because a space alone satisfies the pattern. With "J" and "Smith2" only
    /// the pattern error shows; the short first name is reported once the digit is gone. Lengths 2
    /// and 30 are both allowed.
    /// </summary>
    public override bool Validate() =>
        RequireBoth(name => !string.IsNullOrWhiteSpace(name), ERROR_EMPTY_KEY, ERROR_EMPTY_KEY)
        && RequireBoth(NamePattern().IsMatch, ERROR_NAME_KEY, ERROR_NAME_KEY)
        && RequireBoth(name => name.Length >= MIN_NAME_LENGTH, "KYC_ERR_SHORT_NAME", "KYC_ERR_SHORT_LAST_NAME")
        && RequireBoth(
            name => name.Length <= MAX_NAME_LENGTH,
            new("KYC_ERR_LONG_NAME_1_PARAM", $"{MAX_NAME_LENGTH}"),
            new("KYC_ERR_LONG_LAST_NAME_1_PARAM", $"{MAX_NAME_LENGTH}"));

    public override void PushToModel()
    {
        var model = Node.GetInParent<IKycNameInputView>()!.NameInputModel;
        (model.FirstName, model.LastName) = (firstNameField.Text, lastNameField.Text);
    }

    public override void Autofill() => (firstNameField.Text, lastNameField.Text) = ("Robin", "Tester");

    protected override void OnCreated()
    {
        foreach (var input in new[] { firstNameField.InputField, lastNameField.InputField })
        {
            input.Filter = StringUtils.OnNameValidated;
            input.ValueChanged += _ => OnEdit();
        }
    }

    [GeneratedRegex(NAME_PATTERN)]
    private static partial Regex NamePattern();

    /// <summary>
    /// The single &amp; marks both fields in one pass, even when the first name fails.
    /// </summary>
    private bool RequireBoth(Func<string, bool> rule, InputErrorLocalizationModel first, InputErrorLocalizationModel last) =>
        firstNameField.Require(rule(firstNameField.Text), first) & lastNameField.Require(rule(lastNameField.Text), last);
}
