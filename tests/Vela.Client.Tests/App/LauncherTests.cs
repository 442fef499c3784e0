using Vela.Client.App;
using Vela.Packer;
using Vela.Sample.Art;

namespace Vela.Client.Tests.App;

public sealed class LauncherTests : GameTest
{
    private const string MainScript = """
        Vela.ResourceManager.AddGroup("Default")
        Vela.LauncherUI.instance:HotUpdate(function()
            lastText = Vela.LauncherUI.instance.TextProgress.Text
            Vela.LauncherUI.Close()
            version = require "version"
        end)
        """;

    private const int UpdateSize = 2 << 20;

    private readonly LoopbackHttpServer _server;

    public LauncherTests()
    {
        _server = new LoopbackHttpServer(Folder.PathOf("published/server"));
        LauncherArt.Write(Launcher);
        Content.Group("Default").Write("Lua/version.lua", "return 1");
    }

    private static LauncherUI Screen => LauncherUI.instance;

    private static int? Version => LuaManager.GetGlobal<int?>("version");

    [Fact]
    public void An_update_fills_the_bar_and_then_the_new_script_runs()
    {
        _server.Intercept = (request, answer) => answer.Length > UpdateSize / 2 ? answer with { StallAfter = answer.Length / 2 } : answer;
        StartWithUpdatePublished();
        LauncherUI screen = Screen;
        Assert.Equal(("Looking for updates...", Entry.uiRoot), (screen.TextProgress.Text, screen.Transform.Parent));

        StepUntil(() => screen.ImageProgress.FillAmount > 0.49f);
        Assert.Matches(@"^(0\.9\d|1\.00)MB / 2\.00MB [\d.]+[KM]B/s$", screen.TextProgress.Text);

        StepSeconds(1);
        _server.ReleaseStalled();
        HashSet<string> texts = [];
        screen.hotUpdateManager!.downloadTask!.onDownload += _ => texts.Add(screen.TextProgress.Text);
        List<string> shown = [];
        StepUntil(() =>
        {
            shown.Add(screen.TextProgress.Text);
            return Version is not null;
        });
        Step();

        Assert.Contains(texts, text => !text.EndsWith(" 0.00KB/s", StringComparison.Ordinal));
        int cleaning = shown.FindIndex(text => text.StartsWith("Cleaning up 1 / ", StringComparison.Ordinal));
        Assert.InRange(cleaning, shown.FindLastIndex(text => text.EndsWith("/s", StringComparison.Ordinal)) + 1, shown.Count - 1);
        Assert.Equal((2, "Update complete.", false), (Version, LuaManager.GetGlobal<string>("lastText"), screen.IsAlive));
    }

    [Fact]
    public void A_failed_check_offers_to_quit_or_retry_with_the_same_callback()
    {
        _server.Intercept = (_, _) => Answer.Of("down", 503);
        StartWithUpdatePublished();
        StepUntil(() => Screen.MessageBox.IsActive);
        Assert.Equal(("Retry", "Quit"), (Screen.TextOK.Text, Screen.TextCancel.Text));

        _server.Intercept = null;
        TestInput.Click(Screen.ButtonOK);
        StepUntil(() => Version is not null);

        Assert.Equal(2, Version);
        Logs.TakeErrors();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void On_mobile_data_the_download_waits_for_consent(bool consents)
    {
        Application.Reachability = Reachability.Carrier;
        StartWithUpdatePublished();
        StepUntil(() => Screen.MessageBox.IsActive);
        Step(30);
        Assert.Equal(("Download 2.00MB over mobile data?", 0f), (Screen.TextMessage.Text, Screen.ImageProgress.FillAmount));

        TestInput.Click(consents ? Screen.ButtonOK : Screen.ButtonCancel);
        StepUntil(() => Version is not null || Application.IsQuitRequested);

        Assert.Equal(consents, Version == 2);
    }

    [Fact]
    public void Without_an_update_server_the_callback_runs_at_once()
    {
        Start(MainScript);

        Assert.Equal(1, Version);
    }

    [Fact]
    public void One_button_stands_in_the_middle_until_there_are_two_again()
    {
        Start("Vela.LauncherUI.instance:ShowMessageBox('Hello', 'OK', function() clicked = true end)");
        Assert.Equal((0, false), (Screen.ButtonOK.UiRect.AnchoredPosition.X, Screen.ButtonCancel.SceneObject.IsActive));

        TestInput.Click(Screen.ButtonOK);
        Step();
        Assert.Equal((true, false), (LuaManager.GetGlobal<bool>("clicked"), Screen.MessageBox.IsActive));

        Screen.ShowMessageBox("Sure?", "Yes", null, "No", null);
        Assert.Equal(-Screen.ButtonCancel.UiRect.AnchoredPosition.X, Screen.ButtonOK.UiRect.AnchoredPosition.X);
    }

    [Fact]
    public void Texts_fall_back_to_their_keys_and_sizes_take_the_unit_of_the_total()
    {
        Start();

        Assert.Equal(
            ["Cleaning up 1 / 2", "No {0} text", "1.50KB", "0.00MB", "1024.00KB", "1.00MB", null],
            LuaScript.Run("""
                local ui = Vela.LauncherUI.instance
                return ui:FormatString("Replace", 1, 2), ui:FormatString("No {0} text", 1), ui:GetSizeString(1536),
                    ui:GetSizeString(1536, 2097152), ui:GetSizeString(1048575), ui:GetSizeString(1048576), LauncherStringTable
                """));
        Assert.Contains("\"Default\" has not been added", LuaScript.ErrorOf("Vela.LauncherUI.instance:HotUpdate()"));
    }

    protected override void OnEngineStopped() => _server.Dispose();

    private void StartWithUpdatePublished()
    {
        Content.BuiltIn.Write("ResourceConfig.json", $$"""{ "versionUrl": "{{_server.Url}}versions.json" }""");
        Open(MainScript);

        // A comment of noise, which a download cannot shrink.
        byte[] noise = new byte[UpdateSize];
        new Random(1).NextBytes(noise);
        Content.Group("Default").Write("Lua/bulk.lua", "--" + Convert.ToBase64String(noise)[..(UpdateSize - 2)]);
        Content.Group("Default").Write("Lua/version.lua", "return 2");
        ContentPacker.Pack(new PackOptions(Folder.PathOf("content"), Folder.PathOf("published")) { Version = 2, Url = _server.Url });
        Step();
    }
}
