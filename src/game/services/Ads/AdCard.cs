namespace Pellowdrift.Game;

/// <summary>
/// Stands in for an advertising service with a plainly labelled card. In place of a rewarded video it counts down, and closing it
/// early earns nothing; in place of an interstitial it can be closed at once.
/// </summary>
public sealed class AdCard(SceneObject card) : Behaviour, IAdService
{
    private const float VideoSeconds = 5;

    private AdTypes loaded;

    /// <summary>Null while the card stands for an interstitial.</summary>
    private float? secondsLeft;

    public event Action? RewardedVideoLoaded;

    public event Action? RewardedVideoFinished;

    public void Initialize(string key, AdTypes types, bool consent) => loaded = types;

    public bool IsLoaded(AdTypes type) => loaded.HasFlag(type);

    public void Show(AdTypes type)
    {
        secondsLeft = type == AdTypes.RewardedVideo ? VideoSeconds : null;
        card.Active = true;
        Refresh();
    }

    protected override void OnCreate() => Orvik.OnClickDownListener(Close, card.Find("AdClose"), card.Find("AdContinue"));

    protected override void Update(float deltaTime)
    {
        if (!card.Active || !(secondsLeft > 0))
            return;

        secondsLeft -= deltaTime;
        Refresh();
    }

    private void Refresh()
    {
        var texts = GameController.GC(Scene).Texts;
        float left = secondsLeft ?? 0;
        card.Find("AdProgress").Active = left > 0;
        card.Find("AdContinue").Active = left <= 0;
        card.Find<Image>("AdProgressFill").FillAmount = 1 - left / VideoSeconds;
        card.Find<Text>("AdCountdown").Value = texts.Format(Phrase.AdCountdown, MathF.Ceiling(left));
        card.Find<Text>("AdContinueText").Value = secondsLeft == null ? texts[Txt.Ok7] : texts[Phrase.AdRewardEarned];
    }

    private void Close()
    {
        card.Active = false;
        if (secondsLeft <= 0)
            RewardedVideoFinished?.Invoke();
        if (secondsLeft != null)
            RewardedVideoLoaded?.Invoke();
    }
}
