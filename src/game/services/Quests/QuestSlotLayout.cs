/*
 * Builds the widgets of one quest card, which QuestSlotView later fills. Both faces, active and
 * sleeping, lie in the same card and fill it; the sleeping one starts hidden, and the view
 * switches between them. The widget names are the only link between the two classes, so a name
 * changed here must change there too.
 */
using static Pellowdrift.Game.Ui;

namespace Pellowdrift.Game;

internal static class QuestSlotLayout
{
    /// <summary>
    /// The step from the top of one card to the next: 356 + 12 = 368, which puts slot 2 at 4 + 2 *
    /// 368 = 740.
    /// </summary>
    public const float Pitch = Height + 12;

    private const float Height = 356;
    /// <summary>
    /// Shared by the texts, the bar and the first prize. The disc ends at 22 + 200 = 222, which
    /// leaves a gap of 18.
    /// </summary>
    private const float TextLeft = 240;

    private static readonly TextStyle TakeLabel = Styles.Heading with { Size = 44, Color = new Color(1, 1, 0.695f) };

    /// <summary>The bind id of a part of a slot.</summary>
    public static string Id(int slot, string part) => $"{slot}WindowQuests{part}";

    /// <summary>
    /// The slot number is part of the names because the bind registry refuses a name that two
    /// objects carry.
    /// </summary>
    public static SceneObject Build(int slot) =>
        Picture(
            $"WQBack{slot}",
            Box.TopStrip(4 + slot * Pitch, Height, 6),
            "Quests/Back_0",
            Active(slot),
            Sleeping(slot),
            Motion.Burst(Id(slot, "Burst"), "Effects/star", 12, 84, 440, 0.8f).With(new AnimationAnimEnd()).Hidden());

    /// <summary>
    /// The quest's picture, its texts and the prize amounts are left blank here, since they depend
    /// on the quest and come from QuestSlotView.
    /// </summary>
    private static SceneObject Active(int slot) =>
        Group(
            Id(slot, "Active"),
            Box.Fill,
            Picture(
                Box.TopLeft(22, 20, 200, 200),
                Theme.Earth.Disc,
                Picture(Id(slot, "QuestStatus"), Box.Inset(18), null),
                Picture(Id(slot, "Ready"), Box.BottomRight(-6, -6, 84, 84), "UI/tick").With(Motion.Pulse(1.15f, 1))),
            Label(Id(slot, "QuestInfoLabel"), Box.TopLeft(TextLeft, 18, 550, 104), Styles.Name.Sized(42).Left()),
            IconButton(Id(slot, "ChangeQuest"), Box.TopRight(22, 22, 96, 96), Blue, "UI/snooze", 18),
            ProgressBar($"WQLineFill{slot}", Box.TopLeft(TextLeft, 170, 656, 46), Id(slot, "LineFill")),
            Label(Id(slot, "QuestProgress"), Box.TopLeft(TextLeft, 122, 656, 46), Styles.Name.Sized(38).Left()),
            Label(Id(slot, "PriseLabel"), Box.BottomLeft(22, 36, 200, 80), Styles.Body with { Wrap = false }, Txt.QuestPrize210),
            Prize(slot, 0, Box.BottomLeft(TextLeft, 36, 220, 80), "quests_0"),
            Prize(slot, 1, Box.BottomLeft(TextLeft + 230, 36, 150, 80), "cy_1"),
            Button(
                Id(slot, "ButtonGet"),
                Box.BottomRight(22, 22, 254, 104),
                "Quests/btn_1",
                Label(Id(slot, "ButtonGetLabel"), Box.Inset(22, 6, 22, 16), TakeLabel, Txt.Collect211)));

    /// <summary>
    /// Row 0 shows experience and row 1 amber; the view relies on this order when it writes the
    /// amounts. The group can go without a name, as the registry's search for repeated names skips
    /// empty ones.
    /// </summary>
    private static SceneObject Prize(int slot, int row, Box box, string picture) =>
        Group(
            "",
            box,
            Picture(Id(slot, $"Prise{row}Image"), Box.Left(0, 0, 80, 80), picture),
            Label(Id(slot, $"Prise{row}Text"), Box.Inset(86, 0, 0, 0), Styles.Name.Left() with { Wrap = false }));

    /// <summary>
    /// Apart from the root, the names here put the slot straight before "WQ" and do not go through
    /// Id. The view spells the timer's name out in the same way.
    /// </summary>
    private static SceneObject Sleeping(int slot) =>
        Group(
            Id(slot, "Sleeping"),
            Box.Fill,
            Picture($"{slot}WQBeeImage", Box.Left(40, -24, 300, 250), "Quests/sleeping_bee").With(Motion.Pulse(1.04f, 3)),
            Picture($"{slot}WQAmimZzImage", Box.TopLeft(290, 36, 110, 110), "Effects/zzz").With(Motion.Bob(10, 3)),
            Label($"{slot}WQTaskWAitingLabel", Box.Right(40, 62, 460, 70), Styles.Heading.Sized(44), Txt.QuestWaiting212),
            Pill("", Box.Right(80, -40, 380, 104), Theme.Earth, $"{slot}WQTimer", 68))
        .Hidden();
}
