/*
 * Runs the program from start-up to exit code. Run calls RunInWindow, which sets up the data
 * folder, window and graphics device; RunSession then starts the engine on them, and RunFrames
 * steps it until the end. Each layer owns what it creates and releases it on the way out, so the
 * session ends before rendering is detached, and the device goes before the window. Expected
 * problems travel up as DesktopException and become a message and a failing exit code.
 */
using Vela.Desktop.OpenGl;

namespace Vela.Desktop;

/// <summary>Runs the engine in a window, from opening it to the orderly end.</summary>
public static class DesktopHost
{
    private const int Success = 0;
    private const int Failure = 1;

    /// <summary>The folder below the data folder where compiled shaders are kept.</summary>
    private const string ProgramFolder = "ShaderCache";

    private static readonly ProfilerMarker SwapMarker = new("Swap");

    /// <summary>Runs until the window is closed, a quit is requested or the frames are done.</summary>
    /// <param name="options">How to run.</param>
    /// <param name="setUp">Builds the first scene, once the engine runs.</param>
    /// <returns>The exit code of the process.</returns>
    public static int Run(HostOptions options, Action setUp)
    {
        // Errors logged before this run must not count against it, so only a rise above this
        // number matters.
        int earlierErrors = Log.ErrorCount;
        Log.IsVerbose = options.Verbose;
        // Attached before the window is made, so that SDL's messages from opening it reach the log
        // too.
        SdlLogBridge.Attach();
        try
        {
            RunInWindow(options, setUp);
        }
        catch (DesktopException problem)
        {
            Console.Error.WriteLine(problem.Message);
            return Failure;
        }

        // Logged errors fail only a run with a frame limit: with 2 errors before and 3 after,
        // Frames = 100 returns 1, while Frames = null returns 0.
        return options.Frames is not null && Log.ErrorCount > earlierErrors ? Failure : Success;
    }

    private static void RunInWindow(HostOptions options, Action setUp)
    {
        // Comes first because the device is given a shader folder below this one.
        CreateDataFolder(options.Engine.PersistentDataPath);
        StartUpTimes.EndStep("the command line");

        Int2 size = options.Engine.ScreenSize;
        // Declared before the device so that it is disposed after it; the device's GL objects need
        // the window's context to be deleted.
        using var window = new SdlWindow(options.Title, size.X, size.Y, options.Headless);
        StartUpTimes.EndStep("the window and its GL context");
        using var device = new OpenGlDevice(SdlWindow.GetProcAddress, Path.Combine(options.Engine.PersistentDataPath, ProgramFolder));
        StartUpTimes.EndStep("the graphics device");
        Rendering.Attach(device);
        try
        {
            RunSession(options, window, setUp);
        }
        finally
        {
            Rendering.Detach();
        }
    }

    private static void RunSession(HostOptions options, SdlWindow window, Action setUp)
    {
        // The size in pixels is taken from the window itself, since it can differ from the size
        // asked for, as on a scaled display.
        using var session = EngineSession.Start(options.Engine with
        {
            ScreenSize = new Int2(window.PixelSize.Width, window.PixelSize.Height),
            Window = new WindowServices(window),
            PhoneHost = new StandInActivity(),
            SoundOutput = options.Headless ? null : new SdlSoundOutput(),
        });
        using var signals = new QuitSignals();
        StartUpTimes.EndStep("the engine's start");

        Log.Guard(setUp);
        StartUpTimes.EndStep("the first scene");
        RunFrames(window, options.Frames ?? long.MaxValue);
        // Taken while the session and the device still exist, after the last frame has been
        // stepped.
        if (options.ScreenshotPath is { } path)
        {
            SaveScreenshot(path);
        }
    }

    private static void RunFrames(SdlWindow window, long frames)
    {
        var events = new EventPump(window);
        var pacer = new FramePacer();
        // The quit request is checked before each frame, so a frame already begun is completed; a
        // limit of 0 runs none.
        for (long frame = 0; frame < frames && !Application.IsQuitRequested; frame++)
        {
            events.Drain();
            FrameLoop.Step();
            // Steps that render nothing have no new picture to present, but they are still paced
            // below.
            if (FrameLoop.IsRenderFrame)
            {
                using var swap = SwapMarker.Auto();
                window.SwapBuffers();
            }

            if (frame == 0)
            {
                StartUpTimes.EndStep("presenting the first frame");
                StartUpTimes.Finish();
            }

            // The rate is read anew each frame, so a change takes effect at the next wait.
            pacer.Wait(Application.TargetFrameRate);
        }
    }

    private static void CreateDataFolder(string path) => Write(
        () => Directory.CreateDirectory(path),
        reason => $"The data folder cannot be created. {reason} Name another with --data.");

    private static void SaveScreenshot(string path) => Write(
        () => File.WriteAllBytes(path, Rendering.CaptureScreen().EncodePng()),
        reason => $"The screenshot cannot be saved. {reason} Name another file with --screenshot.");

    /// <summary>
    /// Turns file errors the user can act on into a DesktopException with advice, which Run prints;
    /// other exceptions pass through unchanged.
    /// </summary>
    private static void Write(Action write, Func<string, string> explain)
    {
        try
        {
            write();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new DesktopException(explain(error.Message));
        }
    }
}
