/*
 * Runs scripts that touch many engine, resource and shell members, to show that each can be
 * reached from Lua under the expected name and with usable arguments. Most checks are asserts
 * inside the Lua text, so a failed one surfaces as an error from LuaScript.Run. Start runs first
 * in each test, as the scripts rely on what it sets up, such as Vela.Main.instance. Frames are
 * stepped only where an effect is delayed.
 */
namespace Vela.Client.Tests.App;

/// <summary>What the scripts reach of the framework and the resource system, called as the game's scripts call it.</summary>
public sealed class ScriptReachTests : GameTest
{
    [Fact]
    public void Scripts_reach_the_framework_helpers_on_the_engine_objects()
    {
        Start();

        // A second AddMissingComponent must return the component already there. The callback is
        // switched off and on again, so the tick count checked later also shows that enabling
        // restores the updates. Destroy takes effect later, hence IsNull is still false straight
        // after it.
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
        // Gives the update callback frames to run in and lets the pending destruction happen.
        Step(2);

        // Find returns nothing for the destroyed object, and IsNull must accept that as well as an
        // object.
        Assert.True(LuaScript.Get<bool>("return Vela.ObjectEx.IsNull(Vela.SceneObject.Find('Doomed')) and ticks > 0"));
    }

    [Fact]
    public void Scripts_reach_the_resource_system()
    {
        Launcher.Write("note.txt", "from the group");
        Start();

        // The listener is present for the first load only, so seen stays 1 although the asset is
        // loaded twice. The asset's text is copied into a local before the request is disposed.
        // Lua integers come back as long, hence 1L in the expected list, whose order follows the
        // return statement.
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

    [Fact]
    public void Scripts_reach_the_members_of_the_shell_that_nothing_else_calls()
    {
        // The main script is a lone comment, so it does nothing when run, yet gives LoadFile and
        // LoadFileText a known text to return.
        Start("-- the entry");

        // The header has nine fields of four bytes, which makes 36. Reverse(1) swaps the byte
        // order, moving the lowest byte to the top. Two resources are produced before two are
        // awaited, because both happen on this one thread. The sockets stay closed, and Send must
        // accept that without raising. The timer can do without a callback, as no frame is stepped
        // after it is made. XXTEAEncrypt returns nil for text that begins with the sign set just
        // before. The final ray finds nothing, as the script adds no collider.
        LuaScript.Run("""
            local main = Vela.Main.instance
            main.mPlayMode = 3
            main:InitScreen()
            assert(main:GetPlayMode() == 3 and main:GetSharedMemoryCount() == 1 and main.hM == nil and main.loadenvUrlCount == 0)
            assert(Vela.StartGame.GetDirection(Vela.Vector3(0, -1, 0)) == 4)
            Vela.StartGame.mWaitTime = 1.5

            local M = Vela.LuaManager
            assert(M.GetFullPath("a.b") == "Lua/a.b" and M.Exists("Main") and M.LoadFileText("Main") == "-- the entry")
            assert(M.LoadFile("Main") == "-- the entry" and M.LoadFile("Missing") == nil)

            local packet = Vela.netPackage()
            packet:SetHeaderRecog(1) packet:SetHeaderMsgId(2) packet:SetHeaderParam1(3) packet:SetHeaderParam2(4)
            packet:SetHeaderParam3(5) packet:SetHeaderParam4(6) packet:SetHeaderIsZlib(7) packet:SetHeaderSize(8) packet:SetHeaderIndex(9)
            local header = packet:GetHeader()
            assert(header.recog == 1 and header.param4 == 6 and header.index == 9 and #packet:GetHeaderBuff() == 36)
            assert(packet:WriteData("body", 4) == 1 and packet:GetBody() == "body" and packet:GetBodyLength() == 4)

            local zip = Vela.type("ZipUtil.GZip")
            assert(zip.DecompressWithSize(zip.CompressWithSize("hello")) == "hello")
            assert(Vela.BytesUtil.Reverse(1) == 0x01000000)
            local semaphore = Vela.NetSemaphore()
            semaphore:ProduceResrouce(2)
            semaphore:WaitResource(2)

            local net = Vela.LuaNetworkController.Inst()
            net:SetNetClientPtr(Vela.netClient.Ins)
            net:RegisterLuaHandler(5, print)
            assert(net:IsRegisterLuaHandler(5))
            net:clearLuaHandler()
            assert(not net:IsRegisterLuaHandler(5))

            local tcp = Vela.TcpConnection()
            tcp.checkConnectInterval, tcp.maxReceiveCountPerFrame, tcp.logEnabled = 2, 10, true
            assert(tcp.state == Vela.TcpConnection.State.Closed)
            tcp:Send(1, "dropped while closed")
            tcp:Close()

            local title = Vela.ChangeWindowsTitle.Instance
            title:ChangeTitle("Vela")
            assert(title:GetSystemScreenX() == 0 and title == Vela.ChangeWindowsTitle.Instance)
            assert(not Vela.CrashReport.IsInit())
            Vela.CrashReport.ConfigAutoReportLogLevel("Error")

            local timer = Vela.SceneObject("Timer"):AddComponent(Vela.Schedule):SetTimer(nil, 1, 2)
            assert(timer.interval == 1 and timer.loop == 2 and timer.currentLoop == 0)
            Vela.XXTEA.XXTEA_SIGN = "#"
            assert(Vela.XXTEA.XXTEAEncrypt("#x") == nil)
            Vela.LuaHelper.Refresh(main.uiRoot)
            assert(#Vela.LuaHelper.GetRayObjs(Vela.Vector3.Zero, Vela.Vector3.UnitZ) == 0)
            """);
    }
}
