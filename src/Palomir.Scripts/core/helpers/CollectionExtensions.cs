namespace Palomir.Scripts.Core;

/// <summary>Searching a list that is only readable.</summary>
public static class CollectionUtils
{
    /// <summary>The index of the first equal element, or -1.</summary>
    public static int IndexOf<T>(IReadOnlyList<T> list, T item)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (EqualityComparer<T>.Default.Equals(list[i], item))
                return i;
        }

        return -1;
    }
}

/// <summary>Reading several entries at once.</summary>
public static class DictionaryExtensions
{
    /// <summary>Lazy: a missing key throws when it is reached.</summary>
    public static IEnumerable<TValue> GetValues<TKey, TValue>(
        this IReadOnlyDictionary<TKey, TValue> map, IEnumerable<TKey> keys) => keys.Select(key => map[key]);
}

/// <summary>Reordering a list in place.</summary>
public static class ListExtensions
{
    public static void Shuffle<T>(this IList<T> list)
    {
        for (var i = 0; i < list.Count - 1; i++)
        {
            var other = Random.Shared.Next(i, list.Count);
            (list[i], list[other]) = (list[other], list[i]);
        }
    }
}

/// <summary>The predicate operations that lists have and linked lists lack.</summary>
public static class LinkedListExtensions
{
    private static readonly Random Generator = new();

    /// <summary>Reorders a list in place, drawing from the back. Not an extension, so as not to hide the list's own.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        for (var n = list.Count; n > 1;)
        {
            var k = Generator.Next(n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }

    public static void RemoveAll<T>(this LinkedList<T> list, Func<T, bool> match)
    {
        for (var node = list.First; node != null;)
        {
            var next = node.Next;
            if (match(node.Value))
                list.Remove(node);
            node = next;
        }
    }

    public static T? Find<T>(this LinkedList<T> list, Func<T, bool> match) => list.FirstOrDefault(match);

    public static bool Contains<T>(this LinkedList<T> list, Func<T, bool> match) => list.Any(match);
}
