namespace Pellowdrift.Kit;

public static partial class Orvik
{
    /// <summary>The store pages of the game and of its maker.</summary>
    public sealed class RateGame(string iOSGameID, Settings settings, IShell shell)
    {
        /// <summary>Raised when a link was asked for that is not set, that is refused, or that the machine would not open.</summary>
        public event Action<LinkTrouble>? LinkUnavailable;

        public string iOSAppID => iOSGameID;
        public string UrlGame { get; } = InitRate(settings);

        public void OpenLinkRate() => Open(UrlGame);

        public void OpenLinkGames() => Open(GetAndroidLink());

        public string GetAndroidLink() => settings.DeveloperPageLink;

        public string GetIosLink() => settings.OtherDeveloperPageLink;

        private static string InitRate(Settings settings) =>
            settings.StorePageLink.Replace("{0}", Uri.EscapeDataString(settings.ApplicationId));

        private void Open(string link)
        {
            if (link == "")
                LinkUnavailable?.Invoke(LinkTrouble.NotSet);
            else if (!WebLink.TryRead(link, out _))
                LinkUnavailable?.Invoke(LinkTrouble.Refused);
            else if (!shell.OpenLink(link))
                LinkUnavailable?.Invoke(LinkTrouble.NotOpened);
        }
    }
}
