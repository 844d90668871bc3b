/*
 * Looks paths up in a small tree and checks the three outcomes of TryFind: one match gives its
 * full path, none gives null, and several throw.
 */
namespace Pellowdrift.Tests;

public sealed class NameTests
{
    [Theory]
    [InlineData("Price", "List/#0/Price")]
    [InlineData("List/#1/Name", "List/#1/Name")]
    [InlineData("Panel/Name", "Panel/Name")]
    [InlineData("Missing", null)]
    [InlineData("List/#2/Name", null)]
    [InlineData("Name", "\"List/#0/Name\", \"List/#1/Name\", \"Panel/Name\"")]
    [InlineData("List/Name", "\"List/#0/Name\", \"List/#1/Name\"")]
    public void ANameIsFoundOnlyWhereItIsTheOnlyOneOfItsKind(string path, string? found)
    {
        // Unnamed rows appear in paths by position, so List/#2 misses: the list has only rows 0
        // and 1.
        using var driver = SceneDriver.Of(
            Named("List", Named("", Named("Name"), Named("Price")), Named("", Named("Name"))),
            Named("Panel", Named("Name")));

        // An expectation that opens with a quote is part of the exception's message, not a path.
        if (found?.StartsWith('"') == true)
            Assert.Contains(found, Assert.Throws<AmbiguousNameException>(() => driver.TryFind(path)).Message);
        else
            Assert.Equal(found, driver.TryFind(path)?.Path);
    }

    private static SceneObject Named(string name, params ReadOnlySpan<SceneObject> children) => new(name, Box.Sized(10, 10), children);
}
