using System.Text.Json.Serialization;

namespace Palomir.Scripts.Model.Accounts;

/// <summary>A sign-up by e-mail and password.</summary>
public sealed class CreateUserManuallyInputModel : CredentialsInputModel, ISignUpRequestAndIsMarketing
{
    public CreateUserManuallyInputModel(Action onFinished)
    {
        SignUpRequest = new CreateUserManuallyRequestEntity(this);
        SignUpRequest.RequestFinishedEvent += onFinished;
    }

    public IRequestEntityControls SignUpRequest { get; }
    public bool IsMarketingAllowed { get; set; }
}

/// <summary>The server requires the three constant members.</summary>
public sealed record CreateUserManuallyRequestModel : SignUpRequestModel
{
    public CreateUserManuallyRequestModel(CreateUserManuallyInputModel input)
        : base(input.Email, input.IsMarketingAllowed) => Password = input.Password;

    [JsonPropertyOrder(2)]
    public string? Password { get; }

    [JsonPropertyOrder(5)]
    public string Avatarname => "";

    [JsonPropertyOrder(5)]
    public string SocialData => "";

    [JsonPropertyOrder(5)]
    public bool IsEmailVerified => false;
}

public sealed record CreateUserManuallyResponseModel(BaseInfoModel? UserInfo, string? Status, string? ErrorMessage);

public sealed class CreateUserManuallyRequest(CreateUserManuallyInputModel input)
    : BaseSignUpRequest<CreateUserManuallyResponseModel>
{
    public override string Url => RequestURLHelper.SIGNUP_URL;

    protected override IRequestModel GenerateRequestModel() => new CreateUserManuallyRequestModel(input);
}

public sealed class CreateUserManuallyRequestEntity(CreateUserManuallyInputModel input)
    : BaseSignUpRequestEntity<CreateUserManuallyRequest, CreateUserManuallyResponseModel>
{
    protected override CreateUserManuallyRequest CreateRequest() => new(input);
}
