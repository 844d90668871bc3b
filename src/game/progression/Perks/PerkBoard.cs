namespace Pellowdrift.Game;

/// <summary>
/// The lasting bonuses of one planet, runes or modules, the points that its restarts earn, and the window in which the one buys the
/// other. A perk's next level costs one point more than the level it has. As in the scene, the altar's names serve the modules too.
/// </summary>
public abstract class PerkBoard(GameController game, PerkTable table, PerkNames names) : Feature(game)
{
    protected const int None = -1;

    private readonly int[] levels = new int[table.Caps.Count];
    private Image[] AltarRunesIng = [];
    private Text[] AltarRunesTxt = [];

    protected IReadOnlyList<int> Levels => levels;
    protected int Points { get; private set; }
    protected int CurrentRuneActive { get; private set; } = None;
    protected SceneObject Window => Obj(names.Window);

    /// <summary>Of the selected perk's next level.</summary>
    protected int Price => levels[CurrentRuneActive] + 1;

    protected bool AtCap => levels[CurrentRuneActive] >= table.Caps[CurrentRuneActive];
    protected bool CanBuy => CurrentRuneActive != None && !AtCap && Points >= Price;

    private Text AltarChaosHoneyCount => Label(names.Points);
    private Text AltarRuneName => Label(names.Name);
    private Text AltarRuneInfo => Label(names.Info);
    private Text AltarPriceButton => Label(names.Price);
    private SceneObject AltarBuyButton => Obj(names.BuyButton);
    private SceneObject AltarClose => Obj(names.Close);
    private SceneObject RuneHelpButton => Obj(names.Help);

    public void Load() => Set(SaL.I(table.PointsKey), SaL.GetList(table.LevelsKey));

    /// <summary>Replaces the points and the levels, puts them into force and stores them. A level that is missing counts as 0.</summary>
    public void Restore(int points, IReadOnlyList<int> perkLevels)
    {
        Set(points, perkLevels);
        Save();
    }

    internal void Earn(int points)
    {
        Points += points;
        UpdateUIChaosHoney();
        Save();
    }

    protected internal override void OnLanguageChanged() => Redraw();

    /// <param name="buy">What the buy button does; it is on view only while a perk is selected.</param>
    protected void InitWindow(Action buy, Action help)
    {
        AltarRunesIng = [.. levels.Select((_, id) => Img(names.Slot(id)))];
        AltarRunesTxt = [.. levels.Select((_, id) => Label(names.Level(id)))];
        foreach (var (id, slot) in AltarRunesIng.Index())
            Orvik.OnClickDownListener(slot.Object, () => Select(id));

        AltarBuyButton.AddComponent(new GreyUnless(() => CanBuy));
        Orvik.OnClickDownListener(AltarBuyButton, buy);
        Orvik.OnClickDownListener(RuneHelpButton, help);
        Orvik.OnClickDownListener(AltarClose, () => GC.Windows.CloseAnimated(Window));
        Orvik.OnEnableEvent(Window, () => Obj(names.Sparks).Active = false);
    }

    /// <summary>The first page of the help, with a button that leads to <paramref name="more"/> after a pause.</summary>
    protected void ShowHelp(Txt page, float pause, Action more) =>
        GC.DW.CreateDialogueWindow(Texts[page], Texts[Txt.HelpMore105], Texts[Txt.Ok7], () => After(pause, more));

    /// <summary>Pays for the next level of the selected perk and grants it.</summary>
    protected void RuneUp()
    {
        if (!CanBuy)
            return;

        Points -= Price;
        levels[CurrentRuneActive]++;
        ApplyLevel(CurrentRuneActive);
        Redraw();
        Save();
        Celebrate();
    }

    /// <summary>Puts a perk's level into force, where its readers do not look it up themselves.</summary>
    protected abstract void ApplyLevel(int id);

    protected abstract RunesInfo GetNameAndInfo(int id);

    protected abstract Sprite PictureOf(int id, bool selected);

    protected virtual string PointsText() => $"{Points}";

    protected virtual void RuneFilling(int id)
    {
        AltarRunesIng[id].Sprite = PictureOf(id, id == CurrentRuneActive);
        Obj(names.Badge(id)).Active = levels[id] > 0;
        AltarRunesTxt[id].Value = levels[id] > 0 ? $"{levels[id]}" : "";
    }

    private void Set(int points, IReadOnlyList<int> perkLevels)
    {
        Points = Math.Max(0, points);
        for (int id = 0; id < levels.Length; id++)
        {
            levels[id] = Math.Clamp(perkLevels.ElementAtOrDefault(id), 0, table.Caps[id]);
            ApplyLevel(id);
        }

        Redraw();
    }

    private void Select(int id)
    {
        CurrentRuneActive = id;
        GC.Audio.PlaySound(Sounds.Button);
        Redraw();
    }

    private void UpdateUIChaosHoney() => AltarChaosHoneyCount.Value = PointsText();

    private void RunesFilling()
    {
        for (int id = 0; id < levels.Length; id++)
            RuneFilling(id);
    }

    private void Redraw()
    {
        UpdateUIChaosHoney();
        RunesFilling();
        Obj(names.Hint).Active = CurrentRuneActive == None;
        Obj(names.Details).Active = CurrentRuneActive != None;
        if (CurrentRuneActive == None)
            return;

        var (name, info) = GetNameAndInfo(CurrentRuneActive);
        Img(names.Icon).Sprite = PictureOf(CurrentRuneActive, selected: false);
        AltarRuneName.Value = name;
        AltarRuneName.Object.Box = PerkLayout.NameBox(alone: info == "");
        AltarRuneInfo.Value = info;
        AltarPriceButton.Value = $"{Price}";
    }

    private void Celebrate()
    {
        GC.Audio.PlaySound(Sounds.Buy);
        var sparks = Obj(names.Sparks);
        sparks.Box = AltarRunesIng[CurrentRuneActive].Object.Box;
        sparks.Active = false;
        sparks.Active = true;
    }

    private void Save()
    {
        SaL.SetList(table.LevelsKey, levels);
        SaL.I(table.PointsKey, Points);
        GC.Cloud.SaveData();
    }
}
