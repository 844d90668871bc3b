namespace Pellowdrift.Platform;

/// <summary>
/// A list filled anew in each frame over what the last frame put in it. Nothing is cleared but what the last frame had beyond
/// this one's end, and so nothing is held that the frame no longer has.
/// </summary>
internal sealed class FrameList<T>
{
    private T[] items = [];
    private int count;
    private int filled;

    public int Count => count;

    public Span<T> Span => items.AsSpan(0, count);

    public void Restart()
    {
        filled = Math.Max(filled, count);
        count = 0;
    }

    public void Add(in T item)
    {
        if (count == items.Length)
            Array.Resize(ref items, Math.Max(16, 2 * count));
        items[count++] = item;
    }

    /// <summary>Lets go of what lies beyond the end since this frame was begun.</summary>
    public void Settle()
    {
        if (filled > count)
            Array.Clear(items, count, filled - count);
        filled = count;
    }
}
