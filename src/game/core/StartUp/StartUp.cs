/*
 * Brings the game up in two steps. CreationStep readies the state machine and the screen and
 * shares the controller with the scene. StartStep mends the store, wires the features, starts a
 * new game or loads the saved one, and then shows the result. MainInit decides between new and
 * saved by setting NewGame, which WireAndLoad reads afterwards. The loading bar and a few delayed
 * calls go on after StartStep has returned.
 */
namespace Pellowdrift.Game;

/// <summary>Wires the scene and starts or loads the game. The order matters: later steps use what earlier ones have set up.</summary>
public sealed class StartUp(GameController game) : Feature(game)
{
    public const float PortraitRatio = 9f / 16;

    private const float StartingHoney = 1000;
    /// <summary>
    /// Twelve minutes, counted afresh in each run until AskReview is stored.
    /// </summary>
    private const float SecondsBeforeRatePrompt = 720;

    /// <summary>This run began a new game.</summary>
    public bool NewGame { get; private set; }

    /// <summary>Set until shortly after the start step: what is created meanwhile is loaded, not earned.</summary>
    public bool LoadingGame { get; private set; }

    /// <summary>The wiring is far enough along for a resume to offer offline earnings.</summary>
    public bool PauseController { get; private set; }

    /// <summary>
    /// A failure is reported and goes no further: the lines after it are skipped, but the program
    /// runs on.
    /// </summary>
    internal void CreationStep()
    {
        try
        {
            GC.Friends.ActivateSocialNetwork();
            GC.Flags.InitStateMachine();
            FitNarrowScreen();
            Scene.Share(GC);
            GC.InitMPUOrvik();
        }
        catch (Exception e)
        {
            GC.SendBugInfo("12902 line", $"awake trables, exception {e}");
        }
    }

    internal void StartStep()
    {
        try
        {
            // Has to come first, since the wiring below already reads stored values, the language
            // before all.
            bool sound = new SaveRepair(GC).Run();
            WireAndLoad();
            ShowLoadedGame();
            // Reached only if nothing above threw, so a start that failed halfway is not kept as
            // good. After a repair the good copy is left alone here; Lifecycle makes one on
            // quitting, once loading has ended.
            Device.Preferences.Commit();
            if (sound)
                Device.Preferences.Store.KeepGoodCopy();
        }
        catch (Exception e)
        {
            GC.SendBugInfo("13095 line", $"start trables, exception {e}");
        }
    }

    private void FitNarrowScreen()
    {
        // A screen of 1080 by 2400 gives 0.45 and is narrowed for; one of 1080 by 1920 gives
        // exactly 0.5625 and needs nothing.
        float ratio = Scene.ScreenSize.X / Scene.ScreenSize.Y;
        if (ratio >= PortraitRatio)
            return;

        // The exact comparison works because 9/16 has an exact float value. Fitters with any other
        // ratio keep theirs.
        foreach (var fitter in Scene.All<AspectRatioFitter>().Where(fitter => fitter.AspectRatio == PortraitRatio))
            fitter.AspectRatio = ratio;
    }

    private void WireAndLoad()
    {
        // StartNewGame stores this value, and ShowLoadedGame applies it once the windows are
        // wired.
        Texts.Language = SaL.I(SaveKeys.Language);
        GC.Custom.InitCustom();
        // Adds nothing, but draws the bar at 0% before the long wiring starts.
        GC.Loading.SetLoadingPercentage(0);
        GC.Sprites.SpritesCacheAndInit();
        // Must follow the line above, which replaces the empty array; taken earlier, the inline
        // sprites would have no pictures.
        Scene.Share(new InlineSprites(GC.Sprites.UpperResSprites));
        MainInit();
        GC.Quests.QuestsInit();
        GC.Experience.ExpInit();
        GC.Cards.InitBeeBoost();
        GC.Friends.InitFacebookFriendsWindow();
        // Both ways fill features that MainInit has wired, so neither can move ahead of it.
        if (NewGame)
            StartNewGame();
        else
            new SaveLoader(GC).LoadSave();
    }

