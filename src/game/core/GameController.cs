/*
 * Ties a running game together. The constructor makes the shared services and then the features,
 * each of which receives the controller and reaches the others through its properties. Start-up
 * follows in steps: OnCreate and Start pass to StartUp, while InitMPUOrvik fills in BS, DW and SG,
 * which stay null until it has run. Frames go to Loop, pause and quit to Lifecycle. Own also
 * records the features in a list, in the order of their construction, which the rest of the
 * assembly reads through Features.
 */
namespace Pellowdrift.Game;

/// <summary>The hub of a running game. It owns one object per feature and hands them start-up, the frame, pause and quit.</summary>
public sealed class GameController : Behaviour
{
    public const string ProductName = "Pellowdrift";

    private readonly List<Feature> features = [];

    /// <summary>
    /// The device comes in as a parameter because MainScene creates the controller before attaching
    /// it to the camera object, so Scene cannot be relied on here. The features are handed a
    /// controller that is still being built: a feature's constructor may keep the reference, but
    /// BS, DW, SG and the features created after it are still null at that point.
    /// </summary>
    public GameController(Device device)
    {
        // Texts must be assigned before Numbers, and SaL before ET and SS, because the later
        // objects take the earlier ones as constructor arguments.
        Texts = new Localization(device);
        Numbers = new NumberText(Texts, device.Culture);
        Sprites = new Sprites(device.Resources);
        SaL = new Orvik.SavesLoadSystem(device.Preferences);
        RG = new Orvik.RateGame(device.Settings.StoreAppId, device.Settings, device.Shell);
        ET = new Orvik.EncriptedTime(SaL, device.Clock);
        SS = new Orvik.Sprayer(SaL);

        // The order of the Own calls from here on is the order of the Features list, so moving a
        // line changes when code that walks the list meets that feature.
        StartUp = Own(new StartUp(this));
        Loading = Own(new LoadingScreen(this));
        Lifecycle = Own(new Lifecycle(this));
        Flags = Own(new StateFlags(this));
        Languages = Own(new Languages(this));
        Notices = Own(new Notices(this));
        Audio = Own(new GameAudio(this));
        Windows = Own(new Windows(this));
        LowerBar = Own(new LowerBar(this));
        Wallet = Own(new Wallet(this));
        Income = Own(new Income(this));
        PickUps = Own(new PickUps(this));
        Experience = Own(new Experience(this));
        Settings = Own(new SettingsWindow(this));
        Book = Own(new Book(this));
        Tutorial = Own(new Tutorial(this));
        Cloud = Own(new CloudSave(this));

        Loop = Own(new FieldLoop(this));
        Touch = Own(new FieldTouch(this));
        Field = Own(new Field(this));
        Buffs = Own(new CarriedBuffs(this));
        Locations = Own(new Locations(this));
        Switcher = Own(new LocationSwitcher(this));
        Planets = Own(new Planets(this));
        Bosses = Own(new Bosses(this));
        Bees = Own(new Bees(this));
        BeeList = Own(new BeeList(this));
        Discovery = Own(new Discovery(this));
        Hives = Own(new Hives(this));
        Plants = Own(new Plants(this));
        Magnets = Own(new Magnets(this));
        MarsSpawn = Own(new MarsSpawn(this));
        MarsLevelUp = Own(new MarsLevelUp(this));
        Cards = Own(new BoosterCards(this));

        TimedKeys = Own(new TimedKeys(this));
        EarthUpgrades = Own(new EarthUpgrades(this));
        MarsUpgrades = Own(new MarsUpgrades(this));
        TimeSkip = Own(new TimeSkip(this));
        Shop = Own(new BeeShop(this));
        Altar = Own(new Altar(this));
        Modules = Own(new Modules(this));
        Sacrifice = Own(new Sacrifice(this));
        Custom = Own(new Customisation(this));
        Packs = Own(new Packs(this));
        Bundles = Own(new QueenBundles(this));

        Chests = Own(new ChestRoom(this));
        Quests = Own(new QuestBoard(this));
        Offline = Own(new OfflineEarnings(this));

        Rating = Own(new Rating(this));
        Friends = Own(new Friends(this));
        Videos = Own(new VideoAds(this));
        Notifications = Own(new Notifications(this));
        RatePrompt = Own(new RatePrompt(this));
    }

    public Localization Texts { get; }
    public NumberText Numbers { get; }
    public Sprites Sprites { get; }
    public Orvik.SavesLoadSystem SaL { get; }
    public Orvik.RateGame RG { get; }
    public Orvik.EncriptedTime ET { get; }
    public Orvik.Sprayer SS { get; }
    /// <summary>
    /// Set by InitMPUOrvik and not by the constructor, hence the private setter. Feature's Obj,
    /// Label, Img and OnPress go through BS, and its Tell and Ask through DW, so a feature can use
    /// none of them before that call.
    /// </summary>
    public Orvik.BindSystem BS { get; private set; } = null!;
    public Orvik.DialogueWindowMain DW { get; private set; } = null!;
    public Orvik.ShareGame SG { get; private set; } = null!;
    /// <summary>
    /// Looked up in the scene at each use, so it works only once the controller is attached to a
    /// scene that holds a MediaController. MainScene puts one in the tree before it adds the
    /// controller.
    /// </summary>
    public MediaController Media => Scene.Shared<MediaController>();

