/*
 * Checks that the warning for a missing file ends with the script position that asked for it.
 * Requests are made from C# and from a Lua chunk named "test", and the warnings are read after two
 * frames.
 */
using VelaFramework;

namespace Vela.Client.Tests.App;

public sealed class ScriptPositionTests : GameTest
{
    [Fact]
    public void ALoadThatFailsNamesTheLineOfTheScriptThatAskedForIt()
    {
        Start();
        using AssetRequest fromCode = ResourceManager.LoadAsset("Textures/none.png", typeof(Texture));
        LuaScript.Run("""
            local R = Vela.ResourceManager
            R.LoadAsset("Textures/none.png", Vela.Texture)
            R.InstantiateAsync("Panels/none.prefab:Button")
            R.LoadFileAsync("Lua/none.lua")
            """);
        Step(2);

        // Four requests give three warnings: the C# and script requests for the same texture share
        // one, and it names the script's line.
        string[] warnings = Logs.TakeWarnings();
        Assert.Equal(3, warnings.Length);
        Assert.Contains("file not exist, path:Textures/none.png (asked for at test:2)", warnings);
        Assert.Single(warnings, warning => warning.Contains("path:Panels/none.prefab", StringComparison.Ordinal) && warning.EndsWith("(asked for at test:3)", StringComparison.Ordinal));
        Assert.Contains("file not exist, path:Lua/none.lua (asked for at test:4)", warnings);
    }
}
