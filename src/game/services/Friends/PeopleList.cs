namespace Pellowdrift.Game;

/// <summary>A recycling list of players, whose rows are filled again as pictures and levels arrive.</summary>
/// <param name="viewport">The name of the child that carries the <see cref="RecyclingList"/>.</param>
public abstract class PeopleList(string viewport, float rowsInView) : Component
{
    protected GameController GC => GameController.GC(Scene);

    private RecyclingList Scroll => Object.Find<RecyclingList>(viewport);

    protected abstract void Fill(int index, SceneObject row);

    protected override void OnCreate()
    {
        Scroll.FillRow = Fill;
        Scroll.RowHeight = _ => (int)(Scroll.Object.Size.Y / rowsInView);
    }

    protected void SetCount(int rows) => Scroll.SetCount(rows);

    /// <summary>A row that is out of view is filled anyway when it scrolls in.</summary>
    protected void Refill(int index)
    {
        if (Scroll.Rows.TryGetValue(index, out var row))
            Fill(index, row);
    }

    protected Sprite Picture(string path) => GC.Sprites.SpriteLoader("/" + path);
}
