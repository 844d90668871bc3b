/*
 * Checks that the nine anchor points of the camera fit, turned into screen positions, match the
 * corners, edge middles and centre of the main camera's view.
 */
namespace Pellowdrift.Tests;

public class CameraFitTests
{
    [Fact]
    public void TheNinePointsLieOnTheEdgesAndMiddleOfTheView()
    {
        using var game = GameDriver.Start(new SaveGame());
        var (fit, view) = (game.GC.Field.cameraFit, game["Main Camera"].ScreenRect);
        Vector2[] points =
        [
            fit.BottomLeft, fit.BottomCenter, fit.BottomRight,
            fit.MiddleLeft, fit.MiddleCenter, fit.MiddleRight,
            fit.TopLeft, fit.TopCenter, fit.TopRight,
        ];

        Assert.Equal(fit.UnitsForWidth, fit.Width, tolerance: 1e-4f);
        foreach (var (i, point) in points.Index())
        {
            // The points run row by row from the bottom: i % 3 is the column and i / 3 the row.
            // Halving gives fractions of the view, so i = 5, MiddleRight, becomes (1, 0.5).
            var onScreen = view.Min + (view.Max - view.Min) * new Vector2(i % 3, i / 3) / 2;
            Assert.Equal(0, Vector2.Distance(point, game.Scene.MainCamera.ScreenToWorld(onScreen)), tolerance: 1e-3f);
        }
    }
}
