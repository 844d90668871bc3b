using static Pellowdrift.Game.Ui;

namespace Pellowdrift.Game;

/// <summary>A perk window, from the top: the points, a board of slots, and a card with the selected perk and its price.</summary>
internal sealed record PerkLayout(PerkNames Names, Theme Theme, Txt Heading, Phrase Hint, string PointIcon, string BuySkin)
{
    private const float Width = 900;
    private const float BoardTop = 206;
    private const float CardHeight = 350;
    private const float CardBottom = 54;
    private const float TextLeft = 290;
    private const float TextWidth = Width - TextLeft - 30;

    /// <param name="alone">With no description the name takes its room too.</param>
    public static Box NameBox(bool alone) => Box.TopLeft(TextLeft, 20, TextWidth, alone ? 190 : 68);

    /// <summary>A box around a point of the board's picture, which is measured from its upper left corner.</summary>
    public static Box Around(Vector2 point, float width, float height) =>
        Box.TopLeft(point.X - width / 2, point.Y - height / 2, width, height);

    /// <param name="places">The middle of each slot on the board's picture.</param>
    /// <param name="extras">Drawn on the board, behind its slots.</param>
    public SceneObject Build(
        string boardName, string picture, float height, Vector2[] places, float slotSize, params IEnumerable<SceneObject> extras)
    {
        var badges = Array.ConvertAll(places, place => Around(place + new Vector2(slotSize * 0.38f, slotSize * 0.3f), 84, 58));
        var board = Picture(boardName, Box.Top(0, BoardTop, Width, height), picture)
            .Containing(extras)
            .Containing(places.Select((place, id) => Picture(Names.Slot(id), Around(place, slotSize, slotSize), null).With(new Button())))
            .Containing(badges.Select((box, id) => Picture(Names.Badge(id), box, Theme.Pill)))
            .Containing(badges.Select((box, id) => Label(Names.Level(id), box, Styles.Heading.Sized(40))))
            .Containing(Sparks(slotSize));

        return Window(
            Names.Window,
            Theme,
            WindowOf(BoardTop + height + 20 + CardHeight + CardBottom),
            Picture(
                Box.Top(16, 98, 280, 84),
                Theme.Pill,
                Picture(Box.Left(-42, 0, 108, 108), PointIcon),
                Label(Names.Points, Box.Inset(68, 0, 30, 0), Styles.Heading.Sized(54))),
            board,
            Picture(Box.Bottom(0, CardBottom, Width, CardHeight), Theme.Card, Prompt(), Details()),
            Title(Theme, Names.Title, Heading),
            HelpButton(Names.Help),
            CloseButton(Names.Close));
    }

    private SceneObject Prompt() =>
        Group(
            Names.Hint,
            Box.Fill,
            Picture(Box.Top(0, 56, 120, 120), "UI/arrow_up").With(Motion.Bob(8, 1.2f)),
            Label("", Box.BottomStrip(56, 90, 40), Styles.Name.Sized(54), Hint));

    private SceneObject Details() =>
        Group(
            Names.Details,
            Box.Fill,
            Picture(Box.Left(26, 0, 250, 250), Theme.Disc, Picture(Names.Icon, Box.Inset(30), null)),
            Label(Names.Name, NameBox(alone: false), Styles.Name.Sized(50)),
            Label(Names.Info, Box.TopLeft(TextLeft, 88, TextWidth, 122), Styles.Body.Sized(35)),
            Button(
                Names.BuyButton,
                Box.BottomLeft(TextLeft + TextWidth / 2 - 170, 24, 340, 112),
                BuySkin,
                Picture(Box.Left(70, 5, 76, 76), PointIcon),
                Caption(Names.Price, size: 56, left: 110))).Hidden();

    /// <summary>Laid over a slot that has just gained a level.</summary>
    private SceneObject Sparks(float size)
    {
        var wave = new AnimationClip("Wave")
            .Animate("", Channel.Scale, (0, 0.4f), (0.5f, 1, Ease.Out))
            .Animate("", Channel.Alpha, (0.15f, 1), (0.5f, 0));
        return Group(
            Names.Sparks,
            Box.Point,
            Picture(Box.Sized(size * 2, size * 2), "Effects/ring").With(Animator.Playing(wave)),
            Motion.Burst("", "Effects/sparkle", 12, 84, size * 1.1f, 0.8f)).Hidden();
    }
}
