/*
 * Posts a new display name, which the entity receives as its parameter and hands to the request it
 * creates; nothing here stores the name in UserModel, which has UpdateUsername for that.
 */
namespace Palomir.Scripts.Model.Accounts;

public sealed record UpdateAvatarRequestModel(string NewAvatarname) : BaseRequestModel;

/// <summary>Changes the user's display name, which the server calls the avatar name.</summary>
public sealed class UpdateAvatarRequest(string name) : BasePostRequest<EmptyResponseModel>
{
    public override string Url => RequestURLHelper.UPDATE_AVATAR_URL;

    protected override IRequestModel GenerateRequestModel() => new UpdateAvatarRequestModel(name);
}

public sealed class UpdateAvatarRequestEntity : BaseParametrizedRequestEntity<string, UpdateAvatarRequest, EmptyResponseModel>
{
    protected override UpdateAvatarRequest CreateRequest(string name) => new(name);
}
