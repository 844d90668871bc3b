using static Pellowdrift.Game.CustomItemsBaseData;

namespace Pellowdrift.Game;

/// <summary>The window in which one discovered kind at a time tries items on. It is redrawn whenever it opens.</summary>
public sealed class WardrobeWindow(GameController game) : Feature(game)
{
    private const int Nothing = BeesCustomed.Nothing;

    private PreviewPlacements CustomHatUIPositions = null!;
    private PreviewPlacements CustomGlassUIPositions = null!;

    public int selectedBee { get; private set; }
    public int pickedCustomItemId { get; private set; } = Nothing;

    private SceneObject WindowCustom => Obj("WindowCustom");
    private IEnumerable<SceneObject> Cells => Obj("CustomContent").Children.SelectMany(row => row.Children);

    internal void Init(FieldPlacements placements)
    {
        CustomHatUIPositions = new PreviewPlacements(placements, CustomType.hat);
        CustomGlassUIPositions = new PreviewPlacements(placements, CustomType.glasses);

        OnPress("WindowCustomLeftClick", () => Browse(-1));
        OnPress("WindowCustomRightClick", () => Browse(1));
        OnPress("WindowCustomBuyButton", UsePickedItem);
        OnPress("WindowCustomClose", () => GC.Windows.CloseAnimated(WindowCustom));
        OnPress("LowButtonCustom", () =>
        {
            CustomChangeBeeId(0);
            GC.Windows.ChangeStatusWindow(WindowCustom);
        });
        Obj("WindowCustomBuyButton").AddComponent(
            new GreyUnless(() => pickedCustomItemId == Nothing || GC.Custom.CanTake(pickedCustomItemId)));

        // On the click rather than the press, so that dragging the list picks nothing.
        foreach (var (id, cell) in Cells.Index())
            cell.Get<Button>().Clicked = () => PickCustomItem(id);
    }

    /// <summary>Steps through the discovered kinds, and shows the one reached in what it wears.</summary>
    internal void CustomChangeBeeId(int value)
    {
        int last = Math.Max(GC.Bees.CountOfUnlockedBeeCalculate(-1) - 1, 0);
        selectedBee = Math.Clamp(selectedBee + value, 0, last);
        Obj("WindowCustomLeftClick").Active = selectedBee > 0;
        Obj("WindowCustomRightClick").Active = selectedBee < last;

        Label("WindowCustomBeeName").Value = Texts.BeesName(selectedBee).Trim();
        Img("CustomBeeImage").Sprite = GC.Sprites.OfKind(selectedBee);
        Obj("CustomBeeImage").Zoom = CustomHatUIPositions.Rows[selectedBee].LocalScaleBee;
        CustomHatUIPositions.Place(Obj("WindowCustomHat"), selectedBee);
        CustomGlassUIPositions.Place(Obj("WindowCustomGlasses"), selectedBee);
        UpdateUiSkins();
        UpdateScroll();
        SetCustomButtons();
    }

    private void Browse(int step)
    {
        CustomChangeBeeId(step);
        React(Sounds.Button);
    }

    private void PickCustomItem(int id)
    {
        if (pickedCustomItemId != Nothing && !IsOwned(pickedCustomItemId))
            PreviewWorn(CustomItemsBaseData.GetType(pickedCustomItemId));
        Preview(CustomItemsBaseData.GetType(id), id);
        if (id == pickedCustomItemId)
            return;

        pickedCustomItemId = id;
        UpdateScroll();
        SetCustomButtons();
        React(Sounds.Button);
        GC.Cloud.SaveData();
    }

    private void UsePickedItem()
    {
        if (pickedCustomItemId == Nothing)
            return;

        bool isNew = !IsOwned(pickedCustomItemId);
        if (!GC.Custom.BuyCustom(selectedBee, pickedCustomItemId))
            return;

        CustomChangeBeeId(0);
        React(isNew ? Sounds.Buy : Sounds.Button);
        if (isNew)
            Obj("WindowCustomCheer").PlayCheer();
    }

    private void React(string sound)
    {
        GC.Audio.PlaySound(sound);
        Obj("WindowCustomModel").Get<Animator>().Play(WardrobeLayout.BounceClip);
    }

    private bool IsOwned(int id) => GC.Custom.customBeesData.IsBought(id);

    private bool IsWorn(int id) => GC.Custom.BeesCustomizaded.HasAny(selectedBee, id);

    private void UpdateUiSkins()
    {
        PreviewWorn(CustomType.hat);
        PreviewWorn(CustomType.glasses);
    }

    private void PreviewWorn(CustomType type) => Preview(type, GC.Custom.BeesCustomizaded.Get(selectedBee, type));

    private void Preview(CustomType type, int id)
    {
        var image = Img(type == CustomType.hat ? "WindowCustomHat" : "WindowCustomGlasses");
        image.Enabled = id != Nothing;
        image.Sprite = image.Enabled ? Picture(PictureOf(id)) : null;
    }

    private void UpdateScroll()
    {
        foreach (var (id, cell) in Cells.Index())
        {
            cell.Get<Image>().Sprite = Picture(id == pickedCustomItemId ? "Custom/item_1" : IsWorn(id) ? "Custom/item_2" : "Custom/item_0");
            cell.Find("Close").Active = !IsOwned(id);
        }
    }

    private void SetCustomButtons()
    {
        int id = pickedCustomItemId;
        bool picked = id != Nothing;
        bool priced = picked && !IsOwned(id) && GetValueType(id) != CustomPriceType.real;
        Obj("WindowCustomHint").Active = !picked;
        Obj("WindowCustomBuyButton").Active = picked;
        Obj("WindowCustomBuyButton").Box = WardrobeLayout.BuyButton(priced);
        Obj("WindowCustomPrice").Active = priced;
        if (!picked)
            return;

        Label("WindowCustomValueLabel").Value = $"<sprite index= {(int)GetValueType(id)}> {Numbers.CalculateNumbers(GetValue(id))}";
        Label("WindowCustomBuyButtonText").Value =
            Texts[!IsOwned(id) ? Txt.CustomUnlock263 : IsWorn(id) ? Txt.CustomTakeOff264 : Txt.CustomWear265];
    }
}
