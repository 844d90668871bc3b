/*
 * Wires the presses of the book window's buttons to the window code. The names must match those
 * given in BookLayout.
 */
namespace Pellowdrift.Game;

/// <summary>The book: a hub that leads to the bee list and the settings.</summary>
public sealed class Book(GameController game) : Feature(game)
{
    public SceneObject WindowBook => Obj(GameWindows.Book.Root);

    public void InitBook()
    {
        OnPress("ButtonBeesList", () => GC.Windows.ChangeStatusWindow(WindowBook));
        OnPress("WindowBookCloseBtn", () => GC.Windows.CloseAnimated(WindowBook, sound: false));
        // The book is closed before the bee list opens, and the settings entry keeps the same
        // order.
        OnPress("WindowBookBeekipediaBtnObj", () =>
        {
            GC.Windows.CloseShop(WindowBook);
            GC.BeeList.Open();
        });
        OnPress("WindowBookSettingsBtn", () =>
        {
            GC.Windows.CloseShop(WindowBook);
            GC.Windows.ChangeStatusWindow(GC.Settings.WindowSettings);
        });
        // Both buttons share one listener that only tells the player a text; neither leaves the
        // book.
        Orvik.OnClickDownListener(() => Tell(Txt.BookPageBlank112), Obj("WindowBookAchievsBtn"), Obj("WindowBookStatisticsBtn"));
    }
}
