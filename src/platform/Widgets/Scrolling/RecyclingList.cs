using System.Globalization;

namespace Pellowdrift.Platform;

/// <summary>
/// Fills the content of the <see cref="ScrollList"/> on its object with only the rows in view, reusing those that scroll out.
/// A row in use is named by its index.
/// </summary>
public sealed class RecyclingList(Func<SceneObject> template) : LayoutGroup
{
    private readonly List<float> tops = [0];
    private readonly Dictionary<int, SceneObject> shown = [];
    private readonly Stack<SceneObject> spare = [];

    /// <summary>Runs whenever a row view is made or reused for an index.</summary>
    public Action<int, SceneObject>? FillRow { get; set; }

    public Func<int, float> RowHeight { get; set; } = _ => 100;
    public int Count => tops.Count - 1;

    /// <summary>The rows in view, by index.</summary>
    public Dictionary<int, SceneObject> Rows => shown;

    /// <summary>Starts over at the top with <paramref name="count"/> rows.</summary>
    public void SetCount(int count)
    {
        tops.RemoveRange(1, Count);
        for (int i = 0; i < count; i++)
            tops.Add(tops[i] + RowHeight(i));

        foreach (int index in shown.Keys)
            Recycle(index);
        var scroll = Object.Get<ScrollList>();
        scroll.Content.Box = Box.TopStrip(0, tops[^1]);
        scroll.Offset = 0;
        Arrange();
    }

    public override void Arrange()
    {
        var scroll = Object.Get<ScrollList>();
        var (top, bottom) = (scroll.Offset, scroll.Offset + Object.Size.Y);
        foreach (int index in shown.Keys)
        {
            if (tops[index + 1] <= top || tops[index] >= bottom)
                Recycle(index);
        }

        for (int index = 0; index < Count && tops[index] < bottom; index++)
        {
            if (tops[index + 1] > top && !shown.ContainsKey(index))
                Show(index, spare.TryPop(out var row) ? row : scroll.Content.Add(template()));
        }
    }

    private void Show(int index, SceneObject row)
    {
        shown[index] = row;
        row.Name = index.ToString(CultureInfo.InvariantCulture);
        row.Box = Box.TopStrip(tops[index], tops[index + 1] - tops[index]);
        row.Active = true;
        FillRow?.Invoke(index, row);
    }

    private void Recycle(int index)
    {
        shown.Remove(index, out var row);
        row!.Active = false;
        row.Name = "";
        spare.Push(row);
    }
}
