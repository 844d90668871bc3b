using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Pellowdrift.Game;

/// <summary>What the leaderboard is told about the player. The last two are empty without a social login.</summary>
public sealed record LeaderboardPlayer(string UniqueID, string NamePosting, long Score, string DeviceID, string FBID, string IrlName);

/// <summary>The addresses of the leaderboard's five requests. The server expects each query in exactly this order.</summary>
/// <param name="baseAddress">Ends in "/".</param>
/// <param name="secretKey">The salt of the request hash, which the server knows too.</param>
public sealed class LeaderboardRequests(string baseAddress, string secretKey)
{
    /// <summary>The client version, by which the server turns outdated games away.</summary>
    private const string Patch = "a3.3.0";

    public string TopList => $"{Script("display")}&patch={Patch}";

    public string Login(string deviceId) => $"{Script("login")}uniqueID={Encode(deviceId)}&name=login&hash={Hash("login" + deviceId)}";

    public string Post(LeaderboardPlayer player) =>
        $"{Script("addscore")}uniqueID={Encode(player.UniqueID)}&name={Encode(player.NamePosting)}&score={Score(player)}"
        + $"&hash={Hash(player)}&deviceID={Encode(player.DeviceID)}&fbid={Encode(player.FBID)}"
        + $"&patch={Patch}&irlname={Encode(player.IrlName)}";

    public string OwnRow(LeaderboardPlayer player) => $"{Script("player")}uniqueID={Encode(player.UniqueID)}&hash={Hash(player)}";

    public string FriendLevel(string socialId) => $"{Script("getlevel")}fbid={Encode(socialId)}";

    private static string Md5Sum(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    private static string Encode(string value) => Uri.EscapeDataString(value);

    private static string Score(LeaderboardPlayer player) => player.Score.ToString(CultureInfo.InvariantCulture);

    private string Script(string name) => $"{baseAddress}bees_{name}_season2.php?";

    private string Hash(LeaderboardPlayer player) => Hash(player.NamePosting + Score(player));

    private string Hash(string fields) => Md5Sum(fields + secretKey);
}
