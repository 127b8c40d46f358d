namespace Palomir.Scripts.Model.Promotions;

/// <summary>The promotion banners that ship with the app.</summary>
public sealed class PromotionsList : List<PromotionBannerModel>
{
    /// <summary>Each file in it holds one array of banners.</summary>
    public const string ResourceFolder = "PromotionBanner/Json";

    public event Action? PromotionsUpdatedEvent;

    public void InitializeFromResources()
    {
        foreach (var file in Resources.List(ResourceFolder))
            AddRange(Resources.LoadJson<PromotionBannerModel[]>(file) ?? []);
        PromotionsUpdatedEvent?.Invoke();
    }
}
