using System.Text.Json;
using System.Text.Json.Serialization;

namespace Palomir.Scripts.Model.Accounts;

/// <summary>A sign-up with an identity from a provider.</summary>
public sealed class CreateUserViaSocialInputModel : ISignUpRequestAndIsMarketing
{
    public CreateUserViaSocialInputModel(Action onFinished)
    {
        SignUpRequest = new CreateUserViaSocialRequestEntity(this);
        SignUpRequest.RequestFinishedEvent += onFinished;
    }

    public IRequestEntityControls SignUpRequest { get; }
    public string? Email { get; set; }
    public string? SocialDataFirstName { get; set; }
    public string? SocialDataLastName { get; set; }
    public bool IsMarketingAllowed { get; set; }

    /// <summary>The name of an <see cref="Accounts.SocialProvider"/>.</summary>
    public string? SocialProvider { get; set; }

    /// <summary>The provider's id of the user, not its token.</summary>
    public string? SocialToken { get; set; }
}

public sealed record SocialData(string? FirstName, string? LastName);

public sealed record CreateUserViaSocialRequestModel : SignUpRequestModel
{
    public CreateUserViaSocialRequestModel(CreateUserViaSocialInputModel input)
        : base(input.Email, input.IsMarketingAllowed)
    {
        SocialData = JsonSerializer.Serialize(new SocialData(input.SocialDataFirstName, input.SocialDataLastName));
        SocialProvider = input.SocialProvider;
        SocialToken = input.SocialToken;
    }

    /// <summary>JSON within JSON. Unlike the body around it, it keeps its capitals and its nulls.</summary>
    [JsonPropertyOrder(2)]
    public string SocialData { get; }

    [JsonPropertyOrder(5), JsonPropertyName("social_provider")]
    public string? SocialProvider { get; }

    [JsonPropertyOrder(5), JsonPropertyName("social_token")]
    public string? SocialToken { get; }
}

public sealed class CreateUserViaSocialRequest(CreateUserViaSocialInputModel input) : BaseSignUpRequest<EmptyResponseModel>
{
    public override string Url => RequestURLHelper.SOCIAL_SIGNUP_URL;

    protected override IRequestModel GenerateRequestModel() => new CreateUserViaSocialRequestModel(input);
}

public sealed class CreateUserViaSocialRequestEntity(CreateUserViaSocialInputModel input)
    : BaseSignUpRequestEntity<CreateUserViaSocialRequest, EmptyResponseModel>
{
    protected override CreateUserViaSocialRequest CreateRequest() => new(input);
}
