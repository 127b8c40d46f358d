/*
 * Spawns a banner for each promotion in the model and lets the banner decide whether the current
 * user sees it. PromotionBanner.Initialize can run again on the same banner, so it replaces the
 * click handlers and the request listeners instead of adding to them. A tap on a terms button goes
 * through RequestTerms to the request, and the answer returns in PromoResponse or PromoFailed.
 * Both buttons share the one request and the one remembered loading button.
 */
using Palomir.Scripts.Model.Promotions;

namespace Palomir.Scripts.UI.Screens.Lobby;

/// <summary>A banner for each of the app's promotions, bound once and again whenever the list changes.</summary>
public sealed class PromotionsContainer(ViewSpawner viewSpawner) : Component
{
    protected override void OnCreated()
    {
        // The event tells of later changes, so the list that is already there needs the direct
        // call below.
        App.Model.Promotions.PromotionsUpdatedEvent += SpawnPromotions;
        SpawnPromotions();
    }

    /// <summary>
    /// The model is reached statically and can outlive this container; without this it would go on
    /// calling a destroyed one.
    /// </summary>
    protected override void OnDestroy() => App.Model.Promotions.PromotionsUpdatedEvent -= SpawnPromotions;

    public void SpawnPromotions() => viewSpawner.Spawn<PromotionBannerModel>(App.Model.Promotions);
}

/// <summary>One promotion with up to two buttons. It hides itself from users it is not meant for.</summary>
public sealed class PromotionBanner(PromotionBanner.Parts parts) : Component, IInitializable<PromotionBannerModel>
{
    /// <summary>
    /// The placeholder takes the image name from the model: "promo-horse" gives
    /// "PromotionBanner/Images/promo-horse".
    /// </summary>
    private const string PROMOTIONS_PATH = "PromotionBanner/Images/{0}";
    /// <summary>
    /// Goes both to the funding registration screen and to the terms request, so that the terms
    /// shown belong to the code being claimed.
    /// </summary>
    private const string PromoCode = "GET30";

    /// <summary>The one background that lies under the gradient instead of over it.</summary>
    private const string ShadedBackground = "promo-horse";

    private PromoDetailsRequestEntity? _promoDetailsRequestEntity;
    /// <summary>
    /// The button last given the terms action, null until there is one. The answer handlers get no
    /// button passed to them and find it here.
    /// </summary>
    private WebLoadingButton? _webLoadingButton;

    public event Action? InitializedEvent;
    public event Action? UnInitializedEvent;

    private static NavigationService Navigation => App.Services.Navigation;

    /// <exception cref="ArgumentOutOfRangeException">The banner file names an unknown audience or action.</exception>
    public void Initialize(PromotionBannerModel model)
    {
        // Raised on the first binding too, so handlers must bear it without an InitializedEvent
        // before it. A banner that is then hidden raises no InitializedEvent.
        UnInitializedEvent?.Invoke();
        if (!IsMeantForUser(model.UserGroup))
        {
            SetActive(false);
            return;
        }

        (parts.BackgroundImage.Image, parts.Icon.Image) = (Load(model.BackgroundPath), Load(model.IconPath));
        (parts.Title.Text, parts.Description.Text) = (model.Title, model.Description);
        parts.ActionButton.Caption.Label.Text = model.ButtonText;
        parts.SecondActionButton.Caption.Label.Text = model.SecondButtonText;
        parts.BackgroundSolidColor.Color = model.BackgroundColor;

        // A gradient without entries draws nothing.
        (parts.Gradient.Gradient, parts.Gradient.Enabled) = (model.Gradient.ToGradient(), model.Gradient.Count > 0);
        SetActionToButton(parts.ActionButton, model.ActionType);
        SetActionToButton(parts.SecondActionButton, model.SecondButtonActionType);
        // A new request for each binding: ListenTo drops the old one, so a late answer to it no
        // longer reaches this banner.
        ListenTo(new PromoDetailsRequestEntity());
        if (model.BackgroundPath == ShadedBackground)
            parts.BackgroundImage.Node.SiblingIndex = 0;
        InitializedEvent?.Invoke();
    }

    public void SetActionToButton(WebLoadingButton button, ActionType action)
    {
        // Checked before the button is touched, because the switch below would turn an unknown
        // value into a visible button that does nothing.
        if (!Enum.IsDefined(action))
            throw new ArgumentOutOfRangeException(nameof(action));
        button.SetActive(action != ActionType.None);
        // Without this a second binding would stack its handler on the first, and one tap would
        // run both.
        button.ClearHandlers();
        if (action == ActionType.Open30DollarTerms)
            _webLoadingButton = button;
        // An action without an arm of its own, such as None, yields null, and adding null to an
        // event changes nothing.
        button.Clicked += action switch
        {
            ActionType.AddFunds => () => Navigation.Funding.OpenAddFundsScreen(),
            ActionType.Claim30DollarPromo => () => Navigation.Funding.OpenFundingRegistrationScreen(PromoCode),
            ActionType.Open30DollarTerms => RequestTerms,
            ActionType.OpenPromo100Terms => Navigation.Funding.OpenPromo100Dialog,
            ActionType.OpenNotificationSettings => Navigation.Lobby.OpenNotificationsSettingsScreen,
            _ => null,
        };
    }

    public void PromoResponse(PromoDetailsData promo)
    {
        _webLoadingButton?.SetLoading(false);

        // The server's texts are shown as they came, never read as markup.
        Navigation.OpenTCDialog("PROMO100_DESCRIPTION", isError: false)
            .UpdateTitleText(Markup.Escape(promo.Description))
            .UpdateDescriptionText(Markup.Escape(promo.TermsAndConditions))
            .UpdateMainButtonText("BUTTON_GOT_IT");
    }

    public void PromoFailed(ErrorInfoModel error) => _webLoadingButton?.SetLoading(false);

    /// <summary>
    /// The request can still answer after the banner is gone, so its handlers are taken off here.
    /// </summary>
    protected override void OnDestroy()
    {
        UnInitializedEvent?.Invoke();
        ListenTo(null);
    }

    private static Image? Load(string name) => Resources.LoadImage(string.Format(PROMOTIONS_PATH, name));

    /// <summary>
    /// A user who has started registration but not finished it is neither KYC nor Guest, and sees
    /// just the banners for Everyone.
    /// </summary>
    private static bool IsMeantForUser(UserGroup group) => group switch
    {
        UserGroup.Everyone => true,
        UserGroup.KYC => App.Model.User.RegisteredKyc,
        UserGroup.Guest => App.Model.User is { RegisteredKyc: false, StartedRegistrationKyc: false },
        _ => throw new ArgumentOutOfRangeException(nameof(group)),
    };

    /// <summary>
    /// Keeps at most one request subscribed: the old one is released before the new one is stored.
    /// Null releases without a successor.
    /// </summary>
    private void ListenTo(PromoDetailsRequestEntity? entity)
    {
        if (_promoDetailsRequestEntity is { } old)
        {
            old.RequestFinishedWithResponseEvent -= PromoResponse;
            old.RequestFailedEvent -= PromoFailed;
        }

        _promoDetailsRequestEntity = entity;
        if (entity is null)
            return;
        entity.RequestFinishedWithResponseEvent += PromoResponse;
        entity.RequestFailedEvent += PromoFailed;
    }

    /// <summary>
    /// Reads both fields at the tap, not at binding. Loading is set before sending, so that even an
    /// immediate answer finds it on and can clear it.
    /// </summary>
    private void RequestTerms()
    {
        _webLoadingButton?.SetLoading(true);
        _promoDetailsRequestEntity?.SendRequest(PromoCode);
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
