using System.Text.Json;

namespace Pellowdrift.Game;

/// <summary>Reads the social network's JSON. An answer that failed or cannot be read names nobody.</summary>
public static class GraphAnswers
{
    /// <summary>The player, by first name.</summary>
    public static SocialUser? Me(GraphReply reply) => Users(reply, root => [root], "first_name").FirstOrDefault();

    /// <summary>In the order of the answer and each once, up to the first entry that cannot be read.</summary>
    public static IReadOnlyList<SocialUser> ParseFriends(GraphReply reply) =>
        [.. Users(reply, root => root.GetProperty("data").EnumerateArray(), "name").DistinctBy(friend => friend.Id)];

    private static List<SocialUser> Users(GraphReply reply, Func<JsonElement, IEnumerable<JsonElement>> entriesOf, string nameField)
    {
        List<SocialUser> users = [];
        if (!reply.Succeeded)
            return users;

        try
        {
            using var json = JsonDocument.Parse(reply.Body);
            foreach (var entry in entriesOf(json.RootElement))
            {
                if (entry.GetProperty("id").ToString() is not { Length: > 0 and <= SaveRule.LongestText } id)
                    break;
                users.Add(new SocialUser(id, entry.GetProperty(nameField).ToString()));
            }

            return users;
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            return users;
        }
    }
}
