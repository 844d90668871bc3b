namespace Pellowdrift.Game;

/// <summary>The panel of location buttons, which folds up into a bar that shows only the current one.</summary>
public sealed class LocationSwitcher(GameController game) : Feature(game)
{
    /// <summary>The gap between two buttons, as a share of their height.</summary>
    public const float sizezs = 0.0541f;

    private SceneObject[] BackgroundsImgs = [];
    private float SwapperOrangeRTMinY;

    /// <summary>The planet has changed, and the panel has yet to be laid out for it.</summary>
    public bool NeedCalculateRightUIPannel { get; set; }

    private SceneObject BackSwapperWindow => Obj("SwapperBack");
    private SceneObject BackSwapperFrame => Obj("SwapperFrame");
    private SceneObject SwapCollapse => Obj("SwapCollapse");
    private SceneObject SwapperBackLow => Obj("SwapperBackLow");
    private SceneObject SwapperOrangeRT => Obj("SwapperOrange");
    private Image SwapperLowImg => Img("SwapperLowImg");
    private int FirstLocation => GC.Planets.SwapperIndex * Location.PerPlanet;

    public void InitSwap()
    {
        BackgroundsImgs = [.. Enumerable.Range(1, Location.PerPlanet).Select(n => BackSwapperFrame.Find($"Swap{n}"))];
        foreach (var (k, button) in BackgroundsImgs.Index())
            Orvik.OnClickDownListener(button, () => PressLocation(k));

        SwapperOrangeRTMinY = SwapperOrangeRT.Box.OffsetMin.Y;
        Orvik.OnClickDownListener(SwapCollapse, () => BackCollapse(true));
        Orvik.OnClickDownListener(SwapperBackLow, () => BackCollapse(false));
    }

    public void BackCollapse(bool status)
    {
        SwapperBackLow.Active = status;
        BackSwapperWindow.Active = !status;
    }

    public void CollapseIfShown()
    {
        if (CheckLastBeeOpened() > 0)
            BackCollapse(true);
    }

    /// <summary>The highest open button of the planet shown; with the boss there, that boss's location.</summary>
    public int CheckLastBeeOpened()
    {
        if ((GC.Planets.OnMars ? GC.Bosses.BossMarsLvl : GC.Bosses.BeeBossPower) > 0)
            return GC.Planets.OnMars ? Location.MarsBoss : Location.Queen;

        var registry = GC.Bees.Registry;
        return registry.CountOn(FirstLocation + 2) > 0 ? 2 : registry.CountOn(FirstLocation + 1) > 0 ? 1 : 0;
    }

    internal void ShowPlanetIcons()
    {
        foreach (var (k, button) in BackgroundsImgs.Index())
            button.Get<Image>().Sprite = GC.Sprites.LocationIcons[FirstLocation + k];
    }

    /// <summary>Puts the current location first, the others after it in order, and the collapse button last.</summary>
    internal void ChangeLocationPosition(int index)
    {
        SwapperLowImg.Sprite = GC.Sprites.LocationIcons[index];
        foreach (var button in BackgroundsImgs.Where((_, k) => k != index % Location.PerPlanet).Append(SwapCollapse))
            button.BringToFront();
    }

    /// <summary>Shows the buttons of the open locations, and shortens the panel by the height of the others.</summary>
    internal void Layout()
    {
        // The end of a change of planet asks again; until then the mark has to stay.
        if (NeedCalculateRightUIPannel && GC.Locations.Switching)
            return;

        NeedCalculateRightUIPannel = false;
        int last = CheckLastBeeOpened();
        SwapperBackLow.Active = false;
        BackSwapperWindow.Active = last >= 1;
        foreach (var (k, button) in BackgroundsImgs.Index())
            button.Active = k <= last;

        SetBottom(BackSwapperWindow, CalculateBackSwapperLocationCount());
        float y0 = SwapperOrangeRTMinY - BackgroundsImgs[0].Size.Y / 2;
        SetBottom(SwapperOrangeRT, y0 - y0 * last switch { 1 => 0.0657601f, 2 => 0.5432768f, _ => 1 });
    }

    private static void SetBottom(SceneObject panel, float y) =>
        panel.Box = panel.Box with { OffsetMin = panel.Box.OffsetMin with { Y = y } };

    private float CalculateBackSwapperLocationCount() =>
        BackgroundsImgs.Where(button => !button.Active).Aggregate(0f, (height, button) => height + (height * sizezs + button.Size.Y));

    private void PressLocation(int k)
    {
        if (!GC.Flags.CheckState(0))
            GC.Locations.GoTo(FirstLocation + k);
    }
}
