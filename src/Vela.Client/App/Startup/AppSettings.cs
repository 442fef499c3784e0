using VelaFramework;

namespace Vela.Client.App;

/// <summary>The shell's settings, from the built-in resource "AppSettings".</summary>
public sealed class AppSettings : JsonSettings<AppSettings>
{
    /// <summary>For <see cref="Main.envUrl"/>, where the first scene leaves it empty.</summary>
    public string envUrl = "";

    /// <summary>For <see cref="Main.downLoadEnvUrl"/>, where the first scene leaves it empty.</summary>
    public string downLoadEnvUrl = "";

    /// <summary>The key that framed ciphertext has until the scripts set another.</summary>
    public string xxteaKey = "58KPTRhwqz";
}
