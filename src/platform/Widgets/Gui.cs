namespace Pellowdrift.Platform;

/// <summary>Immediate-mode labels and buttons for debug displays, drawn over the scene for one frame.</summary>
public sealed class Gui
{
    private static readonly TextStyle ButtonStyle = new(FontWeight.Medium, 28, Color.White) { Wrap = false };

    private readonly Input input;

    internal Gui(Input input) => this.input = input;

    internal List<(Rect Rect, string Text, TextStyle Style, bool Backed)> Items { get; } = [];

    public void Label(Rect rect, string text, TextStyle style) => Items.Add((rect, text, style, false));

    /// <returns>Whether it was pressed in this frame.</returns>
    public bool Button(Rect rect, string text)
    {
        Items.Add((rect, text, ButtonStyle, true));
        return input.PointerDown && rect.Contains(input.PressPosition);
    }

    internal void Clear() => Items.Clear();
}
