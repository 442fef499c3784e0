namespace Vela.Engine.Runtime;

/// <summary>The surface that the engine draws on, in pixels, with the origin at the bottom left.</summary>
public static class Screen
{
    public static Int2 Size { get; private set; } = new(1280, 720);

    public static int Width => Size.X;

    public static int Height => Size.Y;

    /// <summary>Whether the display may dim and sleep while the player is idle.</summary>
    public static bool MaySleep
    {
        get;
        set
        {
            field = value;
            Application.Window?.SetScreenMaySleep(value);
        }
    } = true;

    /// <summary>
    /// Asks the window for a size in pixels. The screen takes it at once; the window may then report another, such as
    /// what a full screen has.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">A side is less than 1.</exception>
    public static void SetResolution(int width, int height, bool fullScreen)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Application.Window?.SetSize(width, height, fullScreen);
        Resize(width, height);
    }

    /// <summary>For the host: the window has a new size. No side becomes less than 1.</summary>
    public static void Resize(int width, int height) => Size = new Int2(Math.Max(width, 1), Math.Max(height, 1));

    internal static void Begin(Int2 size)
    {
        Resize(size.X, size.Y);
        MaySleep = true;
    }
}
