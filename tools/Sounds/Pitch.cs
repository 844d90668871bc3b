namespace Pellowdrift.Tools.Sounds;

/// <summary>Note names such as "A4". All of the game's music and chimes keep to the white keys, so they never clash.</summary>
internal static class Pitch
{
    private const string SemitonesFromC = "C D EF G A B";

    public static double Frequency(string name)
    {
        if (name is not [>= 'A' and <= 'G' and var letter, >= '0' and <= '9' and var octave])
            throw new FormatException($"'{name}' is not a note name.");

        var semitonesFromA4 = SemitonesFromC.IndexOf(letter) - SemitonesFromC.IndexOf('A') + 12 * (octave - '4');
        return 440 * Math.Pow(2, semitonesFromA4 / 12.0);
    }

    /// <summary>The frequencies of names separated by blanks.</summary>
    public static double[] Frequencies(string names) => Array.ConvertAll(names.Split(' '), Frequency);
}
