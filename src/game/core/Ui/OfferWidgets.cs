namespace Pellowdrift.Game;

/// <summary>The widgets of an <see cref="OfferRow"/> with a level and two price buttons.</summary>
public sealed class OfferWidgets(SceneObject row)
{
    public Image Img { get; } = row.Find<Image>("Icon");
    public Text Name { get; } = row.Find<Text>("Name");
    public Text Info { get; } = row.Find<Text>("Info");
    public Text Lvl { get; } = row.Find<Text>("Lvl");

    /// <summary>The button of the everyday currency.</summary>
    public SceneObject Honey { get; } = row.Find("Honey");

    /// <summary>The button of the premium currency.</summary>
    public SceneObject Amber { get; } = row.Find("Amber");

    public Image HoneyImg { get; } = row.Find<Image>("Honey");
    public Image HoneyIcon { get; } = row.Find<Image>("HoneyIcon");
    public Text CostH { get; } = row.Find<Text>("CostH");
    public Text CostA { get; } = row.Find<Text>("CostA");

    /// <summary>Without the upper button the lower one moves to the middle, but not in view: a finger may still be there.</summary>
    public void ShowSoftButton(bool shown)
    {
        Honey.Active = shown;
        if (shown || !row.ActiveInHierarchy)
            Amber.Box = shown ? OfferRow.LowerButton : OfferRow.MiddleButton;
    }
}
