/*
 * Lists the Mars bees and raises a chosen one by a kind. OpenShopMars fills the rows; pressing a
 * row's price button stores that bee's kind and global ID in LocalBeeUpId and opens the second
 * window. Its upgrade button works from that stored pair, so it first checks that the bee still
 * exists and that there is room for the next kind. BeeUp then charges scrap and replaces the bee,
 * or raises the Mars boss if the bee was of the last kind. The list is filled again afterwards,
 * because its rows hold the old kinds and IDs.
 */
namespace Pellowdrift.Game;

/// <summary>The list of the player's Mars bees, and the window in which one of them is raised a kind for scrap.</summary>
public sealed class MarsLevelUp(GameController game) : Feature(game)
{
    /// <summary>
    /// Indexed by kind less BeeKinds.FirstMars: the third Mars kind is index 2 and costs 420. The
    /// table must reach as far as the last kind that can be listed, since PriceOf does not check
    /// the range.
    /// </summary>
    private static readonly float[] BeesUpgradePrice =
    [
        100, 200, 420, 900, 2_000, 4_800, 12_000, 31_200, 84_200, 235_700, 683_500, 2_050_500, 6_356_500,
        20_340_800, 67_124_600, 228_223_600, 798_782_600, 2_875_617_300, 10_639_784_000,
    ];

    /// <summary>
    /// Begins with a real kind, so that PriceOf has a valid index if the upgrade button's condition
    /// is read before any row has been pressed; -1 stands for no bee.
    /// </summary>
    private LocalBeeUpIdStruct LocalBeeUpId = new(BeeKinds.FirstMars, -1);

    public SceneObject WindowShopMars => Obj(GameWindows.MarsBees.Root);

    private SceneObject WindowUpgradeBee => Obj(GameWindows.MarsLevelUp.Root);

    public static float PriceOf(int kind) => BeesUpgradePrice[kind - BeeKinds.FirstMars];

    public void ShopWindowMarsChache() => OnPress("ShopMarsBackButton", () => GC.Windows.CloseAnimated(WindowShopMars));

    public void CacheAndInitWindowUpgrade()
    {
        OnPress("WindowUpgradeClose", () =>
        {
            // The closing press lies over the list, and a row's handler does nothing while PickBee
            // is false; FieldTouch sets it again on release.
            GC.Touch.PickBee = false;
            WindowUpgradeSwitchWindow(false);
        });
        OnPress("WindowUpgradeButtonUpgrade", WindowUpgradeUpBee);
        Obj("WindowUpgradeButtonUpgrade").AddComponent(new GreyUnless(() => GC.Wallet.Scrap >= PriceOf(LocalBeeUpId.Id)));
    }

    /// <summary>Fills the list anew, lowest kind first.</summary>
    public void OpenShopMars()
    {
        var content = Obj("ShopMarsContent");
        var bees = MarsAvaliableBees();
        // Rows are only added, then reused: after five bees, a list of three leaves rows 3 and 4
        // inactive.
        while (content.Children.Count < bees.Count)
            content.Add(MarsLayout.Row(content.Children.Count));

        Obj("ShopMarsEmpty").Active = bees.Count == 0;
        foreach (var (i, row) in content.Children.Index())
        {
            row.Active = i < bees.Count;
            if (row.Active)
                Fill(row, bees[i].Kind, bees[i].GlobalId);
        }
    }

    /// <summary>
    /// Levels count from 1 on Mars, so the first Mars kind is level 1.
    /// </summary>
    private static int LevelOf(int kind) => kind - BeeKinds.FirstMars + 1;

    /// <summary>
    /// The register is grouped by location, so the Earth ones are skipped. Tuples sort by kind
    /// first and then by global ID, which keeps twins in a steady order.
    /// </summary>
    private List<(int Kind, int GlobalId)> MarsAvaliableBees() =>
        [.. GC.Bees.Registry.BeeRegister.Skip(Location.FirstMars).SelectMany(bees => bees).Select(bee => (bee.Value, bee.Key)).Order()];

