namespace Pellowdrift.Game;

/// <summary>A cell of the wardrobe's list, and the item that it stands for.</summary>
internal sealed class CustomSpriteHolder(SceneObject cell, int item)
{
    private readonly Image Back = cell.Get<Image>();
    private readonly Image Img = cell.Find<Image>("Img");
    private readonly Image Close = cell.Find<Image>("Close");

    public Button Button { get; } = cell.Get<Button>();
    public int id => item;

    public void Show(CustomItemData look)
    {
        (Back.Sprite, Img.Sprite, Close.Sprite) = look;
        Close.Object.Active = look.Closed != null;
    }
}
