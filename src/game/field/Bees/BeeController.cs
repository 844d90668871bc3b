namespace Pellowdrift.Game;

/// <summary>One bee on the field: it waits, glides to a random point, lets its drops fall and runs its buff.</summary>
public sealed class BeeController(BeeView view) : Behaviour
{
    // The box of wander targets: the open ground between the bars.
    private const float minMovePointX = -2.4f;
    private const float maxMovePointX = 2.4f;
    private const float minMovePointY = -2.9f;
    private const float maxMovePointY = 2.9f;

    private const float minMoveDelay = 3.6f;
    private const float maxMoveDelay = 7.6f;
    private const float speed = 3;
    private const float BaseBuffSeconds = 10;
    private const float BuffedDropSeconds = 0.1f;

    private GameController Controller = null!;
    private int HoneyPower;
    private int HoneyMaxPower;
    private int HoneyChance;
    private int HoneyChanceProgress;
    private float movePointX;
    private float movePointY;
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

    private bool BuffAmber => buff == BuffKind.Amber;
    private bool BuffSpeed => buff == BuffKind.Speed;
    private bool BuffExp => buff == BuffKind.Experience;
    private Vector2 tmpPosition => new(movePointX, movePointY);
    private CameraFit cameraFit => Controller.Field.cameraFit;
    private RandomSource Random => Scene.Device.Random;

    /// <summary>Machines wait, and rest after a drag, three times as long as creatures.</summary>
    private int Patience => BeeKinds.IsMars(ID) ? 3 : 1;

    public void ReSprite(int id, int global)
    {
        (ID, GlobalID) = (id, global);
        (HoneyPower, HoneyMaxPower, HoneyChance) = Drops.HoneyPower(id);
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
        buffLength = BaseBuffSeconds + (buffID == BuffKind.Amber ? -earthBonus : gc.Planets.OnMars ? marsBonus : earthBonus);
        (buff, buffTimer) = (buffID, time);
        view.ShowBuff(buff);
    }

    public void SpawnHoney()
    {
        int HoneySumPower = CalculatePoints();
        if (BeeKinds.IsMars(ID))
        {
            Drop(HoneySumPower, PickUpKind.ScrapDrop, ID);
            return;
        }

        Drop(HoneySumPower, PickUpKind.HoneyDrop, ID);
        RollSecondDrop(HoneySumPower, PickUpKind.HoneyDrop);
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
            (timeElapsed, timeElapseds) = (-5 * Patience, 0);
            return;
        }

        Wander(deltaTime);
        RunDrops(deltaTime);
    }

    private void DisableAllBuffs() => view.ShowBuff(buff = null);

    private void RunBuff(float deltaTime)
    {
        if (buff == null || (buffTimer += deltaTime) < buffLength)
            return;

        if (BuffAmber)
        {
            Controller.PickUps.SpawnUIElement(view.spawn, 1, PickUpKind.Amber);
            view.spawningHoney = true;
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

        if (BorderCrossingX() && BorderCrossingY())
            return;

        if (view.facingRight ? movePointX < Object.Position.X : movePointX > Object.Position.X)
            view.Flip();
        float rate = speed - 0.05f * (ID % BeeKinds.CountOfBees);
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
        CreateRandomDelay();
        movePointX = Random.Range(minMovePointX, maxMovePointX);
        movePointY = Random.Range(minMovePointY, maxMovePointY);
        movePointX = Field.KeepInView(tmpPosition).X;
    }

    private void CreateRandomDelay() => moveDelay = Random.Range(minMoveDelay, maxMoveDelay) * Patience;

    /// <summary>Draws a target that lies beside the view anew, and says whether it had to.</summary>
    private bool BorderCrossingX()
    {
        bool outside = movePointX < cameraFit.BottomLeft.X || movePointX > cameraFit.BottomRight.X;
        if (outside)
            movePointX = Random.Range(minMovePointX, maxMovePointX);
        return outside;
    }

    /// <summary>Draws a target that lies above or below the view anew, and says whether it had to.</summary>
    private bool BorderCrossingY()
    {
        bool outside = movePointY < cameraFit.BottomCenter.Y || movePointY > cameraFit.TopCenter.Y;
        if (outside)
            movePointY = Random.Range(minMovePointY, maxMovePointY);
        return outside;
    }

    private void RunDrops(float deltaTime)
    {
        timeElapseds = BuffAmber ? 0 : timeElapseds + deltaTime;
        if (timeElapseds < (BuffSpeed || BuffExp ? BuffedDropSeconds : Drops.HoneySpawnDelay))
            return;

        timeElapseds = 0;
        if (BuffExp)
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
        if (HoneyChance == 0 || ++HoneyChanceProgress < HoneyChance)
            return HoneyPower;

        HoneyChanceProgress = 0;
        return HoneyMaxPower;
    }

    private void Drop(int power, PickUpKind kind, int card)
    {
        Controller.Audio.PlaySound(Sounds.SpawnHoney);
        view.spawningHoney = true;
        Controller.PickUps.SpawnUIElement(view.spawn, power, kind, card);
    }

    private void RollSecondDrop(int power, PickUpKind kind)
    {
        int rune = Controller.Altar.RunesPower[RuneIndex.DoubleDrop];
        if (rune < 1 || !Random.OneIn(101 - 2 * rune))
            return;

        Controller.Audio.PlaySound(Sounds.SpawnHoney);
        Object.StartTask(Orvik.IETimer(() => Controller.PickUps.SpawnUIElement(view.spawn, power, kind), 0.1f));
    }
}
