using static Pellowdrift.Game.Ui;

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

    public static SceneObject Layout()
    {
        var card = Window(
            "AdCard",
            Theme.Earth,
            Box.Sized(940, 1120),
            Picture(
                Box.Inset(52, 96, 52, 250),
                Theme.Earth.Card,
                Group("", Box.Top(0, 50, 400, 380), Picture(Box.Fill, "ShopImg_2").With(Motion.Bob(10, 2))),
                Label("", Box.BottomStrip(30, 280, 44), Styles.Body.Sized(44), Phrase.AdPlaceholder)),
            ProgressBar("AdProgress", Box.BottomStrip(110, 84, 70), "AdProgressFill").Containing(Label("AdCountdown", Box.Inset(30, 0, 30, 0), Styles.Heading.Sized(42))),
            TextButton("AdContinue", Box.Bottom(0, 80, 620, 136), Green, "AdContinueText"),
            Title(Theme.Earth, "", Phrase.AdLabel),
            CloseButton("AdClose"));
        return Group("", Box.Fill, card).With(new AdCard(card));
    }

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