    public StartUp StartUp { get; }
    public LoadingScreen Loading { get; }
    public Lifecycle Lifecycle { get; }
    public StateFlags Flags { get; }
    public Languages Languages { get; }
    public Notices Notices { get; }
    public GameAudio Audio { get; }
    public Windows Windows { get; }
    public LowerBar LowerBar { get; }
    public Wallet Wallet { get; }
    public Income Income { get; }
    public PickUps PickUps { get; }
    public Experience Experience { get; }
    public SettingsWindow Settings { get; }
    public Book Book { get; }
    public Tutorial Tutorial { get; }
    public CloudSave Cloud { get; }

    public FieldLoop Loop { get; }
    public FieldTouch Touch { get; }
    public Field Field { get; }
    public CarriedBuffs Buffs { get; }
    public Locations Locations { get; }
    public LocationSwitcher Switcher { get; }
    public Planets Planets { get; }
    public Bosses Bosses { get; }
    public Bees Bees { get; }
    public BeeList BeeList { get; }
    public Discovery Discovery { get; }
    public Hives Hives { get; }
    public Plants Plants { get; }
    public Magnets Magnets { get; }
    public MarsSpawn MarsSpawn { get; }
    public MarsLevelUp MarsLevelUp { get; }
    public BoosterCards Cards { get; }

    public TimedKeys TimedKeys { get; }
    public EarthUpgrades EarthUpgrades { get; }
    public MarsUpgrades MarsUpgrades { get; }
    public TimeSkip TimeSkip { get; }
    public BeeShop Shop { get; }
    public Altar Altar { get; }
    public Modules Modules { get; }
    public Sacrifice Sacrifice { get; }
    public Customisation Custom { get; }
    public Packs Packs { get; }
    public QueenBundles Bundles { get; }

    public ChestRoom Chests { get; }
    public QuestBoard Quests { get; }
    public OfflineEarnings Offline { get; }

    public Rating Rating { get; }
    public Friends Friends { get; }
    public VideoAds Videos { get; }
    public Notifications Notifications { get; }
    public RatePrompt RatePrompt { get; }

    /// <summary>An Earth restart or a cloud restore is being applied.</summary>
    public bool RestartAtcive { get; set; }

    /// <summary>What happens now is the player's doing, not the replay of a load, a restart or a restore.</summary>
    public bool IsLivePlay => !StartUp.LoadingGame && !RestartAtcive;

    /// <summary>
    /// The same list that Own fills, seen through a read-only type, not a copy.
    /// </summary>
    internal IReadOnlyList<Feature> Features => features;

    /// <summary>The controller of the game that runs in <paramref name="scene"/>.</summary>
    public static GameController GC(Scene scene) => scene.Shared<GameController>();

    public int UpgradeEarth(int id) => EarthUpgrades.UpgradeLevel(id);

    public int UpgradeMars(int id) => MarsUpgrades.UpgradeLevel(id);

    /// <summary>Reports a failure that the game has survived.</summary>
    /// <param name="id">The tag of the place that caught it, by which the reports are grouped.</param>
    public void SendBugInfo(string id, string info)
    {
        // The log comes first, so the failure is on record even if the analytics call throws.
        // SendBugInfo("Save", "full") logs "Save: full" and sends one "TryCatch" event whose
        // parameter "Save" holds "full".
        Scene.Device.Log.Failure($"{id}: {info}");
        Media.AMAnalytics.LogAppEvent("TryCatch", new Dictionary<string, object> { [id] = info });
    }

    /// <summary>Creates the parts of the kit that live on scene objects.</summary>
    internal void InitMPUOrvik()
    {
        // These calls need Scene and Object, which is why they wait until the controller is
        // attached and are not part of the constructor.
        BS = Orvik.BindSystemInit(Scene);
        DW = Orvik.DialogueWindowInit(Scene);
        SG = Orvik.ShareGameInit(Object, ProductName);
    }

    protected override void OnCreate() => StartUp.CreationStep();

    protected override void Start() => StartUp.StartStep();

    protected override void Update(float deltaTime) => Loop.Run(deltaTime);

    protected override void OnApplicationPause(bool paused) => Lifecycle.OnPause(paused);

    protected override void OnApplicationQuit() => Lifecycle.OnQuit();

    /// <summary>
    /// Returns the feature in its own type, so that one line can both register it and assign its
    /// property. A feature created without this call would be missing from Features.
    /// </summary>
    private T Own<T>(T feature)
        where T : Feature
    {
        features.Add(feature);
        return feature;
    }
}
