/*
 * Draws a saved card's face and, for the list, adds a toggle to choose it and a button to delete
 * it. Binding a card fills the face and keeps the model in Card, which the delete button later
 * hands to the removal dialog.
 */
using Palomir.Scripts.Model.Funding;

namespace Palomir.Scripts.UI.Screens.Funding;

/// <summary>The face of a saved card: its brand and its masked number.</summary>
public class CreditCardVisual(CreditCardVisual.Parts parts) : ItemComponent<CreditCardModel>
{
    private const int DigitsPerGroup = 4;

    public sealed record Parts(Label Label, Picture PaymentLogoImage, Image VisaSprite, Image MCSprite);

    public CreditCardModel Card { get; private set; } = null!;

    protected override void Bind(CreditCardModel card)
    {
        Card = card;
        // Every type other than Visa gets the MC picture.
        parts.PaymentLogoImage.Image = card.Type == ECardType.Visa ? parts.VisaSprite : parts.MCSprite;
        parts.Label.Text = string.Join(' ', StringUtils.Split(card.MaskedNumber, DigitsPerGroup));
    }
}

/// <summary>A saved card in the list, which can be chosen or removed.</summary>
public sealed class CreditCardControllable(CreditCardVisual.Parts parts, Toggle selectItem, Button deleteItem)
    : CreditCardVisual(parts)
{
    public Toggle SelectItem => selectItem;

    public Button DeleteItem => deleteItem;

    protected override void OnCreated() => deleteItem.Clicked += Delete;

    protected override void Bind(CreditCardModel card)
    {
        base.Bind(card);
        // A newly bound card starts unchosen, since SelectCardScreen continues with the first item
        // whose toggle is on.
        selectItem.IsOn = false;
    }

    private void Delete() => App.Services.Navigation.Funding.OpenDeleteCardDialog(Card);
}
