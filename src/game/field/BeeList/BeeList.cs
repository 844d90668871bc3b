/*
 * Fills twenty cells, nineteen kinds and a boss, for the planet the player is on.
 * BeesListCacheAndIit must run first, since it collects the pictures and names that Show later
 * writes to by cell number. Open refreshes the cells before it shows the window, so new
 * discoveries appear at the next opening.
 */
namespace Pellowdrift.Game;

/// <summary>The page of the book that shows a planet's kinds: the discovered ones in colour, the rest as silhouettes.</summary>
public sealed class BeeList(GameController game) : Feature(game)
{
    public const int Columns = 4;

    private Image[] BeesList = [];
    private Text[] BeesListNames = [];

    private SceneObject BeesListController => Obj(GameWindows.BeeList.Root);

    public void BeesListCacheAndIit()
    {
        var cells = Obj("BeesList").Children;
        BeesList = [.. cells.Select(cell => cell.Find<Image>("Picture"))];
        BeesListNames = [.. cells.Select(cell => cell.Find<Text>("Text"))];
        OnPress("ButtonBeesListClose", () => BeesListSetStatus(false));
    }

    public void Open()
    {
        if (GC.Flags.CheckState(State.OpenWindow))
            return;

        BeesListCheckOpenned(GC.Planets.OnMars);
        BeesListSetStatus(true);
    }

    /// <summary>The rows run to and fro, so that each kind lies next to the one it grows from.</summary>
    private static int CellOf(int index) =>
        index / Columns % 2 == 0 ? index : index / Columns * Columns + (Columns - 1 - index % Columns);

    private void BeesListSetStatus(bool status)
    {
        if (status)
        {
            GC.Flags.SetState(State.OpenWindow);
            BeesListController.Active = true;
        }
        else
        {
            // The window flag is cleared only when the closing clip has ended, through CloseShop.
            GC.Windows.CloseAnimated(BeesListController);
        }
    }

    private void BeesListCheckOpenned(bool mars)
    {
        int firstKind = mars ? BeeKinds.FirstMars : 0;
        // On Mars, index 5 asks about kind 24, while cell and name still go by 5.
        for (int index = 0; index < BeeKinds.CountOfBees; index++)
            Show(index, mars, GC.Bees.IsDiscovered(firstKind + index) ? GC.Sprites.OfKind(firstKind + index) : null);

        // A boss has no kind number, so its strength decides instead of IsDiscovered; index 19
        // puts it in the last cell.
        var (strength, boss) = mars
            ? (GC.Bosses.BossMarsLvl, GC.Sprites.BeeBossMarsSprite)
            : (GC.Bosses.BeeBossPower, GC.Sprites.BeeBossSprite);
        Show(BeeNames.Boss, mars, strength > 0 ? boss : null);
    }

    private void Show(int index, bool mars, Sprite? known)
    {
        int cell = CellOf(index);
        // An unknown entry borrows the picture of kind 0, so all silhouettes share one shape.
        BeesList[cell].Sprite = known ?? GC.Sprites.OfKind(0);
        BeesList[cell].Color = known == null ? Color.Black : Color.White;
        BeesListNames[cell].Value = known == null ? "" : Texts.BeesName(index, mars);
    }
}
