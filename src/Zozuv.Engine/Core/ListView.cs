using System.Collections;

namespace Zozuv.Engine.Core;

/// <summary>A read-only look at a list that a foreach walks without garbage: its enumerator is the list's own
/// struct, where walking an <see cref="IReadOnlyList{T}"/> boxes one on every loop of every frame.</summary>
public readonly struct ListView<T> : IReadOnlyList<T>
{
    readonly List<T> list;

    public ListView(List<T> list) => this.list = list;

    public int Count => list.Count;
    public T this[int index] => list[index];

    public List<T>.Enumerator GetEnumerator() => list.GetEnumerator();
    IEnumerator<T> IEnumerable<T>.GetEnumerator() => list.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => list.GetEnumerator();

    /// <summary>The items as they are now, for walks that may change the list.</summary>
    public T[] ToArray() => list.ToArray();

    /// <summary>Adds the items to the end of a list, without boxing this view.</summary>
    public void CopyInto(List<T> into)
    {
        for (var i = 0; i < list.Count; i++) into.Add(list[i]);
    }
}
