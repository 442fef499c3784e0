namespace Vela.Client.Tests.App;

/// <summary>What the scripts reach of the framework and the resource system, called as the game's scripts call it.</summary>
public sealed class ScriptReachTests : GameTest
{
    [Fact]
    public void Scripts_reach_the_framework_helpers_on_the_engine_objects()
    {
        Start();

        LuaScript.Run("""
            local box = Vela.SceneObject("Box", Vela.Main.instance.uiRoot)
            box.Transform:SetLocalPosition(1, 2, 3)
            assert(select(2, box.Transform:GetLocalPosition()) == 2)
            local callbacks = box:AddMissingComponent(Vela.MonoCallback)
            assert(box:AddMissingComponent(Vela.MonoCallback) == callbacks and box:HaveComponent(Vela.MonoCallback))
            callbacks.update = function() ticks = (ticks or 0) + 1 end
            box:EnableComponents(Vela.MonoCallback, false)
            assert(not callbacks.Enabled)
            box:EnableComponents(Vela.MonoCallback, true)

            local rect = Vela.Widgets.RawImage(Vela.Main.instance.uiRoot)
            rect:SetUVRect(0, 0, 0.5, 0.5)
            rect.UiRect:SetPivot(0.25, 0.75)
            assert(select(2, rect.UiRect:GetPivot()) == 0.75)

            assert(Vela.Platform.name == "Android" and not Vela.Platform.isEditor and not Vela.Platform.isWebGL)
            Vela.BaseSettings():Save()
            local id = Vela.StringPool.Add("reached/by/script")
            assert(Vela.StringPool.Get(id) == "reached/by/script" and Vela.StringPool.count >= id and Vela.StringPool.memory > 0)

            local doomed = Vela.SceneObject("Doomed")
            Vela.ObjectEx.Destroy(doomed)
            assert(not Vela.ObjectEx.IsNull(doomed))
            """);
        Step(2);

        Assert.True(LuaScript.Get<bool>("return Vela.ObjectEx.IsNull(Vela.SceneObject.Find('Doomed')) and ticks > 0"));
    }

    [Fact]
    public void Scripts_reach_the_resource_system()
    {
        Launcher.Write("note.txt", "from the group");
        Start();

        Assert.Equal(["from the group", 1L, true, false, true, false], LuaScript.Run("""
            local R = Vela.ResourceManager
            local seen = 0
            local function count() seen = seen + 1 end
            R.add_onLoadAssetRequest(count)
            local request = R.LoadAsset("note.txt", Vela.TextAsset)
            local text = request.asset.Text
            request:Dispose()
            R.remove_onLoadAssetRequest(count)
            R.LoadAsset("note.txt", Vela.TextAsset):Dispose()

            R.updatePoolInterval = 2
            R.quitting = false
            assert(R.groups["mod_launcher"] == R.GetGroup("mod_launcher") and R.currentDownloadSize + R.totalDownloadSize == 0)
            assert((R.config == nil or R.config.versionUrl == R.versionUrl) and R.updatePoolInterval == 2 and not R.logEnabled)
            return text, seen, R.mode == Vela.ResourceMode.Package, R.editorMode, R.inited,
                Vela.ResourceSettings.instance:IsAudioFile("a.txt")
            """));
    }
}
