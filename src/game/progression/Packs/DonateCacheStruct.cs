namespace Pellowdrift.Game;

/// <summary>The widgets of a pack's row.</summary>
internal readonly struct DonateCacheStruct(SceneObject row)
{
    public Image Img { get; } = row.Find<Image>("Icon");
    public Text Name { get; } = row.Find<Text>("Name");
    public Text Info { get; } = row.Find<Text>("Info");

    /// <summary>The badge on the row's corner.</summary>
    public Image Anonce { get; } = row.Find<Image>("Anonce");

    /// <summary>The button that takes the pack.</summary>
    public Image Money { get; } = row.Find<Image>("Money");

    public Image MoneyIcon { get; } = row.Find<Image>("MoneyIcon");
    public Text CostM { get; } = row.Find<Text>("CostM");
}
