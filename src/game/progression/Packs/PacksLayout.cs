using static Pellowdrift.Game.Ui;

namespace Pellowdrift.Game;

internal static class PacksLayout
{
    public static SceneObject Earth() =>
        Build("WindowDonate", "Donate", Theme.Earth, PackTable.CountOfDonates, PackTable.DonateData);

    public static SceneObject Mars() =>
        Build("WindowMarsDonate", "DonateMars", Theme.Mars, PackTable.CountOfMarsDonates, PackTable.DonateMarsData);

    private static SceneObject Build(string name, string prefix, Theme theme, int count, Func<Localization, int, DonateDataStruct> describe)
    {
        return OfferRow.ListWindow(name, prefix, theme, Txt.DepotTitle3, Enumerable.Range(0, count).Select(Row));

        SceneObject Row(int slot)
        {
            var row = OfferRow.Build(theme, $"{slot}", TakeButton(slot), Picture("Anonce", Box.TopLeft(4, 4, 96, 96), null));
            row.Find("Name").With(new LocalizedText(new Wording(texts => describe(texts, slot).Name)));
            row.Find("Info").With(new LocalizedText(new Wording(texts => describe(texts, slot).Info)));
            return row;
        }
    }

    private static SceneObject TakeButton(int slot) => slot == PackSlot.Video
        ? Button("Money", OfferRow.MiddleButton, "video_0")
        : TextButton("Money", OfferRow.MiddleButton, Green, "CostM");
}
