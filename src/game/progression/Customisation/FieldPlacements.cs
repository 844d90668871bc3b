using System.Text.Json;

namespace Pellowdrift.Game;

/// <summary>Where each Earth kind wears its hat and its glasses. The figures are tuned to the pictures, and kept beside them.</summary>
public sealed record FieldPlacements(
    IReadOnlyList<BeeCustomPosition> CustomHatPositions,
    IReadOnlyList<BeeCustomPosition> CustomGlassesPositions)
{
    public static FieldPlacements InitCustomPositions(Resources resources)
    {
        using var tables = JsonDocument.Parse(resources.Text("Bees/Custom/placements", ".json"));
        return new FieldPlacements(Rows(tables.RootElement.GetProperty("hats")), Rows(tables.RootElement.GetProperty("glasses")));
    }

    public BeeCustomPosition Of(int kind, CustomType type) => (type == CustomType.hat ? CustomHatPositions : CustomGlassesPositions)[kind];

    // A row is [x, y, scale, degrees].
    private static BeeCustomPosition[] Rows(JsonElement table) =>
    [
        .. table.EnumerateArray().Select(row =>
            new BeeCustomPosition(new(row[0].GetSingle(), row[1].GetSingle()), new(row[2].GetSingle()), row[3].GetSingle())),
    ];
}
