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

        Assert.Equal((1, true), (Preferences.GetInt("T_Zebra"), GameSwitch.Get("Zebra").isOn));
        Assert.Equal(("aardvark", "Zebra"), (LogSwitch.instances[0].name, LogSwitch.instances[^1].name));
    }

    [Fact]
    public void OnlyRealChangesAreSavedAndABatchSavesAtItsOutermostEnd()
    {
        var x = new PlayerPrefsFloat("x", 10) { value = 10 };
        PlayerPrefsValue.BeginUpdate();
        PlayerPrefsValue.BeginUpdate();
        x.value = 11;
        x.value = 12;
        PlayerPrefsValue.EndUpdate();
        Assert.False(File.Exists(Preferences.FilePath));

        PlayerPrefsValue.EndUpdate();
        Assert.Contains("12", File.ReadAllText(Preferences.FilePath));
    }
}
