namespace Palomir.Scripts.Model.Accounts;

/// <summary>An e-mail address and a password.</summary>
public class CredentialsInputModel : ICredentialsSetter
{
    public string? Email { get; set; }
    public string? Password { get; set; }
}

/// <summary>What the sign-up screens know of the new user.</summary>
public sealed class NewAccountInputModel : CredentialsInputModel, INewAccountSetter
{
    public string? AvatarName { get; set; }
    public bool IsMarketingPromoOffersEmailAllowed { get; set; }
    public string? SocialDataFirstName { get; set; }
    public string? SocialDataLastName { get; set; }

    public bool IsSocialDataAvailable => !string.IsNullOrEmpty(SocialDataFirstName) && !string.IsNullOrEmpty(SocialDataLastName);
}

/// <summary>Who asks for a password reset. A verified user must also give their date of birth.</summary>
public sealed class ResetPasswordInputModel : IResetPasswordSetter
{
    public string? Email { get; set; }
    public string? DobDay { get; set; }
    public string? DobMonth { get; set; }
    public string? DobYear { get; set; }
}

/// <summary>The account to which a reset code has been sent.</summary>
public sealed class PasswordResetModel : IPasswordResetSetter
{
    public string? Email { get; set; }
    public EUserStatus AccountStatus { get; set; }
}
