/*
 * Plays the start window's bar and opens the game when it is full. StartLoading plans the
 * stretches and pauses; each Stretch starts DirectorLoading as a task of its own, which adds small
 * steps through SetLoadingPercentage. The step that fills the bar sets StartLoadingEnded, runs
 * SuccsesfullLoaded and brings the sound back. Steps that arrive later are ignored.
 */
namespace Pellowdrift.Game;

/// <summary>The start window. Its bar measures nothing: it fills in a few random stretches within about three seconds.</summary>
public sealed class LoadingScreen(GameController game) : Feature(game)
{
    /// <summary>Seconds that the whole bar takes.</summary>
    private const float timerloading = 3;

    private const float StepSeconds = 0.01f;

    private float LoadingPercents;

    public bool StartLoadingEnded { get; private set; }

    private SceneObject StartWindow => Obj(GameWindows.Loading.Root);

    public void SetLoadingPercentage(float count)
    {
        if (StartLoadingEnded)
            return;

        LoadingPercents += count;
        float fill = Math.Clamp(LoadingPercents / 100, 0, 1);
        Img("WindowStartBarFill").FillAmount = fill;
        Label("WindowStartProgressTxt").Value = $"Loading {(int)MathF.Round(fill * 100)}%";
        if (fill < 1)
            return;

        // Set first, so that this end is reached only once. Lifecycle also waits for it before it
        // keeps a good copy on quitting.
        StartLoadingEnded = true;
        SuccsesfullLoaded();
        GC.Audio.RestoreVolumes();
    }

    public IEnumerable<Wait> StartLoading()
    {
        GC.Audio.Mute();
        GC.Flags.SetState(State.Loading);

        float seconds = Random.Range(2.025f, 2.325f);
        float loadingProgress = Random.Range(0.56f, 0.71f);
        yield return Stretch(seconds, loadingProgress);

        bool videoReady = GC.Videos.VideoAdsCheck();
        float pause = videoReady ? Random.Range(0.05f, 0.25f) : Random.Range(0.3f, 0.5f);
        yield return Wait.Seconds(pause);
        if (videoReady)
        {
            // Uses up what is left of the three seconds: after 2.1 and a pause of 0.15, that is
            // 0.75.
            yield return Stretch(timerloading - pause - seconds, 1 - loadingProgress);
            yield break;
        }

        loadingProgress = Random.Range(0.1f, 1 - loadingProgress - 0.08f);
        yield return Stretch(timerloading - pause - seconds - 0.3f, loadingProgress);
        yield return Wait.Seconds(Random.Range(0.3f, 0.5f));
        yield return Stretch(0.5f, 1 - loadingProgress);
    }

    /// <summary>
    /// The bar moves for three quarters of a stretch and then rests: one of 2 seconds fills in 1.5.
    /// </summary>
    private static float LoadingSecondsConvert(float time) => time * 0.75f;

    private Wait Stretch(float seconds, float progress)
    {
        StartTask(DirectorLoading(LoadingSecondsConvert(seconds), progress));
        return Wait.Seconds(seconds);
    }

    /// <summary>Adds the fraction <paramref name="progress"/> of the bar, and one step more, over about so many seconds.</summary>
    private IEnumerable<Wait> DirectorLoading(float loading, float progress)
    {
        // The middle stretch can be left without time, as 3 - 0.5 - 2.3 - 0.3 is below zero. It
        // then adds nothing, and the last stretch still fills the bar.
        if (loading <= 0)
            yield break;

        float points = progress * 100;
        float step = points * StepSeconds / loading;
        double start = Scene.Time;
        // For 0.6 of the bar in 1.5 seconds a step is 0.4 points, so about 151 steps add 60.4. The
        // extra step makes up for rounding, which could otherwise leave the bar just short of
        // full.
        for (int made = 1; made <= (int)(points / step + 1); made++)
        {
            // A frame takes all the steps that are due, or a slow machine would be kept waiting for nothing.
            while (Scene.Time - start < made * StepSeconds)
                yield return Wait.NextFrame;
            SetLoadingPercentage(step);
        }
    }

    private void SuccsesfullLoaded()
    {
        StartWindow.Active = false;
        Obj("WindowStartBarFrame").Active = false;
        GC.Flags.SetState(State.NotLoading);
        GC.Experience.CheckLeftAnimationsRewards();
        GC.TimeSkip.CreditLeftOver();
        GC.Chests.CreditLeftOver();
        After(0.12f, GC.Offline.LoadTimeReward);
        GC.Tutorial.TrainingCheck();
        GC.Notices.TellOfRecovery();
        After(1, () =>
        {
            if (Device.Online.Social.IsLoggedIn)
                StartTask(GC.Friends.CalculateFriendsBonus());
        });
    }
}