    /// <summary>
    /// Wires the features without loading progress. Besides that it only settles whether this is a
    /// new game, so LoadSave or StartNewGame must still follow.
    /// </summary>
    private void MainInit()
    {
        LoadingGame = true;
        GC.LowerBar.AlarmsCache();
        if (!SaL.H(SaveKeys.AskReview))
            After(SecondsBeforeRatePrompt, GC.RatePrompt.AskForReview);

        // A save that has lost only its mark must not be overwritten with a new game.
        if (!SaL.H(SaveKeys.NewGame) && !SaL.H(SaveKeys.Bees))
        {
            SaL.S(SaveKeys.NewGame, "was");
            SaL.B(SaveKeys.CloudSavesLoding, true);
            SaL.B(SaveKeys.Season2, true);
            NewGame = true;
        }

        GC.Languages.InitChooseLngWindow();
        GC.Audio.InitAudio();
        GC.LowerBar.LowerUICAche();
        GC.BeeList.BeesListCacheAndIit();
        Texts.FillLanguageDictionary(GC.RG.UrlGame);
        GC.Notices.Init();
        GC.Settings.SettingCache();
        GC.Book.InitBook();
        GC.EarthUpgrades.UpgradesInit();
        GC.MarsUpgrades.UpgradesInit();
        GC.MarsSpawn.CacheAndInitMars();

        GC.Field.InitField();
        GC.PickUps.InitPool();
        GC.Hives.InitPools();
        GC.Locations.BackCache();
        GC.Switcher.InitSwap();
        GC.Bosses.CacheBees();
        GC.Bees.InitBees();
        GC.Wallet.UpCache();
        GC.Discovery.CacheDiscoveryWindow();
        GC.Discovery.InitDiscoveryWindow();
        GC.Magnets.MagnetCache();
        GC.Magnets.MagnetInit();
        GC.Bosses.ChangeBeeBossPointsStatus(GC.Bosses.BeeBossPower);
        GC.Plants.CacheFlower();
        GC.Plants.CacheCrystal();
        GC.Plants.FlowerSwitch(false);
        GC.Plants.CrystalSwitch(false);
        GC.LowerBar.BindButtons();

        GC.Altar.CacheAltar();
        GC.Altar.InitAltar();
        GC.Modules.InitChipsWindow();
        GC.Sacrifice.InitSacrifice();
        GC.Shop.ShopWindowChache();
        GC.Shop.InitShopData();
        GC.MarsLevelUp.ShopWindowMarsChache();
        GC.EarthUpgrades.Window.UpgradeWindowChache();
        GC.MarsUpgrades.Window.UpgradeMarsWindowChache();
        GC.EarthUpgrades.InitUpgradeData();
        GC.MarsUpgrades.InitUpgradeData();
        GC.Loop.StartSecondsCheck();
        GC.TimeSkip.SpendTimeWindowCache();
        GC.TimeSkip.SpendTimeWindowInit();
    }

    /// <summary>
    /// Leaves the state that LoadSave would otherwise bring: balances, experience, bees and one
    /// common hive, which is placed before the tutorial is set to OpenHive. StartStep commits it
    /// together with the marks set in MainInit.
    /// </summary>
    private void StartNewGame()
    {
        // All in one go, so that a first start that is killed at once has either the whole gift or no game at all.
        SaL.I(SaveKeys.Language, Texts.Language);
        GC.Wallet.EditAmber(0);
        GC.Wallet.SetHoney(StartingHoney);
        SaL.LI(SaveKeys.CurrentExpLong, 0);
        GC.Bosses.BeeBossPower = 0;
        GC.Hives.SetCounts(common: 1, gold: 0);
        GC.Hives.PlaceResting();
        GC.Bees.SaveBees();
        SaL.I(SaveKeys.ChaosHoney, 0);
        GC.Tutorial.TrainingStatus = TutorialStep.OpenHive;
        GC.Cards.SetBoostersFrames();
    }

    /// <summary>
    /// Runs for new and loaded games alike and needs their values in place, as the balances and the
    /// income are worked out from them.
    /// </summary>
    private void ShowLoadedGame()
    {
        GC.Chests.ChestsInit();
        GC.Rating.InitRating();
        GC.Tutorial.InitTraining();
        GC.MarsLevelUp.CacheAndInitWindowUpgrade();
        GC.Planets.CacheAndInitPlanetSwapper();
        GC.Planets.SetPlanetSprite();
        GC.Videos.BindVideoAdsRewards();
        GC.Shop.InitShop();
        GC.EarthUpgrades.Window.InitUpgrade();
        GC.MarsUpgrades.Window.InitUpgrade();
        GC.Packs.DonateWindowChache();
        GC.Packs.DonateMarsWindowChache();
        GC.Packs.InitDonate();
        GC.Packs.InitDonateMars();
        GC.Wallet.ShowBalances();
        // Until now a resume stopped after the social network and the notifications, as Lifecycle
        // checks this flag.
        PauseController = true;

        GC.Income.CalculateHps();
        GC.Bees.UnLockedBees();
        GC.Locations.CheckSwapMenu(0);
        // The delays also set an order: collapse first, then the notifications, and the cloud
        // sign-in at 0.201 last.
        After(0.101f, GC.Switcher.CollapseIfShown);
        After(0.102f, GC.Notifications.FullInitNotif);
        GC.Planets.SetActiveButtonSwapPlanet();
        GC.Plants.FlowerSpawnsTimeCalculate();
        GC.Hives.RandomHoneySpawnDelay();
        GC.Languages.ChangeLanguage(Texts.Language);
        GC.MarsSpawn.SetButttonSpawnStatus(false);
        GC.LowerBar.SwitchLowerUI(true);
        // The bar takes seconds to fill, so the offline rewards below are set up before
        // SuccsesfullLoaded asks for them.
        StartTask(GC.Loading.StartLoading());
        GC.Offline.TimeRewardsInit();
        GC.Bundles.QueensSalesInit();
        GC.Touch.InitFlyButton();
        After(0.201f, () =>
        {
            GC.Cloud.SignIn();
            // Cleared only after the two shorter delays have passed, so what they create still
            // counts as loaded.
            LoadingGame = false;
        });
    }
}
