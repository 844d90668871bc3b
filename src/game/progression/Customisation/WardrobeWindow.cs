/*
 * Runs the wardrobe: stepping through the kinds, trying an item on, and buying, wearing or taking
 * it off. Init must come first, since it fills the placements, frames and cells that all drawing
 * uses. Two fields carry the state, the kind on view and the picked item, and the drawing methods
 * read both afresh. Browsing, opening and a successful purchase go through CustomChangeBeeId,
 * which redraws everything; picking an item redraws only the preview, the cells and the buttons.
 */
using static Pellowdrift.Game.CustomItemsBaseData;

namespace Pellowdrift.Game;

/// <summary>The window in which one discovered kind at a time tries items on. It is redrawn whenever it opens.</summary>
public sealed class WardrobeWindow(GameController game) : Feature(game)
{
    private const int Nothing = BeesCustomed.Nothing;

    private PreviewPlacements CustomHatUIPositions = null!;
    private PreviewPlacements CustomGlassUIPositions = null!;
    private CustomSpriteHolder[] LineObjects = [];

    /// <summary>Plain, picked, worn.</summary>
    private Sprite[] CustomFrames = [];

    /// <summary>
    /// Counted from 0 and kept within the discovered kinds by CustomChangeBeeId. It indexes the
    /// placement rows.
    /// </summary>
    private int selectedBee;
    /// <summary>
    /// Set only by a click on a cell. It survives browsing and closing, so once something is picked
    /// the hint does not come back.
    /// </summary>
    private int pickedCustomItemId = Nothing;

    private SceneObject WindowCustom => Obj(GameWindows.Wardrobe.Root);
    private SceneObject CustomizationScroll => Obj(WardrobeLayout.ScrollName);
    private Sprite CustomClosed => Picture("Custom/item_lock_frame");

    internal void Init(FieldPlacements placements)
    {
        CustomHatUIPositions = new PreviewPlacements(placements, CustomType.hat);
        CustomGlassUIPositions = new PreviewPlacements(placements, CustomType.glasses);
        CustomFrames = GC.Sprites.Numbered("Custom/item_", 3);
        // The layout lays ids out row by row from 0, so flattening the rows makes a cell's
        // position its item id. A change of order there would attach the wrong ids here.
        var cells = CustomizationScroll.Find("CustomContent").Children.SelectMany(row => row.Children);
        LineObjects = [.. cells.Select((cell, id) => new CustomSpriteHolder(cell, id))];

        OnPress("WindowCustomLeftClick", () => Browse(-1));
        OnPress("WindowCustomRightClick", () => Browse(1));
        OnPress("WindowCustomBuyButton", UsePickedItem);
        OnPress("WindowCustomClose", () => GC.Windows.CloseAnimated(WindowCustom));
        OnPress("LowButtonCustom", () =>
        {
            // A step of 0 keeps the kind but draws it afresh, before the window changes its state.
            CustomChangeBeeId(0);
            GC.Windows.ChangeStatusWindow(WindowCustom);
        });
        // The condition is a function, so it can follow the current pick. With nothing picked it
        // holds, and SetCustomButtons hides the button anyway.
        Obj("WindowCustomBuyButton").AddComponent(
            new GreyUnless(() => pickedCustomItemId == Nothing || GC.Custom.CanTake(pickedCustomItemId)));

        // On the click rather than the press, so that dragging the list picks nothing.
        foreach (var cell in LineObjects)
            cell.Button.Clicked = () => PickCustomItem(cell.id);
    }

