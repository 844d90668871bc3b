namespace Pellowdrift.Game;

/// <summary>One bee on the field: it waits, glides to a random point, lets its drops fall and runs its buff.</summary>
public sealed class BeeController(BeeView view) : Behaviour
{
    private const float MinMoveDelay = 3.6f;
    private const float MaxMoveDelay = 7.6f;
    private const float Speed = 3;
    private const float BuffedDropSeconds = 0.1f;

    private static readonly Vector2 WanderRange = new(2.4f, 2.9f);

    private GameController Controller = null!;
    private HoneyStruct drops;
    private int HoneyChanceProgress;
    private Vector2 tmpPosition;
    private float moveDelay;
    private bool comeback;

    /// <summary>Seconds waited since the last arrival; negative while it rests after a drag.</summary>
    private float timeElapsed;

    /// <summary>Seconds since the last drop.</summary>
    private float timeElapseds;

    private BuffKind? buff;
    private float buffTimer;
    private float buffLength;

    public int ID { get; private set; }
    public int GlobalID { get; private set; }
    public BeeView View => view;

    /// <summary>In the player's hand or a magnet's pull: it neither moves by itself nor drops.</summary>
    public bool objectDragged { get; set; }

    /// <summary>The buff that is running, for handing on.</summary>
    public Buff? BuffStatus => buff is { } kind ? new Buff(kind, ID, buffTimer) : null;

    private RandomSource Random => Scene.Device.Random;

    public void ReSprite(int id, int global)
    {
        (ID, GlobalID, drops) = (id, global, Drops.HoneyPower(id));
        Object.Name = $"ID:{id}Global:{global}";
        view.Show(id, Controller.Sprites.OfKind(id));
        ChooseNextFlight();
    }

    public bool BuffCheck() => buff != null;

    /// <param name="time">Seconds of it that are already used up.</param>
    public void UseBuff(BuffKind buffID, float time = 0)
    {
        var gc = Controller;
        int earthBonus = gc.UpgradeEarth(EarthUpgradeIndex.BeeBuffPower) + gc.Altar.RunesPower[RuneIndex.BeeBuff];
        int marsBonus = gc.UpgradeMars(MarsUpgradeIndex.BeeBuffPower) + gc.Modules.ChipsLevels[ChipIndex.MarsBuff];
        buffLength = buffID == BuffKind.Amber ? 10 - earthBonus : 10 + (gc.Planets.OnMars ? marsBonus : earthBonus);
        (buff, buffTimer) = (buffID, time);
        view.ShowBuff(buff);
    }

    public void DisableAllBuffs() => view.ShowBuff(buff = null);

    public void SpawnHoney()
    {
        if (BeeKinds.IsMars(ID))
        {
            Drop(CalculatePoints(), PickUpKind.ScrapDrop, ID);
            return;
        }

        int power = CalculatePoints();
        Drop(power, PickUpKind.HoneyDrop, ID);
        RollSecondDrop(power, PickUpKind.HoneyDrop);
    }

    protected override void OnCreate() => Controller = GameController.GC(Scene);

    protected override void OnEnable()
    {
        (HoneyChanceProgress, objectDragged, comeback) = (0, false, false);
        timeElapseds = Random.Range(0, Drops.HoneySpawnDelay);
    }

    protected override void OnDisable() => DisableAllBuffs();

    protected override void Update(float deltaTime)
    {
        RunBuff(deltaTime);
        view.Animate(deltaTime, lifted: objectDragged);
        if (objectDragged || Controller.Tutorial.TrainingStatus == TutorialStep.Merge)
        {
            (timeElapsed, timeElapseds) = (BeeKinds.IsMars(ID) ? -15 : -5, 0);
            return;
        }

        Wander(deltaTime);
        RunDrops(deltaTime);
    }

    private void RunBuff(float deltaTime)
    {
        if (buff == null || (buffTimer += deltaTime) < buffLength)
            return;

        if (buff == BuffKind.Amber)
        {
            Controller.PickUps.SpawnUIElement(view.Spawn, 1, PickUpKind.Amber);
            view.Squeeze();
        }

        DisableAllBuffs();

        // Or a run that is killed later would begin the next one with this buff again.
        Controller.Buffs.SaveBuffs();
    }

    private void Wander(float deltaTime)
    {
        timeElapsed += deltaTime;
        if (timeElapsed < moveDelay || !(Controller.Touch.BeesWander || comeback || !CheckPos()))
            return;

        if (tmpPosition.X != Object.Position.X)
            view.Face(right: tmpPosition.X > Object.Position.X);
        float rate = Speed - 0.05f * (ID % BeeKinds.CountOfBees);
        Object.Position = Vector2.Lerp(Object.Position, tmpPosition, Math.Min(1, deltaTime * rate));
        if (!Maths.Approximately(Object.Position, tmpPosition))
            return;

        Object.Position = tmpPosition;
        comeback = false;
        ChooseNextFlight();
    }

    /// <summary>Whether the bee is on the screen; if not, it must come back even while wandering is switched off.</summary>
    private bool CheckPos()
    {
        comeback = !new Rect(Vector2.Zero, Scene.ScreenSize).Contains(Object.ScreenPosition);
        return !comeback;
    }

    private void ChooseNextFlight()
    {
        timeElapsed = 0;
        moveDelay = Random.Range(MinMoveDelay, MaxMoveDelay) * (BeeKinds.IsMars(ID) ? 3 : 1);
        tmpPosition = new Vector2(Random.Range(-WanderRange.X, WanderRange.X), Random.Range(-WanderRange.Y, WanderRange.Y));
    }

    private void RunDrops(float deltaTime)
    {
        timeElapseds = buff == BuffKind.Amber ? 0 : timeElapseds + deltaTime;
        if (timeElapseds < (buff == null ? Drops.HoneySpawnDelay : BuffedDropSeconds))
            return;

        timeElapseds = 0;
        if (buff == BuffKind.Experience)
            SpawnExp();
        else
            SpawnHoney();
    }

    private void SpawnExp()
    {
        Drop(1, PickUpKind.Experience, 0);
        RollSecondDrop(1, PickUpKind.Experience);
    }

    private int CalculatePoints()
    {
        if (drops.Chance == 0 || ++HoneyChanceProgress < drops.Chance)
            return drops.Power;

        HoneyChanceProgress = 0;
        return drops.MaxPower;
    }

    private void Drop(int power, PickUpKind kind, int card)
    {
        Controller.Audio.PlaySound(Sounds.SpawnHoney);
        view.Squeeze();
        Controller.PickUps.SpawnUIElement(view.Spawn, power, kind, card);
    }

    private void RollSecondDrop(int power, PickUpKind kind)
    {
        int rune = Controller.Altar.RunesPower[RuneIndex.DoubleDrop];
        if (rune < 1 || !Random.OneIn(101 - 2 * rune))
            return;

        Controller.Audio.PlaySound(Sounds.SpawnHoney);
        Object.StartTask(Orvik.IETimer(() => Controller.PickUps.SpawnUIElement(view.Spawn, power, kind), 0.1f));
    }
}
