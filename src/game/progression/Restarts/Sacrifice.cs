namespace Pellowdrift.Game;

/// <summary>
/// The restart button of both planets, and the spectacle between its question and the restart. Nothing is taken or given until that has
/// played, so a game that is closed during it still has its boss.
/// </summary>
public sealed class Sacrifice(GameController game) : Feature(game)
{
    private SceneObject Spectacle => Obj(GameWindows.Sacrifice.Root);
    private SceneObject Reward => Obj("SacrificeReward");

    public void InitSacrifice()
    {
        Orvik.OnClickDownListener(GC.Bosses.ButtonRestart, AskToRestart);
        var animator = Spectacle.Get<Animator>();
        animator.On(SacrificeLayout.PullEvent, () => GC.Audio.PlaySound(Sounds.BeeTransform));
        animator.On(SacrificeLayout.FlashEvent, () =>
        {
            Reward.Active = true;
            GC.Audio.PlaySound(Sounds.BeeDiscovery);
        });
    }

    private void AskToRestart()
    {
        var (earth, mars) = (new EarthRestart(GC), new MarsRestart(GC));
        var steps = GC.Planets.OnMars ? AnimRestart(mars, mars.RestartMars) : AnimRestart(earth, earth.RestartGame);
        Ask(Texts[Txt.RestartQuestion63], () => StartTask(steps));
    }

    /// <summary>Shows what <paramref name="restart"/> is about to give, then runs <paramref name="method"/>.</summary>
    private IEnumerable<Wait> AnimRestart(PlanetRestart restart, Action method)
    {
        // The spectacle has a boss of its own, which starts where the one on the field stood.
        GC.Bosses.HidePlaces();
        GC.Bosses.ButtonRestart.Active = false;
        Label("SacrificePoints").Value = $"+{restart.NextReward}";
        Label("SacrificeLevels").Value = $"+{restart.Levels}";
        Reward.Active = false;
        Spectacle.Active = true;
        GC.Audio.PlaySound(Sounds.FlowerUse);

        var animator = Spectacle.Get<Animator>();
        while (animator.State != null)
            yield return Wait.NextFrame;

        Spectacle.Active = false;
        method();
    }
}
