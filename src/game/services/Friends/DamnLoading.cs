namespace Pellowdrift.Game;

/// <summary>A fixed number of slots, filled by answers that arrive later.</summary>
/// <param name="filled">Told the index of each slot that has been filled.</param>
public sealed class DamnLoading<T>(int length, Action<int>? filled = null)
    where T : class
{
    private readonly T?[] arrObjects = new T?[length];

    public T? GetObject(int index) => arrObjects[index];

    public void SetObject(int index, T obj)
    {
        arrObjects[index] = obj;
        filled?.Invoke(index);
    }
}
