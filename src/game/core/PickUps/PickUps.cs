namespace Pellowdrift.Game;

/// <summary>Credits everything that is collected on the field, under a floating label.</summary>
public sealed class PickUps(GameController game) : Feature(game)
{
    private const double GoldHiveShare = 0.015;

    private ObjectPool PoolHoneyController = null!;

    private SceneObject Labels => Obj("PickUpLabels");

    public void InitPool() => PoolHoneyController = new ObjectPool(Labels, SpawnedUIElement.PoolAddHoneyPrafab, 12);

    /// <summary>While any state flag is set, a pick-up is neither shown nor credited.</summary>
    /// <param name="spawn">A point of the world.</param>
    /// <param name="power">The drop power for the two kinds of drop, else an amount.</param>
    /// <param name="id">The booster card that multiplies a honey drop.</param>
    public void SpawnUIElement(Vector2 spawn, float power, PickUpKind type, int id = 0)
    {
        if (GC.Flags.CheckState(0))
            return;

        var label = PoolHoneyController.Take(Vector2.Zero).Get<SpawnedUIElement>();
        var (text, icon) = Credit(power, type, id);
        label.Recreate(text, icon, Labels.CanvasCoords(spawn));
    }

    /// <summary>A press of the Mars farm button.</summary>
    public void FarmScrap()
    {
        var button = Scene.MainCamera.ScreenToWorld(GC.MarsSpawn.ButtonFarmScrapTxt.Object.ScreenPosition);
        SpawnUIElement(button, GC.Income.ScrapPerClick, PickUpKind.ScrapAmount);
    }

    internal void RecheckLabels()
    {
        foreach (var label in Labels.Children)
            label.Get<SpawnedUIElement>().ReactChanges();
    }

    private (string Text, Sprite Icon) Credit(float power, PickUpKind type, int id)
    {
        var (wallet, sprites) = (GC.Wallet, GC.Sprites);
        switch (type)
        {
            case PickUpKind.HoneyDrop:
                return CreditHoney(Drops.Honey[(int)power] * GC.Cards.GetBoostersValues(id) * GC.Income.EarthMultiplier, (int)power);
            case PickUpKind.HoneyBonus:
                return CreditHoney(wallet.MainResources * GoldHiveShare + 1, 0);
            case PickUpKind.ScrapDrop:
                return CreditScrap(Drops.ScrapList[(int)power] * GC.Income.MarsMultiplier, (int)power);
            case PickUpKind.ScrapAmount:
                return CreditScrap(power, 0);
            case PickUpKind.Amber:
                wallet.EditAmber(power);
                return (Local($"{power}"), sprites.FlyingAmber);
            case PickUpKind.BossBitCoins:
                return (Local($"{wallet.EditBitCoine()}"), sprites.UpperResSprites[Sprites.IconOf(Currency.BitCoin)]);
            case PickUpKind.Experience:
                GC.Experience.SetExp((int)power);
                return (Local($"{power}"), sprites.FlyingExperience);
            default:
                throw new ArgumentOutOfRangeException(nameof(type));
        }
    }

    private (string, Sprite) CreditHoney(double amount, int icon)
    {
        GC.Wallet.EditHoney(amount);
        return (Numbers.CalculateNumbers((float)amount, 0), GC.Sprites.HoneySprite[Math.Min(icon, GC.Sprites.HoneySprite.Length - 1)]);
    }

    private (string, Sprite) CreditScrap(float amount, int icon)
    {
        GC.Wallet.EditScrap(amount);
        return (Numbers.CalculateNumbers(amount), GC.Sprites.ScrapSprites[icon]);
    }
}
