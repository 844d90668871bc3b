using static Pellowdrift.Game.Ui;

namespace Pellowdrift.Game;

/// <summary>The game's one scene, from the back to the front.</summary>
public static class MainScene
{
    /// <summary>What the loading screen shows, for a host to have read before anything else.</summary>
    public static IEnumerable<string> FirstPictures => ["Bees/Backs/Start", "Bees/UI/logo"];

    /// <summary>Builds the scene and runs start-up, whose writes are committed together.</summary>
    public static Scene Load(Device device, Vector2? screenSize = null)
    {
        var scene = new Scene(device, screenSize);
        var root = Group(
            "Game",
            Box.Fill,
            Group("MediaController", Box.Point).With(new MediaController()),
            Group("BackMusic", Box.Point).With(new Speaker()),
            FieldLayout.Backgrounds(),
            FieldLayout.Camera(),
            Group("Honey", Box.Fill).Bound("PickUpLabels"),
            Group("Interface", Box.Fill, Controls(), Windows(), TopBarLayout.Build(), Overlays())
                .With(new SafeAreaManager(SafeAreaType.X | SafeAreaType.Y)));

        BindUniqueNames(root);
        scene.Root.Add(root);
        root.Find("Main Camera").With(new Speaker(), new GameController(device));
        scene.StartNewBehaviours();
        device.Preferences.Commit();
        return scene;
    }

    private static SceneObject Controls() =>
        Group(
            "",
            Box.Fill,
            BossLayout.Frames(),
            MarsLayout.SpawnButtons(),
            FieldButtonsLayout.Build(),
            SwitcherLayout.Build(),
            MagnetLayout.Build(),
            LowerBarLayout.Build(),
            FieldButtonsLayout.FlyButton());

    /// <summary>The windows that leave the top bar in view, so that the player sees what there is to spend.</summary>
    private static SceneObject Windows() =>
        Portrait(
            ShopLayout.Build(),
            QuestLayout.Build(),
            UpgradesLayout.Earth(),
            UpgradesLayout.Mars(),
            PacksLayout.Earth(),
            PacksLayout.Mars(),
            WardrobeLayout.Build(),
            MarsLayout.BeeList(),
            MarsLayout.LevelUp(),
            MarsInfoLayout.Build(),
            BookLayout.Build(),
            BeeListLayout.Build(),
            SettingsLayout.Build(),
            CloudLayout.Preview(),
            AltarLayout.Build(),
            ModulesLayout.Build(),
            ChestsLayout.Build(),
            RatingLayout.Build(),
            FriendsLayout.Build());

    private static SceneObject Overlays() =>
        Portrait(
            QuestLayout.Alarm(),
            ChestOpeningLayout.Build(),
            TimeSkipLayout.Build(),
            SeasonLayout.Build(),
            TutorialLayout.Pointer(),
            TutorialLayout.DragHint(),
            BundleLayout.Build(),
            OfflineLayout.Build(),
            OfflineLayout.Cheers(),
            DiscoveryLayout.Build(),
            LevelUpLayout.Build(),
            RatePromptLayout.Build(),
            QuestLayout.Effects(),
            ChestsLayout.Arrival(),
            SacrificeLayout.Build(),
            LanguageLayout.Build(),
            LoadingLayout.Build(),
            DialogueLayout.Build(),
            AdCardLayout.Build(),
            Notices.Layout());

    private static SceneObject Portrait(params ReadOnlySpan<SceneObject> children) =>
        Group("", Box.Fill, children).With(new AspectRatioFitter(StartUp.PortraitRatio));

    /// <summary>
    /// Binds each name that one object alone carries. A number names a place in a list, such as a row, which repeats as the lists
    /// grow, so it is looked up under its list and never bound.
    /// </summary>
    private static void BindUniqueNames(SceneObject root)
    {
        var named = root.SelfAndDescendants().Where(o => o.Name != "" && !o.Name.All(char.IsAsciiDigit)).GroupBy(o => o.Name).ToList();
        foreach (var only in named.Where(group => group.Count() == 1).Select(group => group.First()))
        {
            if (only.TryGet<BindSystemComponent>() == null)
                only.AddComponent(new BindSystemComponent { BindGameObject = true });
        }
    }
}
