using Vela.Desktop;
using Vela.Desktop.OpenGl;
using Xunit;

namespace Vela.Testing;

/// <summary>
/// The base of tests that look at pixels: an engine that draws with OpenGL, without a screen, at 320 × 180. OpenGL's errors
/// are logged, and so fail the test. With VELA_PICTURES naming a folder, each test leaves its last frame there.
/// </summary>
public abstract class PictureTest : EngineTest
{
    /// <summary>Camera targets keep five or six bits of each channel's mantissa.</summary>
    protected const int DefaultTolerance = 4;

    private static readonly Lazy<SdlWindow> Window = new(() => new SdlWindow("Test", 16, 16, headless: true, debugContext: true));
    private static OpenGlDevice? _device;
    private static int _picturesSaved;

    private Picture? _frame;
    private int _frameNumber;

    protected PictureTest(Func<EngineOptions, EngineOptions>? configure = null)
        : base(configure)
    {
        Window.Value.MakeCurrent();
        Rendering.Attach(_device ??= new OpenGlDevice(SdlWindow.GetProcAddress));
    }

    protected static GraphicsCounters Counters => _device!.Counters;

    /// <summary>
    /// The screen after the last step; (0, 0) is its bottom left. The picture stays as it is when more frames are
    /// drawn.
    /// </summary>
    protected Picture Frame
    {
        get
        {
            if (_frame is null || _frameNumber != Clock.FrameCount)
            {
                (_frame, _frameNumber) = (Rendering.CaptureScreen(), Clock.FrameCount);
            }

            return _frame;
        }
    }

    /// <summary>The largest difference in red, green or blue.</summary>
    protected static int Difference(Color32 a, Color32 b) =>
        Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));

    protected static int CountDifferences(Picture a, Picture b, int tolerance = 0) =>
        a.Pixels.ToArray().Zip(b.Pixels.ToArray()).Count(pair => Difference(pair.First, pair.Second) > tolerance);

    /// <summary>Steps one frame and gives its picture.</summary>
    protected Picture Draw()
    {
        Step();
        return Frame;
    }

    /// <summary>The pixel where a camera, by default the main one, shows a point of the world.</summary>
    protected Color32 PixelAt(Vector3 point, Camera? camera = null)
    {
        Vector3 place = (camera ?? Camera.Main ?? Camera.All[0]).WorldToScreen(point);
        Assert.True(
            place.Z > 0 && new Rect(0, 0, Frame.Width, Frame.Height).Contains(place.AsVector2()), $"{point} is out of view.");
        return Frame[(int)place.X, (int)place.Y];
    }

    protected int CountPixels(Func<Color32, bool> condition) => Frame.Pixels.ToArray().Count(condition);

    protected void AssertPixel(int x, int y, Color32 expected, int tolerance = DefaultTolerance) =>
        AssertColor(expected, Frame[x, y], tolerance, $"Pixel ({x}, {y})");

    protected void AssertPixel(Vector3 point, Color32 expected, int tolerance = DefaultTolerance, Camera? camera = null) =>
        AssertColor(expected, PixelAt(point, camera), tolerance, $"The pixel of {point}");

    /// <summary>Writes the frame as a PNG into the folder VELA_PICTURES, or else the temporary one, and gives its path.</summary>
    protected string SaveFrame(string name)
    {
        string folder = Directory.CreateDirectory(PicturesFolder ?? Path.Combine(Path.GetTempPath(), "vela-pictures")).FullName;
        string path = Path.Combine(folder, name + ".png");
        File.WriteAllBytes(path, Frame.EncodePng());
        return path;
    }

    protected override void OnEngineStopped()
    {
        try
        {
            if (PicturesFolder is not null)
            {
                SaveFrame($"{GetType().Name}-{++_picturesSaved}");
            }
        }
        finally
        {
            Rendering.Detach();
            Window.Value.ReleaseCurrent();
        }
    }

    protected static string? PicturesFolder => Environment.GetEnvironmentVariable("VELA_PICTURES");

    private void AssertColor(Color32 expected, Color32 actual, int tolerance, string what)
    {
        if (Difference(expected, actual) > tolerance)
        {
            Assert.Fail($"{what} is {actual}, not {expected} ± {tolerance}. The frame: {SaveFrame(GetType().Name + "-failed")}");
        }
    }
}
