namespace Pellowdrift.Desktop;

/// <summary>Runs a scene in the window until it is asked to quit: frames while it can be seen, and a pause while it cannot.</summary>
internal sealed class GameLoop(
    Scene scene, GameWindow window, SoundDevice sound, FrameClock clock, LocalServices services, QuitRequest quit)
{
    /// <summary>No frame takes this long, so after such a gap the machine has slept.</summary>
    private static readonly TimeSpan SleepGap = TimeSpan.FromSeconds(5);

    /// <summary>How long a signal or a due reminder may go unnoticed while the window is minimised.</summary>
    private static readonly TimeSpan PausedPeriod = TimeSpan.FromSeconds(0.5);

    private readonly EventPump events = new(scene, window, quit);
    private readonly FramePacer pacer = new();

    public void Run()
    {
        try
        {
            clock.CatchUp();
            bool covered = Frame();
            TraceFirstFrame();
            StartingHeap.ReleaseCollections();
            sound.Open();

            events.AskForFocus();
            while (!quit.IsMade)
            {
                // Time, not frames, drives the game, so fewer frames beside other work change nothing but the look. A covered window
                // goes on drawing nothing, and seldom. Whether it is covered was asked as the last frame ended, which is now.
                pacer.WaitForNextFrame(
                    covered ? Attention.CoveredRate : events.Rate(window.RefreshRate), wakeForEvents: covered || events.WakesForInput);
                if (window.IsMinimised || !clock.TryCatchUp(SleepGap))
                {
                    Pause();
                    covered = window.IsCovered;
                    continue;
                }

                events.DeliverPending();
                covered = Frame();
            }
        }
        finally
        {
            // Even if drawing has failed, the progress is worth saving.
            scene.Quit();
        }
    }

    private static void TraceFirstFrame()
    {
        if (Environment.GetEnvironmentVariable("PELLOWDRIFT_TRACE_FIRST_FRAME") == "1")
            Console.WriteLine("first frame");
    }

    /// <returns>Whether the window is covered, as the system says after the frame; asking it reads the system's messages.</returns>
    private bool Frame()
    {
        scene.Frame(pacer.BeginFrame());
        if (window.IsCovered)
        {
            // What it shows now is not what it will show when it comes out from under the others.
            window.Forget();
            return true;
        }

        window.Present(scene);
        events.Shown(window.ShowedChange);
        return false;
    }

    /// <summary>Lasts as long as the window is minimised, which after the machine's sleep may be no time at all.</summary>
    private void Pause()
    {
        scene.SetPaused(true);
        sound.Close();
        while (window.IsMinimised && !quit.IsMade)
        {
            services.DeliverDueNotification();

            // A store deleted meanwhile is written anew now, not when the window comes back.
            scene.Device.Preferences.Commit();
            events.WaitWithoutInput(PausedPeriod);
        }

        // Closed while minimised, the game quits at the moment it was paused, so the time since still counts as time away.
        if (quit.IsMade)
            return;

        // The wait above took the events of the pause off the queue unread, such as the focus coming back, and the window shown
        // again may have lost what it showed.
        events.AskForFocus();
        window.Forget();
        sound.Open();
        clock.CatchUp();
        scene.SetPaused(false);
        pacer.Restart();
    }
}
