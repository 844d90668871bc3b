/*
 * Builds the message window, whose height follows its text. `Place` gives the panel its first box
 * during the build and is then asked every frame through `Fitted`. The last text and its height
 * live in the closure, so each built window keeps its own measurement.
 */
using static Pellowdrift.Game.Ui;

namespace Pellowdrift.Game;

internal static class DialogueLayout
{
    private const float Width = 920;
    private const float LeastTextHeight = 126;
    private const float MostTextHeight = 560;

    /// <summary>The frame, the buttons and the margins above and below the message.</summary>
    private const float Surround = 374;

    public static SceneObject Build()
    {
        var message = Label("DialogueWindowText", Box.Inset(36, 38, 36, 38), Styles.Body.Sized(46));
        var text = message.Get<Text>();
        var (measured, height) = ("", LeastTextHeight);
        Box Place()
        {
            // Measures only when the text has changed; an empty text at the start equals
            // `measured` and keeps the least height.
            if (text.Value != measured)
                (measured, height) = (text.Value, Math.Clamp(text.PreferredHeight, LeastTextHeight, MostTextHeight));
            // A preferred height of 200.4 gives 201 + 374 = 575; the result stays between 500 and
            // 934.
            return Box.Sized(Width, MathF.Ceiling(height) + Surround);
        }

        // Ok spans -200 to 200 about the middle, so it would overlap Yes and No if shown with
        // them.
        return Window(
            GameWindows.Dialogue.Root,
            Theme.Earth,
            Place(),
            Picture(Box.Inset(52, 76, 52, 200), Theme.Earth.Card, message),
            TextButton("DialogueWindowButtonYes", Box.Bottom(-200, 56, 370, 124), Green, "DialogueWindowTextYes"),
            TextButton("DialogueWindowButtonNo", Box.Bottom(200, 56, 370, 124), Red, "DialogueWindowTextNo"),
            TextButton("DialogueWindowButtonOk", Box.Bottom(0, 56, 400, 124), Green, "DialogueWindowTextOk"),
            CloseButton("DialogueWindowExit")).Fitted(Place);
    }
}

public static partial class GameWindows
{
    /// <summary>Left by "Ok", or by "No" when it asks.</summary>
    public static GameWindow Dialogue { get; } = GameWindow.Unbidden("DialogueWindow", DialogueLayout.Build, [], ["DialogueWindowButtonOk", "DialogueWindowButtonNo"]);
}