    /// <summary>
    /// Parts are found through the row because their names are the same in every row.
    /// </summary>
    private void Fill(SceneObject row, int kind, int globalId)
    {
        row.Find<Image>("Icon").Sprite = GC.Sprites.OfKind(kind);
        row.Find<Text>("Name").Value = Texts.BeesName(kind - BeeKinds.FirstMars, mars: true);
        string income = Numbers.CalculateNumbers(GC.Income.CalculateScrap(kind));
        row.Find<Text>("Info").Value = $"{Texts[Txt.BeeIncome39]} {income} {Texts[Txt.Scrap142]}";
        Numbers.UpSet(row.Find<Text>("CostH"), PriceOf(kind));
        // The condition and the handler below capture this bee's kind and ID, so a row reused for
        // another bee has to be filled anew, not just renamed.
        row.Find<GreyUnless>("HoneyMars").Available = () => GC.Wallet.Scrap >= PriceOf(kind);
        Orvik.OnClickDownListener(row.Find("HoneyMars"), () =>
        {
            if (!GC.Touch.PickBee)
                return;

            WindowUpgradeFillWindowInfo(kind, globalId);
            WindowUpgradeSwitchWindow(true);
        });
    }

    private void WindowUpgradeFillWindowInfo(int id, int globalId)
    {
        LocalBeeUpId = new(id, globalId);
        Img("WindowUpgradeMob1Img").Sprite = GC.Sprites.OfKind(id);
        Img("WindowUpgradeMob2Img").Sprite = GC.Sprites.OfKind(id + 1);
        Label("WindowUpgradeMob1Txt").Value = $"{Texts[Txt.Level123]}{LevelOf(id)}";
        Label("WindowUpgradeMob2Txt").Value = $"{Texts[Txt.Level123]}{LevelOf(id + 1)}";
        Numbers.UpSet(Label("WindowUpgradePriceTxt"), PriceOf(id));
    }

    private void WindowUpgradeSwitchWindow(bool status) => WindowUpgradeBee.Active = status;

    /// <summary>
    /// A full location leaves the window open after the message. Every other outcome, including too
    /// little scrap or a bee that is gone, closes it and refreshes the list.
    /// </summary>
    private void WindowUpgradeUpBee()
    {
        var (kind, globalId) = LocalBeeUpId;
        if (CheckBeeValidUp(globalId))
        {
            if (!GC.Bees.Registry.HasRoomAbove(kind))
            {
                Tell(Txt.LocationFull70);
                return;
            }

            BeeUp(PriceOf(kind), globalId, kind);
        }

        WindowUpgradeSwitchWindow(false);
        OpenShopMars();
    }

    /// <summary>Whether the bee in the window still exists: a magnet may have merged it since its row was pressed.</summary>
    private bool CheckBeeValidUp(int id) => GC.Bees.Registry.Contains(id, LocalBeeUpId.Id);

    private void BeeUp(float price, int globalId, int id)
    {
        // The full price must be in hand even if the roll below then makes the upgrade free.
        if (GC.Wallet.Scrap < price)
        {
            Tell(Txt.NotEnoughScrap119);
            return;
        }

        GC.Experience.SetExp(id / 3);
        // A roll below the module's level is free, so level 0 always pays.
        if (Random.Range(0, 100) >= GC.Modules.ChipsLevels[ChipIndex.FreeLevelUp])
            GC.Wallet.EditScrap(-price);

        // The list covers the field, and with it the effect that plays there.
        Obj("ShopMarsCheer").PlayCheer();
        GC.Bees.DelBee(globalId);
        // The last kind has no successor: the bee is used up to raise the boss, and as no new bee
        // is made, saving and recounting income are called here directly.
        if (id < BeeKinds.LastMars)
        {
            GC.Bees.PlayMergeEffect(Vector2.Zero);
            GC.Bees.CreateNewBee(Vector2.Zero, id + 1);
            GC.Audio.PlaySound(Sounds.BeeTransform);
            return;
        }

        GC.Bosses.RaiseMarsBoss();
        GC.Bees.SaveBees();
        GC.Income.CalculateHps();
    }

    /// <summary>
    /// Both fields are integers, so swapping them in a constructor call or when taking the pair
    /// apart would still compile.
    /// </summary>
    private readonly record struct LocalBeeUpIdStruct(int Id, int GlobalID);
}
