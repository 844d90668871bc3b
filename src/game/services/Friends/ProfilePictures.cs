namespace Pellowdrift.Game;

/// <summary>Fetches profile pictures. One that does not come leaves whatever was shown in its place.</summary>
internal sealed class ProfilePictures(GameController game) : Feature(game)
{
    private const int MaxSide = 200;

    public void GetFacebookImage(Image image, string id) =>
        StartTask(Fetch(id, picture => image.Sprite = picture, "12702 line", "cant get fb image"));

    public void GetFacebookSprite(DamnLoading<Sprite> damn, int index, string id) =>
        StartTask(Fetch(id, picture => damn.SetObject(index, picture), "12752 line", "cant get fb sprite"));

    // Ids come from other people's machines and become part of the request's path.
    private static bool IsPlain(string id) => id.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-');

    private IEnumerable<Wait> Fetch(string id, Action<Sprite> show, string bugId, string bugText)
    {
        Task<GraphReply>? request = null;
        if (IsPlain(id))
            Reported(() => request = Device.Online.Social.GetAsync(GraphPaths.Picture(id)));
        if (request == null)
            yield break;

        yield return Wait.For(request);
        if (request.Result.Succeeded)
            Reported(() => show(Sprite.Decode(request.Result.Body, MaxSide)));

        void Reported(Action step)
        {
            try
            {
                step();
            }
            catch (Exception e)
            {
                GC.SendBugInfo(bugId, $"{bugText}, exception {e}");
            }
        }
    }
}
