using static Pellowdrift.Game.Ui;

namespace Pellowdrift.Game;

/// <summary>A row of the shops and upgrade lists: "Icon", "Name" and "Info", with buttons on the right.</summary>
public static class OfferRow
{
    private const float Width = 912;
    private const float Height = Width / 3.53f;
    private const float ButtonWidth = 262;

    private static readonly float TextWidth = Width - 236 - ButtonWidth - 36;

    public static Box UpperButton => Box.TopRight(20, 22, ButtonWidth, 104);
    public static Box LowerButton => Box.BottomRight(20, 20, ButtonWidth, 104);
    public static Box MiddleButton => Box.Right(20, 0, ButtonWidth, 104);

    public static SceneObject Build(Theme theme, string name, params ReadOnlySpan<SceneObject> extras) =>
        Picture(
            name,
            Box.TopStrip(0, Height),
            theme.Card,
            [
                Picture(Box.Left(18, 0, 204, 204), theme.Disc, Picture("Icon", Box.Inset(16), null)),
                Label("Name", Box.TopLeft(236, 16, TextWidth, 84), Styles.Name.Sized(42).Left()),
                Label("Info", Box.TopLeft(236, 102, TextWidth, 142), Styles.Body.Sized(36).Left() with { FromTop = true }),
                .. extras,
            ]);

    /// <summary>The count or level, "Lvl", on the icon's lower edge.</summary>
    public static SceneObject Level() =>
        Pill("", Box.BottomLeft(70, 10, 100, 54), Theme.Earth, "Lvl", 36);

    public static SceneObject SoftButton(Theme theme) => PriceButton("Honey", UpperButton, Green, "HoneyIcon", theme.SoftIcon, "CostH");

    public static SceneObject HardButton(Theme theme) =>
        PriceButton("Amber", LowerButton, theme.HardButton, "AmberIcon", theme.HardIcon, "CostA");

    /// <summary>
    /// A window that is one list of such rows. Its parts are named after <paramref name="prefix"/>: the title "Name", the viewport
    /// "Back", the list "Content" and the "BackButton" that closes it.
    /// </summary>
    public static SceneObject ListWindow(string name, string prefix, Theme theme, Txt title, IEnumerable<SceneObject> rows)
    {
        var list = List(prefix + "Content", rows);
        var window = Window(
            name,
            theme,
            TallWindow,
            Scroll("", WindowContent, prefix + "Back", list),
            Title(theme, "Nameofwindow_string", title, prefix + "Name"),
            CloseButton(prefix + "BackButton"));

        // With few rows the window ends below the last of them.
        return window.Fitted(() =>
        {
            float spare = WindowContent.Within(TallWindow.Within(window.Size).Size).Size.Y - list.Size.Y;
            return TallWindow with { OffsetMin = TallWindow.OffsetMin + new Vector2(0, Math.Max(0, spare)) };
        });
    }
}
