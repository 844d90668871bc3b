/*
 * Checks the stored values, the pending amounts and the deadlines that Orvik keeps in Preferences.
 * One machine lasts for a whole test, while Restart commits and boots it again, so that values are
 * read back as the next run would see them.
 */
using System.Globalization;

namespace Pellowdrift.Tests;

public sealed class SavesLoadSystemTests : IDisposable
{
    private readonly Machine machine = new();
    private Preferences preferences;

    public SavesLoadSystemTests() => preferences = machine.Boot().Preferences;

    /// <summary>
    /// Made anew at each use, so that after Restart it wraps the new preferences and not the old
    /// ones.
    /// </summary>
    private Orvik.SavesLoadSystem Saves => new(preferences);

    public void Dispose() => machine.Dispose();

    [Fact]
    public void EveryKindComesBackInTheNextRunAndAMissingKeyStaysMissing()
    {
        Saves.S("text", "");
        Saves.F("float", 0.1f);
        Saves.LI("long", long.MaxValue);
        Saves.B("flag", false);
        Saves.ISum("sum", int.MaxValue);
        // The sum stops at int.MaxValue instead of wrapping round to a negative number.
        Saves.ISum("sum", 5);
        Saves.BA("bytes", [1, 2]);
        Restart();
        byte[] bytes = Saves.BA("bytes");
        // Writing to the returned array must not reach the stored bytes: the next read still gives
        // 1, 2 until the array is saved.
        bytes[0] = 9;
        Assert.Equal([1, 2], Saves.BA("bytes"));
        Saves.BA("bytes", bytes);
        Restart();

        Assert.True(Saves.H("text") && Saves.H("flag"));
        Assert.Equal((0.1f, long.MaxValue, int.MaxValue), (Saves.F("float"), Saves.LI("long"), Saves.I("sum")));
        Assert.Equal([9, 2], Saves.BA("bytes"));
        Assert.Equal(("", 0, -1, 0), (Saves.S("none"), Saves.I("none"), Saves.IntOr("none", -1), Saves.BA("none").Length));
        Assert.False(Saves.H("none"));
    }

    [Theory]
    [InlineData(5, 2)]
    [InlineData(3, null)]
    [InlineData(2, null)]
    public void APendingAmountIsPositiveOrAbsent(int promised, int? left)
    {
        var sprayer = new Orvik.Sprayer(Saves);
        sprayer.AddSprayComponent("owed", promised);
        // 5 - 3 leaves 2, but 3 - 3 = 0 and 2 - 3 = -1 both remove the key, hence the null.
        sprayer.MinusSprayComponent("owed", 3);

        Assert.Equal(left, preferences["owed"].Integer);
    }

    [Fact]
    public void ADeadlineSurvivesAChangeOfLocaleAndGoesNegative()
    {
        var time = new Orvik.EncriptedTime(Saves, machine.Clock);
        // The Thai culture counts years by the Buddhist calendar, so formatting with it would
        // store 2573 instead of 2030.
        CultureInfo.CurrentCulture = new CultureInfo("th-TH");
        time.SaveTime("until", 12);
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        machine.Clock.Advance(TimeSpan.FromHours(13));

        // The clock begins at noon on 1 May, so 12 hours on is midnight. After 13 hours the
        // deadline lies one hour back.
        Assert.Equal("2030-05-02 00:00:00", Saves.S("until"));
        Assert.Equal(TimeSpan.FromHours(-1), time.LoadTimeSpan("until"));
        Assert.Equal(-60, time.LoadTimeMinutes("until"));
        Assert.Throws<FormatException>(() => time.LoadTimeSpan("none"));
    }

    private void Restart()
    {
        preferences.Commit();
        preferences = machine.Boot().Preferences;
    }
}
