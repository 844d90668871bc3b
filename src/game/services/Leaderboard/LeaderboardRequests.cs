using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Pellowdrift.Game;

/// <summary>The addresses of the leaderboard's five requests. The server expects each query in exactly this order.</summary>
/// <param name="baseAddress">Ends in "/".</param>
/// <param name="secretKey">The salt of the request hash, which the server knows too.</param>
internal sealed class LeaderboardRequests(string baseAddress, string secretKey)
{
    /// <summary>The client version, by which the server turns outdated games away.</summary>
    private const string patcha = "3.3.0";

    private const string patch = "a" + patcha;

    private readonly string addScoreURL = baseAddress + "bees_addscore_season2.php?";
    private readonly string highscoreURL = baseAddress + "bees_display_season2.php?";
    private readonly string playerlevelURL = baseAddress + "bees_getlevel_season2.php?";
    private readonly string playerscoreURL = baseAddress + "bees_player_season2.php?";
    private readonly string loginURL = baseAddress + "bees_login_season2.php?";

    public string TopList => $"{highscoreURL}&patch={patch}";

    public string Login(string deviceId) => $"{loginURL}uniqueID={Encode(deviceId)}&name=login&hash={Hash("login" + deviceId)}";

    public string Post(LeaderboardPlayer player) =>
        $"{addScoreURL}uniqueID={Encode(player.uniqueID)}&name={Encode(player.namePosting)}&score={Score(player)}"
        + $"&hash={Hash(player)}&deviceID={Encode(player.deviceID)}&fbid={Encode(player.FBID)}"
        + $"&patch={patch}&irlname={Encode(player.IrlName)}";

    public string OwnRow(LeaderboardPlayer player) => $"{playerscoreURL}uniqueID={Encode(player.uniqueID)}&hash={Hash(player)}";

    public string FriendLevel(string socialId) => $"{playerlevelURL}fbid={Encode(socialId)}";

    private static string Md5Sum(string strToEncrypt) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(strToEncrypt)));

    private static string Encode(string value) => Uri.EscapeDataString(value);

    private static string Score(LeaderboardPlayer player) => player.score.ToString(CultureInfo.InvariantCulture);

    private string Hash(LeaderboardPlayer player) => Hash(player.namePosting + Score(player));

    private string Hash(string fields) => Md5Sum(fields + secretKey);
}
