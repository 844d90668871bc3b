namespace Pellowdrift.Game;

/// <summary>
/// The widgets of a <see cref="CardsLayout.Card"/>. The art of the card's level is drawn whole, and only the filled cells are laid
/// over it in the art of the next: far fewer pictures than nine to a card, and no gap can open between them.
/// </summary>
internal sealed class CardView(SceneObject card, Sprites sprites)
{
    private readonly Image art = card.Find<Image>("BoosterDetailsFrame");
    private readonly Image bee = card.Find<Image>("BoosterBee");
    private readonly Image frame = card.Find<Image>("BoostersFrame");
    private readonly Text bonus = card.Find<Text>("BoosterLabelText");
    private readonly Text? count = card.TryFind("BoosterCount")?.Get<Text>();

    /// <summary>What a cell looks like once it is filled on a card of that level.</summary>
    public Sprite FilledCell(int level, int cell) =>
        card.Scene.Device.Resources.Sheet("Bees/" + CardsLayout.Art(Math.Min(level + 1, BeeBoost.MaxLevel)))[cell];

    public void Show(int index, BeeBoost boost, bool unlocked = true)
    {
        bool top = boost.Level == BeeBoost.MaxLevel;
        art.Sprite = sprites.SpriteLoader("/" + CardsLayout.Art(boost.Level));
        foreach (var (i, cell) in art.Object.Children.Index())
            cell.Get<Image>().Sprite = boost.IsFilled(i) && !top ? FilledCell(boost.Level, i) : null;

        bee.Sprite = index == BeeBoosts.QueenCard ? sprites.BeeBossSprite : sprites.OfKind(index);
        frame.Sprite = sprites.SpriteLoader("/" + CardsLayout.Frame(unlocked ? boost.Level + 1 : 0));
        bonus.Value = $"+{MathF.Round(boost.Percent * 100)}%";
        count?.Value = top ? "max" : $"{boost.FilledCount}/{BeeBoost.CellLength}";
        art.Object.Active = bee.Object.Active = bonus.Object.Parent!.Active = unlocked;
        count?.Object.Parent!.Active = unlocked;
    }
}
