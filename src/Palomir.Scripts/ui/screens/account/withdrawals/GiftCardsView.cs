using Palomir.Scripts.Model.Funding;

namespace Palomir.Scripts.UI.Screens.Funding;

/// <summary>The gift cards on offer, on the withdrawal page.</summary>
public sealed class GiftCardsView(ViewSpawner cardsViewSpawner, NewLoadingCircle loadingCircle) : BaseView
{
    private static IGiftCardsModel GiftCards => App.Model.Funding.GiftCards;

    protected override void OnFirstFrame()
    {
        loadingCircle.SetLoading(true);
        GiftCards.UpdateFromNetwork();
        GiftCards.UpdateFinishedEvent += OnUpdatedListFinished;
        GiftCards.UpdateFailedEvent += OnUpdatedListFailed;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        GiftCards.UpdateFinishedEvent -= OnUpdatedListFinished;
        GiftCards.UpdateFailedEvent -= OnUpdatedListFailed;
    }

    private void OnUpdatedListFinished()
    {
        loadingCircle.SetLoading(false);
        cardsViewSpawner.Spawn(GiftCards);
    }

    // A refresh that a newer one superseded has not failed: the newer one fills the list.
    private void OnUpdatedListFailed(ErrorInfoModel error)
    {
        loadingCircle.SetLoading(false);
        this.ShowFailure(error);
    }
}

/// <summary>One gift card of the list, with the range of its amounts.</summary>
public sealed class GiftCardItem(Button button, GiftCardPicture icon, Label title, Label prices)
    : ItemComponent<SimpleGiftCardModel?>
{
    private SimpleGiftCardModel? _model;

    protected override void OnCreated() => button.Clicked += OnClick;

    protected override void Bind(SimpleGiftCardModel? card)
    {
        _model = card;
        if (card == null)
            return;

        icon.Show(card);
        title.Text = card.Name;
        prices.Text = string.Format("{2}{0:F0} - {2}{1:F0}", card.MinPrice, card.MaxPrice, "$");
    }

    private void OnClick()
    {
        if (_model != null)
            App.Services.Navigation.Funding.OpenGiftCardWithdrawScreen(_model);
    }
}

/// <summary>The face of a gift card, fetched when it is first needed.</summary>
public sealed class GiftCardPicture(Picture picture) : Component
{
    private string _address = "";

    public void Show(SimpleGiftCardModel card) => Load(_address = card.SpriteUrl).Forget();

    /// <summary>Shows the face only if it has already been fetched.</summary>
    public void ShowCached(SimpleGiftCardModel card) => picture.Image = SpriteCache.GetSprite(_address = card.SpriteUrl);

    // Items are reused when the list is spawned again: a picture that arrives after its item was given another card
    // would put one shop's face under another's name.
    private async Task Load(string address)
    {
        if (!SpriteCache.IsCached(address))
            await SpriteCache.DownloadSprite(address);
        if (Exists && address == _address)
            picture.Image = SpriteCache.GetSprite(address);
    }
}
