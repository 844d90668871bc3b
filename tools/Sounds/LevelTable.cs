/*
 * Builds a plain-text report on the sounds in a folder. Every sound is first measured into a row,
 * then the median is taken over the effects, and only then is the text written, since each
 * effect's line needs that median. A second table describes how each piece of music repeats.
 */
using System.Globalization;
using System.Text;

namespace Pellowdrift.Tools.Sounds;

/// <summary>
/// How loud each sound in a folder is as the game plays it at its own volumes: the music over its whole length, an effect over its
/// loudest 400 ms on both speakers; and how far each effect lies from the effects' median.
/// </summary>
internal static class LevelTable
{
    public static string Of(string folder)
    {
        var resources = new Resources(folder);
        // The list makes the costly measuring run once, though the rows are gone through three
        // times below.
        var rows = resources.SoundPaths.Select(path =>
        {
            var clip = resources.Sound(path);
            // The path's prefix alone decides which volume and which loudness measure apply.
            bool isMusic = path.StartsWith("music", StringComparison.Ordinal);
            var played = Loudness.AsPlayed(clip, isMusic ? GameAudio.MusicVolume : GameAudio.SoundVolume);
            double loudness = isMusic ? Loudness.Integrated(played) : Loudness.LoudestMomentary(played);
            // The peak is taken at volume 1, unlike the loudness.
            return (Name: path, clip.Seconds, isMusic, Loudness: loudness, Peak: Loudness.TruePeak(Loudness.AsPlayed(clip, 1)));
        }).ToList();
        double median = Median(rows.Where(row => !row.isMusic).Select(row => row.Loudness));

        var table = new StringBuilder();
        // Each width covers a number and its unit: 12 is 7 for the loudness and 5 for " LUFS".
        table.AppendLine(
            CultureInfo.InvariantCulture, $"{"sound",-13}{"length",9}{"as played",12}{"",19}{"true peak",12}{"from median",14}");
        // False sorts before true, so music comes first; the sort is stable and otherwise keeps
        // the order of the paths.
        foreach (var row in rows.OrderBy(row => !row.isMusic))
        {
            string measure = row.isMusic ? "integrated" : "loudest 400 ms";
            string offset = row.isMusic ? "" : $"{Math.Round(row.Loudness - median, 1),8:+0.0;-0.0;0.0} LU";
            table.AppendLine(CultureInfo.InvariantCulture,
                $"{row.Name,-13}{row.Seconds,7:0.000} s{row.Loudness,7:0.0} LUFS {measure,-18}{row.Peak,7:0.0} dBFS{offset,14}");
        }

        table.AppendLine(CultureInfo.InvariantCulture, $"{"effects' median",-41}{median,7:0.0} LUFS");
        table.AppendLine();
        table.AppendLine(CultureInfo.InvariantCulture, $"{"music",-13}{"heard once",12}{"soonest back",15}{"from",9}{"most alike",13}{"at",13}");
        foreach (var row in rows.Where(row => row.isMusic))
        {
            // The rows keep only figures, so the sound is fetched again.
            var repetition = Repetition.Of(Loudness.AsPlayed(resources.Sound(row.Name), 1), MusicLoop.Eighth);
            table.AppendLine(CultureInfo.InvariantCulture,
                $"{row.Name,-13}{repetition.Distinct,10:0.0} s{repetition.Soonest,13:0.0} s{repetition.SoonestAt,7:0.0} s{repetition.MostAlike.Correlation,13:0.00}{repetition.MostAlike.First,7:0.0} and {repetition.MostAlike.Second:0.0} s");
        }

        return table.ToString();
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        // Of three values this takes index 1, of four the mean of indexes 1 and 2; it needs at
        // least one value.
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }
}
