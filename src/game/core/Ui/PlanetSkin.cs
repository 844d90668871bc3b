namespace Pellowdrift.Game;

/// <summary>Swaps the picture of its object between the one it was laid out with and one for Mars.</summary>
public sealed class PlanetSkin(string marsPath) : Component
{
    private Sprite? earth;

    public void Show(bool mars)
    {
        var image = Object.Get<Image>();
        earth ??= image.Sprite;
        image.Sprite = mars ? Scene.Device.Resources.Sprite(marsPath) : earth;
    }
}
