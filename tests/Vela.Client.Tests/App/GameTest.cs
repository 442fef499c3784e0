using Vela.Client.App;
using Vela.Client.Tests.Support;
using Vela.Desktop;
using Vela.Sample.Art;

namespace Vela.Client.Tests.App;

/// <summary>The base of tests that start the client as <c>play</c> does, from packed scripts.</summary>
public abstract class GameTest : EngineTest
{
    protected GameTest(string platform = "Android")
        : base(options => options with { PlatformName = platform, PhoneHost = new StandInActivity() })
    {
        Content = new TestContent(Folder);
        Launcher = Content.Group("mod_launcher");
    }

    protected static Main Entry => Main.instance!;

    protected TestContent Content { get; }

    /// <summary>The group that the scripts start from.</summary>
    protected ContentFolder Launcher { get; }

    /// <summary>Opens the first scene. The script runs in the next frame.</summary>
    /// <param name="checksSources">False publishes scripts that do not compile, or compiled ones, as they are.</param>
    protected void Open(string mainScript = "", bool checksSources = true)
    {
        Launcher.Write("Lua/Main.lua", mainScript);
        Content.Pack(checksSources);
        FirstScene.Open();
    }

    protected void Start(string mainScript = "", bool checksSources = true)
    {
        Open(mainScript, checksSources);
        Step();
    }
}
