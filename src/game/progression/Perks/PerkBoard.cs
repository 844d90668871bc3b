namespace Pellowdrift.Game;

/// <summary>What the details card says of a perk.</summary>
public readonly record struct RunesInfo(string name, string info);

/// <summary>
/// The lasting bonuses of one planet, runes or modules, the points that its restarts earn, and the window in which the one buys the
/// other. A perk's next level costs one point more than the level it has.
/// </summary>
public abstract class PerkBoard(GameController game, PerkTable table, PerkNames names) : Feature(game)
{
    protected const int None = -1;

    private readonly int[] levels = new int[table.Caps.Count];

    protected IReadOnlyList<int> Levels => levels;
    protected int Points { get; private set; }
    protected int Selected { get; private set; } = None;
    protected SceneObject Window => Obj(names.Window);

    /// <summary>Of the selected perk's next level.</summary>
    protected int Price => levels[Selected] + 1;

    protected bool AtCap => levels[Selected] >= table.Caps[Selected];
    protected bool CanBuy => Selected != None && !AtCap && Points >= Price;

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
        Redraw();
        Save();
    }

    protected internal override void OnLanguageChanged() => Redraw();

    /// <param name="buy">What the buy button does; it is on view only while a perk is selected.</param>
    protected void InitWindow(Action buy)
    {
        for (int id = 0; id < levels.Length; id++)
        {
            int pressed = id;
            OnPress(names.Slot(id), () => Select(pressed));
        }

        Obj(names.BuyButton).AddComponent(new GreyUnless(() => CanBuy));
        OnPress(names.BuyButton, buy);
        OnPress(names.Help, ShowHelp);
        OnPress(names.Close, () => GC.Windows.CloseAnimated(Window));
        Orvik.OnEnableEvent(Window, () => Obj(names.Sparks).Active = false);
    }

    /// <summary>Pays for the next level of the selected perk and grants it.</summary>
    protected void RaiseSelected()
    {
        if (!CanBuy)
            return;

        Points -= Price;
        levels[Selected]++;
        ApplyLevel(Selected);
        Redraw();
        Save();
        Celebrate();
    }

    /// <summary>Puts a perk's level into force, where its readers do not look it up themselves.</summary>
    protected abstract void ApplyLevel(int id);

    protected abstract RunesInfo GetNameAndInfo(int id);

    protected abstract Sprite PictureOf(int id, bool selected);

    protected virtual string PointsText() => $"{Points}";

    protected virtual void DrawSlot(int id)
    {
        Img(names.Slot(id)).Sprite = PictureOf(id, id == Selected);
        Obj(names.Badge(id)).Active = levels[id] > 0;
        Label(names.Level(id)).Value = levels[id] > 0 ? $"{levels[id]}" : "";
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
        Selected = id;
        GC.Audio.PlaySound(Sounds.Button);
        Redraw();
    }

    private void ShowHelp() => GC.DW.CreateDialogueWindow(
        Texts[table.Help], Texts[Txt.HelpMore105], Texts[Txt.Ok7], () => Tell(table.HelpMore));

    private void Redraw()
    {
        Label(names.Points).Value = PointsText();
        for (int id = 0; id < levels.Length; id++)
            DrawSlot(id);

        Obj(names.Hint).Active = Selected == None;
        Obj(names.Details).Active = Selected != None;
        if (Selected == None)
            return;

        var (name, info) = GetNameAndInfo(Selected);
        Img(names.Icon).Sprite = PictureOf(Selected, selected: false);
        Label(names.Name).Value = name;
        Obj(names.Name).Box = PerkLayout.NameBox(alone: info == "");
        Label(names.Info).Value = info;
        Label(names.Price).Value = $"{Price}";
    }

    private void Celebrate()
    {
        GC.Audio.PlaySound(Sounds.Buy);
        var sparks = Obj(names.Sparks);
        sparks.Box = Obj(names.Slot(Selected)).Box;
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
