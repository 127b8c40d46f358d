namespace Palomir.Scripts.Model.Gamification;

[CamelCaseJson]
public sealed record AllAchievementsResponceModel(int SetReward)
{
    public IReadOnlyList<AchievmentReferenceContainer?> All { get; init; } = [];
}

/// <summary>One achievement of the catalogue. Each list has an entry for each stage.</summary>
public sealed record AchievmentReferenceContainer(AchievmentReferenceModel? Achievement)
{
    public IReadOnlyList<int> Rewards { get; init; } = [];
    public IReadOnlyList<string?> Description { get; init; } = [];
    public IReadOnlyList<string?> Requirements { get; init; } = [];
}

/// <param name="Title">The name to show.</param>
public sealed record AchievmentReferenceModel(int Id, string? Title, string? Set)
{
    /// <summary>Not read.</summary>
    public string? Name { get; init; }
}

/// <summary>Reads the catalogue of achievements, which is the same for everyone.</summary>
public sealed class AchievementAllRequest : BaseRequest<AllAchievementsResponceModel>
{
    public override string Url => RequestURLHelper.GAMIFICATION_ACHIEVEMENTS_ALL;

    public override void Initialize() => RequestGenerator = new GetRequestGenerator(Url);

    protected override bool GetIsValidRequest() => true;
}

public sealed class AchievementAllRequestEntity(AchievementsModel achievements)
    : BaseNetworkRequestEntity<AchievementAllRequest, AllAchievementsResponceModel>
{
    protected override AchievementAllRequest CreateRequest() => new();

    protected override void ProcessResponse(AllAchievementsResponceModel model) => achievements.ParseItems(model);
}
