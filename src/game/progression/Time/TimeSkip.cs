namespace Pellowdrift.Game;

/// <summary>Runs a clock through some hours and then pays that many hours of Earth's income.</summary>
public sealed class TimeSkip(GameController game) : Feature(game)
{
    private const string AnimEvt = "SpendTimeEndAnim";

    private SceneObject SpendTimeWindow = null!;
    private Animator Anim = null!;
    private int SpendTimeHours;

    public void SpendTimeWindowCache()
    {
        SpendTimeWindow = Obj(GameWindows.TimeSkip.Root);
        Anim = Obj("WindowSpandTimeAnimationFrame").Get<Animator>();
    }

    public void SpendTimeWindowInit() => Anim.On(AnimEvt, SpendTimeEnd);

    /// <param name="speed">Hours on the clock per second.</param>
    public void SpendTimePlayAnim(int hours, float speed)
    {
        GC.SS.AddSprayComponent(SaveKeys.SSTimeSkip, hours);
        SpendTimeHours += hours;
        SpendTimeWindow.Active = true;
        Anim.Speed = speed;
        Anim.Play(new AnimationClip("test")
            .Animate("WindowSpandTimeAnimationArrayH", Channel.Rotation, (0, 0), (hours, -30 * hours))
            .Animate("WindowSpandTimeAnimationArrayM", Channel.Rotation, (0, 0), (hours, -360 * hours))
            .AddEvent(hours, AnimEvt));
    }

    /// <summary>Pays a skip that the last run was closed in the middle of.</summary>
    public void CreditLeftOver()
    {
        if (GC.SS.GetSprayComponentCount(SaveKeys.SSTimeSkip) is > 0 and var hours)
            Tell(Credit(hours));
    }

    private void SpendTimeEnd()
    {
        string message = Credit(SpendTimeHours);
        SpendTimeHours = 0;
        After(0.2f, () => Tell(message, () => SpendTimeWindow.Active = false));
    }

    /// <returns>What to tell the player.</returns>
    private string Credit(int hours)
    {
        float gain = GC.Income.HoneyPS * 3600 * hours + 1;
        GC.Wallet.EditHoney(gain);
        GC.SS.MinusSprayComponent(SaveKeys.SSTimeSkip, hours);
        return $"{Texts[Txt.TimeSkipEarned93]} {Numbers.CalculateNumbers(gain)} {Texts[Txt.Honey59]}";
    }
}
