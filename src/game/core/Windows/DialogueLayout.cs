using static Pellowdrift.Game.Ui;

namespace Pellowdrift.Game;

internal static class DialogueLayout
{
    public static SceneObject Build() =>
        Window(
            "DialogueWindow",
            Theme.Earth,
            Box.Center(0, 0, 920, 700),
            Picture(
                Box.Inset(52, 76, 52, 200),
                Theme.Earth.Card,
                Label("DialogueWindowText", Box.Inset(36, 26, 36, 26), Styles.Body.Sized(46))),
            TextButton("DialogueWindowButtonYes", Box.Bottom(-200, 56, 370, 124), Green, "DialogueWindowTextYes"),
            TextButton("DialogueWindowButtonNo", Box.Bottom(200, 56, 370, 124), Red, "DialogueWindowTextNo"),
            TextButton("DialogueWindowButtonOk", Box.Bottom(0, 56, 400, 124), Green, "DialogueWindowTextOk"),
            CloseButton("DialogueWindowExit"));
}
