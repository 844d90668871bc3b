namespace Pellowdrift.Game;

/// <summary>Turns a button grey while what it offers is out of reach. It can still be pressed, so that the player is told why.</summary>
public sealed class GreyUnless(Func<bool>? available = null) : Behaviour
{
    private Image? image;
    private Sprite? skin;
    private Sprite? grey;

    public Func<bool>? Available { get; set; } = available;

    protected override void OnCreate()
    {
        image = Object.Get<Image>();
        skin = image.Sprite;
        grey = Scene.Device.Resources.Sprite("Bees/" + Ui.Grey);
    }

    protected override void LateUpdate() => image?.Sprite = Available?.Invoke() == false ? grey : skin;
}
