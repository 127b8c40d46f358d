namespace Palomir.Scripts.Model.Accounts;

// What a form collects, one aspect at a time. A request reads through the model; a form's fields write through the setter.

public interface IEmailInputModel
{
    string? Email { get; }
}

public interface IEmailSetter : IEmailInputModel
{
    new string? Email { get; set; }
}

public interface IPasswordInputModel
{
    string? Password { get; }
}

public interface IPasswordSetter : IPasswordInputModel
{
    new string? Password { get; set; }
}

public interface ICredentialsInputModel : IEmailInputModel, IPasswordInputModel;

public interface ICredentialsSetter : ICredentialsInputModel, IEmailSetter, IPasswordSetter;

public interface IAvatarNameInputModel
{
    string? AvatarName { get; }
}

public interface IAvatarNameSetter : IAvatarNameInputModel
{
    new string? AvatarName { get; set; }
}

public interface IMarketingOptionsInputModel
{
    bool IsMarketingPromoOffersEmailAllowed { get; }
}

public interface IMarketingOptionsSetter : IMarketingOptionsInputModel
{
    new bool IsMarketingPromoOffersEmailAllowed { get; set; }
}

public interface ISocialDataInputModel
{
    string? SocialDataFirstName { get; }
    string? SocialDataLastName { get; }
    bool IsSocialDataAvailable { get; }
}

public interface ISocialDataSetter : ISocialDataInputModel
{
    new string? SocialDataFirstName { get; set; }
    new string? SocialDataLastName { get; set; }
}

/// <summary>A date of birth, its parts as they were typed.</summary>
public interface IKycDobModel
{
    string? DobDay { get; }
    string? DobMonth { get; }
    string? DobYear { get; }
}

public interface IKycDobSetter : IKycDobModel
{
    new string? DobDay { get; set; }
    new string? DobMonth { get; set; }
    new string? DobYear { get; set; }
}

public interface INewAccountInputModel
    : ICredentialsInputModel, IAvatarNameInputModel, IMarketingOptionsInputModel, ISocialDataInputModel;

public interface INewAccountSetter
    : INewAccountInputModel, ICredentialsSetter, IAvatarNameSetter, IMarketingOptionsSetter, ISocialDataSetter;

public interface IResetPasswordInputModel : IEmailInputModel, IKycDobModel;

public interface IResetPasswordSetter : IResetPasswordInputModel, IEmailSetter, IKycDobSetter;

public interface IPasswordResetModel : IEmailInputModel
{
    EUserStatus AccountStatus { get; }
}

public interface IPasswordResetSetter : IPasswordResetModel, IEmailSetter
{
    new EUserStatus AccountStatus { get; set; }
}
