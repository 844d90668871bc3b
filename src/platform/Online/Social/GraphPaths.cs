namespace Pellowdrift.Platform;

/// <summary>The requests that <see cref="ISocialNetwork.GetAsync"/> answers.</summary>
public static class GraphPaths
{
    /// <summary>A JSON object with "id" and "first_name".</summary>
    public const string Me = "/me?fields=id,first_name";

    /// <summary>A JSON object whose "data" lists objects with "id" and "name".</summary>
    public const string Friends = "/me/friends";

    internal const string PictureSuffix = "/picture?type=large";

    /// <summary>The user's profile picture as a PNG.</summary>
    public static string Picture(string userId) => userId + PictureSuffix;
}
