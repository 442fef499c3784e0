using Silk.NET.OpenGL;
using Vela.Client.App;
using Vela.Client.Map;
using Vela.Desktop;
using Vela.Sample.Game;
using Vela.Sample.Servers;
using Vela.Testing;

namespace Vela.Benchmarks.Game;

/// <summary>The sample game with its servers on the stepped clock, and a player who wanders about.</summary>
internal sealed class PlayedGame : PictureTest
{
    private readonly GL _gl = GL.GetApi(SdlWindow.GetProcAddress);
    private readonly Random _random = new(1);
    private readonly SampleGame _game;

    public PlayedGame(Int2 screenSize, GameServerOptions options)
    {
        _game = new SampleGame(options with { Time = Time });
        RestartEngine(engine => engine with { InstalledDataPath = _game.InstallPath, ScreenSize = screenSize });
        FirstScene.Open();
        LogIn();
    }

    public static int GpuObjects => Counters.LiveObjects;

    /// <summary>Steps a frame and waits until it is really drawn.</summary>
    public void NextFrame()
    {
        if (Clock.FrameCount % 60 == 0)
        {
            TestInput.Click(new Vector2(_random.NextSingle(), _random.NextSingle()) * Screen.Size.ToVector());
        }

        StandStill();
    }

    /// <summary>Steps a frame without input, and waits until it is really drawn.</summary>
    public void StandStill()
    {
        Step();
        _gl.Finish();
    }

    /// <summary>Leaves the last frame in the folder VELA_PICTURES, when that is set.</summary>
    public void SavePicture(string name)
    {
        if (PicturesFolder is not null)
        {
            SaveFrame(name);
        }
    }

    /// <summary>The game loads its map anew when it has reconnected.</summary>
    public void ChangeMap()
    {
        TestInput.Tap(Key.Enter);
        InputQueue.TypeText("/outage");
        TestInput.Tap(Key.Enter);
        StepUntil(() => Logs.Contains("The server is gone"), "the outage");
        StepSeconds(4);
        WaitForMap();
    }

    public void RestartScripts()
    {
        TestInput.Tap(Key.F5);
        LogIn();
    }

    protected override void OnEngineStopped()
    {
        _game.Dispose();
        CSPreScene.Sington?.Cleanup();
        base.OnEngineStopped();
    }

    private void LogIn()
    {
        StepUntil(() => Logs.Contains("version 2"), "the login screen");
        TestInput.Tap(Key.Enter);
        WaitForMap();
    }

    private void WaitForMap()
    {
        StepUntil(() => Logs.Contains("The map is ready"), "the map");
        Logs.TakeInformation();
    }
}
