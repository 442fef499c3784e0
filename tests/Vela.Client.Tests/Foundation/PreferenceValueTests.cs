/*
 * Follows switches and saved numbers as far as the preferences file. The tests look at the key a
 * switch is stored under, the error from a nameless switch, and the moment a batch of changes
 * reaches the disk. Restarting the engine shows that a value came from storage and not from
 * memory.
 */
using VelaFramework;

namespace Vela.Client.Tests.Foundation;

public sealed class PreferenceValueTests : EngineTest
{
    [Fact]
    public void ASwitchIsStoredUnderItsNameWhateverItsFamily()
    {
        LogSwitch.Get("Zebra", defaultValue: false).isOn = true;
        LogSwitch.Get("aardvark");
        Assert.True(File.Exists(Preferences.FilePath));

        RestartEngine();

        // The key is T_ plus the name without the switch class, so a GameSwitch reads what a
        // LogSwitch stored.
        Assert.Equal((1, true), (Preferences.GetInt("T_Zebra"), GameSwitch.Get("Zebra").isOn));
        Assert.Equal(("aardvark", "Zebra"), (LogSwitch.instances[0].name, LogSwitch.instances[^1].name));
    }

    [Fact]
    public void ASwitchMadeByItsConstructorSaysSoUntilItHasAName()
    {
        string message = LuaScript.Run("""
            local made = Vela.GameSwitch()
            local _, problem = pcall(function() return made.isOn end)
            made:Init("Made", true)
            assert(made.isOn)
            return problem
            """)[0] as string ?? "";

        Assert.Contains("GameSwitch.isOn: InvalidOperationException: This GameSwitch has no name yet", message, StringComparison.Ordinal);
    }

    [Fact]
    public void OnlyRealChangesAreSavedAndABatchSavesAtItsOutermostEnd()
    {
        // Assigning the default of 10 is no change; if it were saved, the file would already exist
        // at the check below.
        var x = new PlayerPrefsFloat("x", 10) { value = 10 };
        PlayerPrefsValue.BeginUpdate();
        PlayerPrefsValue.BeginUpdate();
        x.value = 11;
        x.value = 12;
        PlayerPrefsValue.EndUpdate();
        // Batches nest: the first EndUpdate closes the inner one and writes nothing.
        Assert.False(File.Exists(Preferences.FilePath));

        PlayerPrefsValue.EndUpdate();
        Assert.Contains("12", File.ReadAllText(Preferences.FilePath));
    }
}
