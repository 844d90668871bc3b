using System.Globalization;

namespace Pellowdrift.Game;

/// <summary>Reads the leaderboard's replies. Each reader gives null for one that is empty or malformed.</summary>
public static class LeaderboardReplies
{
    private const int MostRows = 50;
    private const int FieldsPerRow = 4;

    /// <summary>The reply as a whole, unless it could never be a field of a list or is some proxy's web page.</summary>
    public static string? LoginId(string reply) =>
        string.IsNullOrWhiteSpace(reply) || reply.Length > SaveRule.LongestText || reply.AsSpan().ContainsAny(";<>") ? null : reply;

    public static bool AsksForUpdate(string topList) => topList.Split(';', 2)[0] == "Please Update Game";

    /// <summary>The first fifty rows; an incomplete last row is left out.</summary>
    public static IReadOnlyList<RatingRow>? TopList(string reply)
    {
        List<RatingRow> rows = [];
        foreach (string[] fields in reply.Split(';').Chunk(FieldsPerRow).Where(row => row.Length == FieldsPerRow).Take(MostRows))
        {
            if (Number(fields[1]) is not { } level)
                return null;
            rows.Add(new RatingRow(rows.Count, fields[0], level, fields[2], fields[3].Trim()));
        }

        return rows.Count > 0 ? rows : null;
    }

    public static RatingRow? OwnRow(string reply) =>
        reply.Split(';') is [var name, var level, var place, var socialId, ..] && (Number(level), Number(place)) is ({ } l, { } p)
            ? new RatingRow(p, name, l, LoginId: "", socialId.Trim())
            : null;

    /// <summary>A level or a place.</summary>
    public static int? Number(string field) =>
        int.TryParse(field, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n is >= 0 and < int.MaxValue ? n : null;
}
