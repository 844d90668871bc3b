using static Pellowdrift.Game.Ui;

namespace Pellowdrift.Game;

/// <summary>What the leaderboard and the friends window share: an explanation on top, a list of players, and a card below it.</summary>
internal static class PeopleLayout
{
    private const float InfoHeight = 170;
    private const float FooterHeight = 220;
    private const float Gap = 12;

    public static Box Footer => Box.BottomStrip(0, FooterHeight);

    /// <param name="trim">The title and the close button.</param>
    public static SceneObject Build(
        string name, SceneObject info, SceneObject well, SceneObject footer, params ReadOnlySpan<SceneObject> trim) =>
        Window(name, Theme.Earth, WindowOf(1440), [Group("", WindowContent, info, well, footer), .. trim]);

    public static SceneObject InfoCard(string icon, string labelName, Txt text) =>
        Picture(
            Box.TopStrip(0, InfoHeight),
            Theme.Earth.Card,
            Picture(Box.Left(22, 3, 120, 120), icon),
            Label(labelName, Box.Inset(160, 14, 24, 20), Styles.Body.Left(), text));

    /// <summary>The sunken ground between the two cards.</summary>
    public static SceneObject Well(params ReadOnlySpan<SceneObject> content) =>
        Picture(Box.Inset(0, InfoHeight + Gap, 0, FooterHeight + Gap), Theme.Earth.Well, content);

    public static SceneObject List(string name, string viewportName, string contentName, Func<SceneObject> row) =>
        Scroll(name, Box.Inset(12, 10, 6, 10), viewportName, Group(contentName, Box.TopStrip(0, 0)), new RecyclingList(row)).Hidden();

    public static SceneObject Spinner(string name) => Picture(name, Box.Sized(220, 220), "UI/spinner").With(Motion.Spin(1.2f)).Hidden();

    /// <summary>A profile picture under a frame that rounds off its corners.</summary>
    public static SceneObject Avatar(string prefix, Box box, string picture) =>
        Group("", box, Picture(prefix + "Avatar", Box.Inset(10), picture), Picture(Box.Fill, "UI/avatar_frame"));

    /// <summary>"Name" over "LevelInfo" and "Level", from <paramref name="left"/> to the row's right edge.</summary>
    public static SceneObject NameAndLevel(string prefix, float left, Color colour)
    {
        var style = Styles.Name.Left() with { Color = colour, Plain = true };
        return Group(
            "",
            new Box(new(0, 0.5f), new(1, 0.5f), new(left, -70), new(-24, 78)),
            Label(prefix + "Name", Box.TopStrip(0, 66), style.Sized(48)),
            Label(prefix + "LevelInfo", Box.BottomLeft(0, 2, 76, 64), style.Sized(40), Txt.Level123),
            Label(prefix + "Level", Box.BottomLeft(78, 0, 170, 76), style.Sized(58)));
    }
}
