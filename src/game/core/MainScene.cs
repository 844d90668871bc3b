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
            Group(
                    "Interface",
                    Box.Fill,
                    Controls(),
                    Portrait(Panels.Select(window => window.Lay())),
                    FieldButtonsLayout.BundleButton(),
                    TopBarLayout.Build(),
                    Portrait(Overlays.Select(layer => layer.Lay())))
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
    private static readonly GameWindow[] Panels =
    [
        GameWindows.Shop,
        GameWindows.Quests,
        GameWindows.Upgrades,
        GameWindows.MarsUpgrades,
        GameWindows.Packs,
        GameWindows.MarsPacks,
        GameWindows.Wardrobe,
        GameWindows.MarsBees,
        GameWindows.MarsLevelUp,
        GameWindows.MarsInfo,
        GameWindows.Book,
        GameWindows.BeeList,
        GameWindows.Settings,
        GameWindows.CloudSave,
        GameWindows.Altar,
        GameWindows.Modules,
        GameWindows.Chests,
        GameWindows.Leaderboard,
        GameWindows.Friends,
    ];

    /// <summary>The windows over the top bar, and what is drawn between them.</summary>
    private static readonly Layer[] Overlays =
    [
        Plain(QuestLayout.Alarm),
        GameWindows.ChestOpening,
        GameWindows.TimeSkip,
        GameWindows.Season,
        Plain(TutorialLayout.Pointer),
        Plain(TutorialLayout.DragHint),
        GameWindows.Bundle,
        GameWindows.Offline,
        Plain(OfflineLayout.Cheers),
        GameWindows.Discovery,
        GameWindows.LevelUp,
        GameWindows.RatePrompt,
        Plain(QuestLayout.Effects),
        Plain(ChestsLayout.Arrival),
        GameWindows.Sacrifice,
        GameWindows.Language,
        GameWindows.Loading,
        GameWindows.Dialogue,
        GameWindows.Advertising,
        Plain(Notices.Layout),
    ];

    /// <summary>Every window of the game, as the scene stacks them from the back to the front.</summary>
    public static IReadOnlyList<GameWindow> Windows { get; } = [.. Panels, .. Overlays.Select(layer => layer.Window).OfType<GameWindow>()];

    private static SceneObject Portrait(IEnumerable<SceneObject> children) =>
        Group("", Box.Fill).Containing(children).With(new AspectRatioFitter(StartUp.PortraitRatio));

    private static Layer Plain(Func<SceneObject> build) => new(build, null);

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

    /// <summary>Something drawn over the top bar: a window, or a plain piece between them.</summary>
    private readonly record struct Layer(Func<SceneObject> Build, GameWindow? Window)
    {
        public static implicit operator Layer(GameWindow window) => new(window.Build, window);

        public SceneObject Lay() => Window?.Lay() ?? Build();
    }
}
