namespace Pellowdrift.Game;

/// <summary>
/// The widgets of a <see cref="CardsLayout.Card"/>. The art of the card's level is drawn whole, and only the filled cells are laid
/// over it in the art of the next: far fewer pictures than nine to a card, and no gap can open between them.
/// </summary>
internal sealed class CardView(SceneObject card, Sprites sprites)
{
    /// <summary>A locked card shows its kind as a shape only, until the kind is discovered.</summary>
    private static readonly Color LockedShade = new(0.16f, 0.13f, 0.2f, 0.85f);

    private readonly Image art = card.Find<Image>("BoosterDetailsFrame");
    private readonly Image bee = card.Find<Image>("BoosterBee");
    private readonly Image[] BoostersImages = [.. card.Find("BoosterDetailsFrame").Children.Select(cell => cell.Get<Image>())];
    private readonly Image BoostersFrame = card.Find<Image>("BoostersFrame");
    private readonly SceneObject BoosterLabel = card.Find("BoosterLabel");
    private readonly Text BoostersLabelText = card.Find<Text>("BoosterLabelText");
    private readonly Text? BoostersCount = card.TryFind("BoosterCount")?.Get<Text>();

    /// <summary>What a cell looks like once it is filled on a card of that level.</summary>
    public Sprite FilledCell(int level, int cell) =>
        card.Scene.Device.Resources.Sheet("Bees/" + CardsLayout.Art(Math.Min(level + 1, BeeBoost.MaxLevel)))[cell];

    public void Show(int index, BeeBoost boost, bool unlocked = true)
    {
        bee.Sprite = index == BeeBoosts.QueenCard ? sprites.BeeBossSprite : sprites.OfKind(index);
        SetBoosterImages(boost);
        SetBoosterFrame(unlocked ? boost.Level + 1 : 0);
        SetBoostersBuff(boost.Level);
        SetBoostersCount(boost);
        (bee.Silhouette, bee.Color) = unlocked ? (false, Color.White) : (true, LockedShade);
        BoosterLabel.Active = unlocked;
        BoostersCount?.Object.Parent!.Active = unlocked;
    }

    private void SetBoosterImages(BeeBoost boost)
    {
        art.Sprite = sprites.SpriteLoader("/" + CardsLayout.Art(boost.Level));
        for (int cell = 0; cell < BeeBoost.cellLength; cell++)
            SetBoosterImg(cell, boost);
    }

    private void SetBoosterImg(int cell, BeeBoost boost) =>
        BoostersImages[cell].Sprite = boost.IsFilled(cell) && !boost.IsCardFull ? FilledCell(boost.Level, cell) : null;

    private void SetBoosterFrame(int number) => BoostersFrame.Sprite = sprites.SpriteLoader("/" + CardsLayout.Frame(number));

    private void SetBoostersBuff(int level) => BoostersLabelText.Value = $"+{MathF.Round(BeeBoost.GetPercent(level) * 100)}%";

    private void SetBoostersCount(BeeBoost boost) =>
        BoostersCount?.Value = boost.Level == BeeBoost.MaxLevel ? "max" : $"{boost.GetCellFullInfo().Length}/{BeeBoost.cellLength}";
}
