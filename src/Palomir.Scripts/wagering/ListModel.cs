using System.Collections;

namespace Palomir.Scripts.Model.Wagering;

/// <summary>
/// A model that reads as a list. Its items are replaced as a whole and never edited, so an event handler may change the
/// model while someone is walking it.
/// </summary>
public abstract class ListModel<T> : IReadOnlyList<T>
{
    public int Count => Items.Count;

    protected IReadOnlyList<T> Items { get; set; } = [];

    public T this[int index] => Items[index];

    public IEnumerator<T> GetEnumerator() => Items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
