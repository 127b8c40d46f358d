using Palomir.Scripts.Model.Funding;

namespace Palomir.Scripts.UI.Screens.Funding;

/// <summary>The choice of how to pay a deposit: with a saved card, a new card or PayPal.</summary>
[PrefabFolder("Funding/Deposit")]
public sealed class SelectCardScreen(SelectCardScreen.Parts parts) : BaseDataContextScreen<PayCardData>, IPayCardDataView
{
    public const int MaxNumCards = 3;

    private List<CreditCardControllable> _creditCardItems = [];

    public sealed record Parts(
        ViewSpawner CardsViewSpawner,
        Button ContinueButton,
        Button PayPalButton,
        Node Loading,
        IReadOnlyList<Node> HideWhenNoCards,
        IReadOnlyList<Node> ShowWhenNoCards,
        IReadOnlyList<Node> HideWhenMaxCards);

    public PayCardData PayCardData => ContextData;

    public override string ScreenNameTextKey => "SCREEN_NAME_DEPOSIT";

    private static ICreditCardsModel Cards => App.Model.Funding.CreditCards;

    private CreditCardModel? ChosenCard => _creditCardItems.Find(item => item.SelectItem.IsOn)?.Card;

    protected override void OnCreate()
    {
        AddAutoListener(new ButtonAutoListener(parts.ContinueButton, Continue));
        AddAutoListener(new ButtonAutoListener(parts.PayPalButton, OnPayPalSelected));
        Cards.UpdateFinishedEvent += OnCardsListChanged;
        Cards.UpdateFailedEvent += OnCardsListFailed;

        // The PIN is asked for on a screen of its own, under which this one is hidden.
        App.Model.User.ValidatePin.RequestFinishedEvent += OnPinValidated;
        App.Model.User.ValidatePin.RequestFailedEvent += OnPinCheckFailed;
        GetCardList();
    }

    protected override void OnClose()
    {
        Cards.UpdateFinishedEvent -= OnCardsListChanged;
        Cards.UpdateFailedEvent -= OnCardsListFailed;
        App.Model.User.ValidatePin.RequestFinishedEvent -= OnPinValidated;
        App.Model.User.ValidatePin.RequestFailedEvent -= OnPinCheckFailed;
    }

    private void GetCardList()
    {
        ShowFace(cardCount: null, isLoading: true);
        Cards.UpdateFromNetwork();
    }

    private void OnCardsListChanged()
    {
        ShowFace(Cards.Count, isLoading: false);
        _creditCardItems = parts.CardsViewSpawner.Spawn<CreditCardModel, CreditCardControllable>(Cards, Follow);
        OnCardSelected(state: false);
    }

    /// <summary>The circle goes on turning, and nothing is tried again until the PIN is checked or the screen opened anew.</summary>
    private void OnCardsListFailed(ErrorInfoModel error) => ShowFailure(error);

    /// <param name="cardCount">Null while it is not known.</param>
    private void ShowFace(int? cardCount, bool isLoading)
    {
        parts.Loading.SetActive(isLoading);
        SetActive(parts.HideWhenNoCards, cardCount > 0);
        SetActive(parts.ShowWhenNoCards, cardCount == 0);
        SetActive(parts.HideWhenMaxCards, cardCount > 0 && cardCount != MaxNumCards);

        static void SetActive(IReadOnlyList<Node> group, bool isActive)
        {
            foreach (var node in group)
                node.SetActive(isActive);
        }
    }

    private void Follow(CreditCardControllable item)
    {
        item.SelectItem.ValueChanged += OnCardSelected;
        item.InitializedEvent += () =>
        {
            item.Card.Remove.RequestFinishedEvent += OnCardRemoved;
            item.Card.Remove.RequestFailedEvent += OnCardRemoveFailed;
        };
        item.UnInitializedEvent += () =>
        {
            item.Card.Remove.RequestFinishedEvent -= OnCardRemoved;
            item.Card.Remove.RequestFailedEvent -= OnCardRemoveFailed;
        };
    }

    private void OnCardRemoved() => GetCardList();

    private void OnCardRemoveFailed(ErrorInfoModel error) => ShowFailure(error);

    private void OnPinValidated() => GetCardList();

    // The PIN screen tells its own failures, so this one only tells those that come while it is in view.
    private void OnPinCheckFailed(ErrorInfoModel error)
    {
        if (IsShown)
            ShowFailure(error);
    }

    // A request that was cancelled, because a newer one replaced it or the user logged out, has not failed.
    private void ShowFailure(ErrorInfoModel error)
    {
        if (!error.IsCancellation)
            ShowError(error.ParsedMessage);
    }

    private void OnCardSelected(bool state) => parts.ContinueButton.Interactable = ChosenCard != null;

    private void Continue()
    {
        if (ChosenCard is not { } card)
            return;

        PayCardData.SelectedCard = card;
        App.Services.Navigation.Funding.OpenCvvValidationScreen(PayCardData);
    }

    private void OnPayPalSelected() =>
        App.Services.Navigation.Funding.OpenPayPalAuthScreen(new PayCardData { DepositAmount = PayCardData.DepositAmount });
}