    /// <summary>Steps through the discovered kinds, and shows the one reached in what it wears.</summary>
    internal void CustomChangeBeeId(int value)
    {
        // Index of the last discovered kind. The floor of 0 matters when the count is 0, since
        // Math.Clamp throws if its upper bound is below its lower. With a count of 4, last is 3; a
        // step of 1 from kind 3 gives 4, is clamped back to 3, and the right arrow is hidden.
        int last = Math.Max(GC.Bees.CountOfUnlockedBeeCalculate(-1) - 1, 0);
        selectedBee = Math.Clamp(selectedBee + value, 0, last);
        Obj("WindowCustomLeftClick").Active = selectedBee > 0;
        Obj("WindowCustomRightClick").Active = selectedBee < last;

        Label("WindowCustomBeeName").Value = Texts.BeesName(selectedBee).Trim();
        Img("CustomBeeImage").Sprite = GC.Sprites.OfKind(selectedBee);
        // The bee's own zoom is taken from the hat placements; the glasses placements are not
        // asked for it.
        Obj("CustomBeeImage").Zoom = CustomHatUIPositions.Rows[selectedBee].LocalScaleBee;
        SetUIHat();
        SetUIGlasses();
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
        if (id == pickedCustomItemId)
            return;

        // An item that was only tried on comes off again. An unowned hat gives way to the worn one
        // even when the new pick is glasses, while an owned pick of the other type stays on the
        // model. This must precede the new preview, which would be overwritten if both are of one
        // type.
        if (pickedCustomItemId != Nothing && !IsOwned(pickedCustomItemId))
            PreviewWorn(CustomItemsBaseData.GetType(pickedCustomItemId));
        Preview(CustomItemsBaseData.GetType(id), id);
        // Set before the two redraws below, which read it to choose the frame, the caption and the
        // price.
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

        // Read before the purchase, which may change the answer. The result decides between the
        // buying sound with a cheer and the plain button sound.
        bool isNew = !IsOwned(pickedCustomItemId);
        // Owned items take this path too, as the captions for wearing and taking off show. A
        // refusal leaves the window as it was.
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

    /// <summary>
    /// Owning depends on the item alone, whereas wearing, below, is asked for the kind on view. One
    /// purchase thus counts as owned for every kind.
    /// </summary>
    private bool IsOwned(int id) => GC.Custom.customBeesData.IsBought(id);

    private bool IsWorn(int id) => GC.Custom.BeesCustomizaded.HasAny(selectedBee, id);

    private void SetUIHat() => CustomHatUIPositions.Place(Obj("WindowCustomHat"), selectedBee);

    private void SetUIGlasses() => CustomGlassUIPositions.Place(Obj("WindowCustomGlasses"), selectedBee);

    private void UpdateUiSkins()
    {
        PreviewWorn(CustomType.hat);
        PreviewWorn(CustomType.glasses);
    }

    private void PreviewWorn(CustomType type)
    {
        var outfits = GC.Custom.BeesCustomizaded;
        Preview(type, type == CustomType.hat ? outfits.GetHat(selectedBee) : outfits.GetGlasses(selectedBee));
    }

    private void Preview(CustomType type, int id)
    {
        var image = Img(type == CustomType.hat ? "WindowCustomHat" : "WindowCustomGlasses");
        // Nothing hides the picture and clears its sprite, so no picture is looked up for that id.
        image.Enabled = id != Nothing;
        image.Sprite = image.Enabled ? Picture(PictureOf(id)) : null;
    }

    private void UpdateScroll()
    {
        foreach (var cell in LineObjects)
            cell.Show(GetCustomItemData(cell.id));
    }

    private CustomItemData GetCustomItemData(int id) =>
        new(CustomFrames[id == pickedCustomItemId ? 1 : IsWorn(id) ? 2 : 0], Picture(PictureOf(id)), IsOwned(id) ? null : CustomClosed);

    private void SetCustomButtons()
    {
        int id = pickedCustomItemId;
        bool picked = id != Nothing;
        // The first test guards the lookups after it, which would otherwise be given Nothing as an
        // id. An owned item, or one of price type real, shows no price, and the buy button then
        // stands in the middle.
        bool priced = picked && !IsOwned(id) && GetValueType(id) != CustomPriceType.real;
        Obj("WindowCustomHint").Active = !picked;
        Obj("WindowCustomBuyButton").Active = picked;
        Obj("WindowCustomBuyButton").Box = WardrobeLayout.BuyButton(priced);
        Obj("WindowCustomPrice").Active = priced;
        if (!picked)
            return;

        // The number of the price type doubles as the index of the icon in the text, so the enum's
        // order and the icons must agree.
        Label("WindowCustomValueLabel").Value = $"<sprite index= {(int)GetValueType(id)}> {Numbers.CalculateNumbers(GetValue(id))}";
        Label("WindowCustomBuyButtonText").Value =
            Texts[!IsOwned(id) ? Txt.CustomUnlock263 : IsWorn(id) ? Txt.CustomTakeOff264 : Txt.CustomWear265];
    }
}
