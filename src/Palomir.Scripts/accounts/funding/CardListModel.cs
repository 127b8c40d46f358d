/*
 * Gives card lists a shared read-only face over a private list that each network answer replaces;
 * subclasses supply only ReadCards, which converts the answer.
 */
using System.Collections;

namespace Palomir.Scripts.Model.Funding;

/// <summary>A list of cards that each refresh replaces with new objects.</summary>
public interface ICardListModel<out TCard> : INetworkUpdatableModel, IReadOnlyList<TCard>;

/// <inheritdoc cref="ICardListModel{TCard}"/>
public abstract class CardListModel<TCard, TRequest, TResponseModel>
    : BaseNetworkUpdatableModel<TRequest, TResponseModel>, ICardListModel<TCard>
    where TRequest : BaseRequest<TResponseModel>, new()
{
    private List<TCard> _cards = [];

    public int Count => _cards.Count;

    public TCard this[int index] => _cards[index];

    public IEnumerator<TCard> GetEnumerator() => _cards.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    protected abstract IEnumerable<TCard> ReadCards(TResponseModel model);

    protected sealed override TRequest CreateRequest() => new();

    /// <summary>
    /// The new list is built in full before it is assigned, so a ReadCards that throws leaves the
    /// old cards in place.
    /// </summary>
    protected sealed override void UpdateModelFromResponse(TResponseModel model) => _cards = [.. ReadCards(model)];
}
