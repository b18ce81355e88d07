/*
 * Keeps each item's position in its own ListIndex, so adding and removing need no search.
 */
using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Render;

/// <summary>The live components of one kind; removal swaps the last one into the gap.</summary>
internal sealed class RenderList<T> where T : Component, IRenderListed
{
    private readonly List<T> _items = new();

    public IReadOnlyList<T> Items => _items;

    public void Add(T item)
    {
        // A non-negative index means already listed, so a repeated Add does nothing.
        if (item.ListIndex >= 0)
            return;
        item.ListIndex = _items.Count;
        _items.Add(item);
    }

    public void Remove(T item)
    {
        int i = item.ListIndex;
        // The identity check stops a stale index from removing another item.
        if (i < 0 || i >= _items.Count || !ReferenceEquals(_items[i], item))
            return;
        int last = _items.Count - 1;
        if (i != last)
        {
            _items[i] = _items[last];
            // The moved item must learn its new slot, or its own removal would fail.
            _items[i].ListIndex = i;
        }
        _items.RemoveAt(last);
        item.ListIndex = -1;
    }
}
