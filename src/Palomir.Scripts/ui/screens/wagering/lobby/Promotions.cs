using Palomir.Scripts.Model.Promotions;

namespace Palomir.Scripts.UI.Screens.Lobby;

/// <summary>A banner for each of the app's promotions.</summary>
public sealed class PromotionsContainer(ViewSpawner viewSpawner) : Component
{
    protected override void OnCreated() => App.Model.Promotions.PromotionsUpdatedEvent += SpawnPromotions;

    // Verifying an identity changes the audience while the lobby is covered.
    protected override void OnEnable() => SpawnPromotions();

    protected override void OnDestroy() => App.Model.Promotions.PromotionsUpdatedEvent -= SpawnPromotions;

    private void SpawnPromotions() => viewSpawner.Spawn<PromotionBannerModel>(App.Model.Promotions);
}

/// <summary>One promotion with up to two buttons. It hides itself from users it is not meant for.</summary>
public sealed class PromotionBanner(PromotionBanner.Parts parts) : ItemComponent<PromotionBannerModel>
{
    private const string PROMOTIONS_PATH = "PromotionBanner/Images/{0}";
    private const string PromoCode = "GET30";

    /// <summary>The one background that lies under the gradient instead of over it.</summary>
    private const string ShadedBackground = "promo-horse";

    private readonly PromoDetailsRequestEntity _promoDetailsRequestEntity = new();

    private static NavigationService Navigation => App.Services.Navigation;

    protected override void Bind(PromotionBannerModel model)
    {
        if (!IsMeantForUser(model.UserGroup))
        {
            SetActive(false);
            return;
        }
        (parts.BackgroundImage.Image, parts.Icon.Image) = (Load(model.BackgroundPath), Load(model.IconPath));
        parts.BackgroundImage.Node.SiblingIndex = model.BackgroundPath == ShadedBackground ? 0 : 1;
        (parts.Title.Text, parts.Description.Text) = (model.Title, model.Description);
        parts.BackgroundSolidColor.Color = model.BackgroundColor;
        (parts.Gradient.Gradient, parts.Gradient.Enabled) = (model.Gradient.ToGradient(), model.Gradient.Count > 0);
        SetActionToButton(parts.ActionButton, model.ButtonText, model.ActionType);
        SetActionToButton(parts.SecondActionButton, model.SecondButtonText, model.SecondButtonActionType);
    }

    private static Image? Load(string name) => Resources.LoadImage(string.Format(PROMOTIONS_PATH, name));

    private static bool IsMeantForUser(UserGroup group) => group switch
    {
        UserGroup.Everyone => true,
        UserGroup.KYC => App.Model.User.RegisteredKyc,
        UserGroup.Guest => App.Model.User is { RegisteredKyc: false, StartedRegistrationKyc: false },
        _ => throw new ArgumentOutOfRangeException(nameof(group)),
    };

    private void SetActionToButton(WebLoadingButton button, string text, ActionType action)
    {
        if (!Enum.IsDefined(action))
            throw new ArgumentOutOfRangeException(nameof(action));
        button.Caption.Label.Text = text;
        button.SetActive(action != ActionType.None);
        button.ClearHandlers();
        button.Clicked += action switch
        {
            ActionType.AddFunds => () => Navigation.Funding.OpenAddFundsScreen(),
            ActionType.Claim30DollarPromo => () => Navigation.Funding.OpenFundingRegistrationScreen(PromoCode),
            ActionType.Open30DollarTerms => () => ShowTerms(button).Forget(),
            ActionType.OpenPromo100Terms => Navigation.Funding.OpenPromo100Dialog,
            ActionType.OpenNotificationSettings => Navigation.Lobby.OpenNotificationsSettingsScreen,
            _ => null,
        };
    }

    private async Task ShowTerms(WebLoadingButton button)
    {
        button.SetLoading(true);
        var answer = await _promoDetailsRequestEntity.SendRequestAwaitable(PromoCode, Lifetime);
        button.SetLoading(false);
        this.ShowFailure(answer.Error);
        if (answer.Result is not { } promo || !Exists)
            return;
        Navigation.OpenTCDialog("PROMO100_DESCRIPTION", isError: false)
            .UpdateDescriptionText(Markup.Escape(promo.TermsAndConditions))
            .UpdateTitleText(Markup.Escape(promo.Description))
            .UpdateMainButtonText("BUTTON_GOT_IT");
    }

    public sealed record Parts(
        Box BackgroundSolidColor,
        Picture BackgroundImage,
        Box Gradient,
        Picture Icon,
        Label Title,
        Label Description,
        WebLoadingButton ActionButton,
        WebLoadingButton SecondActionButton);
}
