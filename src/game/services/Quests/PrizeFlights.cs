namespace Pellowdrift.Game;

/// <summary>
/// Prizes on their way to the top bar. Each share is credited as it lands and is a pending amount until then, so what a quit
/// cuts off is paid at the next start.
/// </summary>
internal sealed class PrizeFlights(GameController game) : Feature(game)
{
    private const float SecondsApart = 0.1f;
    private const int PooledLabels = 8;

    private ObjectPool PoolQuestPriseController = null!;

    public void InitPool() =>
        PoolQuestPriseController = new ObjectPool(Obj("QuestPrises"), QuestPriseController.PriseObject, PooledLabels);

    public void PayExperience(QuestPrize prize, SceneObject from) =>
        Pay(prize, SaveKeys.SSExp, GC.Sprites.FlyingExperience, from, Obj("LevelText"), () =>
        {
            GC.Experience.SetExp(prize.Each);
            GC.Audio.PlaySound(Sounds.GetExp);
        });

    public void PayAmber(QuestPrize prize, SceneObject from) =>
        Pay(prize, SaveKeys.SSAmber, GC.Sprites.FlyingAmber, from, GC.Wallet.AmberIcon, () =>
        {
            GC.Audio.PlaySound(Sounds.GetAmber);
            GC.Wallet.EditAmber(prize.Each);
        });

    private void Pay(QuestPrize prize, string pendingKey, Sprite picture, SceneObject from, SceneObject to, Action creditShare)
    {
        GC.SS.AddSprayComponent(pendingKey, prize.Total);
        After(SecondsApart, CreateQuestAnimation, prize.Flights);

        void CreateQuestAnimation()
        {
            var label = PoolQuestPriseController.Take(Vector2.Zero).Get<QuestPriseController>();
            label.Resprite($"+{prize.Each}", picture);
            label.QuestAnimationPlay(from.ScreenPosition, to.ScreenPosition, () =>
            {
                GC.SS.MinusSprayComponent(pendingKey, prize.Each);
                creditShare();
            });
        }
    }
}
