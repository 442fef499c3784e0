/*
 * Checks that preferences outlive a restart of the engine, and what happens when their file is
 * damaged or cannot be written. Values go in through the static Preferences, RestartEngine ends
 * the session, and reading afterwards shows what was kept.
 */
namespace Vela.Engine.Tests.Storage;

public sealed class PreferencesTests : EngineTest
{
    [Fact]
    public void ValuesOutliveTheSessionAndAKeyHoldsOneKind()
    {
        Preferences.SetInt("count", 3);
        Preferences.SetFloat("odd", float.NaN);
        Preferences.SetInt("name", 1);
        // The text takes the place of the integer under this key, so GetInt later falls back to
        // its default of -1.
        Preferences.SetText("name", "薇拉");
        Preferences.SetInt("gone", 1);
        Preferences.Remove("gone");

        RestartEngine();

        Assert.Equal((3, float.NaN, "薇拉"), (Preferences.GetInt("count"), Preferences.GetFloat("odd"), Preferences.GetText("name")));
        Assert.Equal((-1, false), (Preferences.GetInt("name", -1), Preferences.Contains("gone")));
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""{"Integers": null}""")]
    [InlineData("""{"Integers": {"count": "many"}}""")]
    public void ADamagedFileIsSetAsideAndTheDefaultsApply(string damaged)
    {
        File.WriteAllText(Preferences.FilePath, damaged);

        Assert.Equal(7, Preferences.GetInt("count", 7));
        Assert.Single(Logs.TakeWarnings());
        Assert.Equal(damaged, File.ReadAllText(Preferences.FilePath + ".damaged"));
    }

    [Fact]
    public void AFailedSaveIsReportedAndTheNextOneMakesUpForIt()
    {
        // A directory in the place of the temporary file makes the save fail.
        Directory.CreateDirectory(Preferences.FilePath + ".tmp");
        Preferences.SetInt("count", 1);
        Preferences.Save();
        Logs.ExpectError("could not be saved");

        Directory.Delete(Preferences.FilePath + ".tmp");
        // The value is not set again, so the restart itself must write what the failed save left
        // over.
        RestartEngine();
        Assert.Equal(1, Preferences.GetInt("count"));
    }
}
