using Palomir.Scripts.Model.Funding;

namespace Palomir.Scripts.UI.Screens.Funding;

/// <summary>The gift cards on offer, on the withdrawal page.</summary>
public sealed class GiftCardsView(ViewSpawner cardsViewSpawner, NewLoadingCircle loadingCircle, Node failure, Button retryButton)
    : BaseView
{
    protected override void OnCreate() => AddAutoListener(new ButtonAutoListener(retryButton, () => Load().Forget()));

    protected override void OnFirstFrame() => Load().Forget();

    private async Task Load()
    {
        var cards = App.Model.Funding.GiftCards;
        failure.SetActive(false);
        loadingCircle.SetLoading(true);
        var result = await cards.UpdateFromNetworkAwaitable(Lifetime);
        if (!IsAlive)
            return;

        loadingCircle.SetLoading(false);
        failure.SetActive(!result.Success);
        if (result.Success)
            cardsViewSpawner.Spawn(cards);
        else
            this.ShowFailure(result.Error);
    }
}

/// <summary>One gift card of the list, with the range of its amounts.</summary>
public sealed class GiftCardItem(Button button, GiftCardPicture icon, Label title, Label prices)
    : ItemComponent<SimpleGiftCardModel>
{
    private SimpleGiftCardModel _model = null!;

    protected override void OnCreated() =>
        button.Clicked += () => App.Services.Navigation.Funding.OpenGiftCardWithdrawScreen(_model);

    protected override void Bind(SimpleGiftCardModel card)
    {
        _model = card;
        icon.Show(card);
        title.Text = card.Name;
        prices.Text = $"${card.MinPrice:F0} - ${card.MaxPrice:F0}";
    }
}

/// <summary>The face of a gift card, fetched when it is first needed.</summary>
public sealed class GiftCardPicture(Picture picture) : Component
{
    private string _address = "";

    public void Show(SimpleGiftCardModel card) => Load(_address = card.SpriteUrl).Forget();

    private async Task Load(string address)
    {
        picture.Image = null;
        if (address != "" && !SpriteCache.IsCached(address))
            await SpriteCache.DownloadSprite(address);
        if (Exists && address == _address)
            picture.Image = SpriteCache.GetSprite(address);
    }
}
