namespace Pellowdrift.Platform;

/// <summary>A word, a blank, a line break or an inline sprite.</summary>
/// <param name="Color">Null for the widget's own colour.</param>
internal readonly record struct TextPiece(string Text, Color? Color = null, int Sprite = -1)
{
    public bool IsBlank => Text == " ";
    public bool IsBreak => Text == "\n";
}
