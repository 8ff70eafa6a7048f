using System.Collections;

namespace Plateful.Platform;

/// <summary>
/// A read-only view of a list whose <c>foreach</c> walks it with the list's own struct enumerator, so looping over
/// an object's components or children makes nothing (a list handed out as <see cref="IReadOnlyList{T}"/> boxes its
/// enumerator on every loop). Changing the list during the loop throws, as before.
/// </summary>
public readonly struct ListView<T> : IReadOnlyList<T>
{
    private readonly List<T> _list;

    public ListView(List<T> list) => _list = list;

    public int Count => _list.Count;

    public T this[int index] => _list[index];

    public List<T>.Enumerator GetEnumerator() => _list.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => _list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _list.GetEnumerator();
}
