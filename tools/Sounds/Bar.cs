namespace Pellowdrift.Tools.Sounds;

/// <summary>One bar of four beats.</summary>
/// <param name="Bass">The bass's two notes: the root, then the one it moves to.</param>
/// <param name="Chord">Four notes, lowest first.</param>
/// <param name="Melody">Eight eighths, each a note name, "-" to hold the note before or "." to rest.</param>
internal sealed record Bar(string Bass, string Chord, string Melody)
{
    public const int Eighths = 8;

    public IEnumerable<Note> MelodyNotes()
    {
        var steps = Melody.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (steps.Length != Eighths)
            throw new FormatException($"'{Melody}' does not fill one bar.");

        return Enumerable.Range(0, Eighths)
            .Where(i => steps[i] is not ("-" or "."))
            .Select(i => new Note(Pitch.Frequency(steps[i]), i, 1 + steps.Skip(i + 1).TakeWhile(step => step == "-").Count()));
    }
}
