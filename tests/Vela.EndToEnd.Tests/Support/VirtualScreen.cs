using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using SkiaSharp;

namespace Vela.EndToEnd.Tests;

/// <summary>An X server for one test class, so that its windows meet no others and the pointer is its own.</summary>
public sealed class VirtualScreen : IDisposable
{
    private const string Xlib = "libX11.so.6";

    private readonly RunningProgram _server =
        new("Xvfb", "-displayfd", "1", "-screen", "0", "1280x800x24", "-nolisten", "tcp", "-noreset");

    private readonly string _display;

    public VirtualScreen()
    {
        // The server prints its display's number when it is ready.
        _server.WaitFor("");
        _display = $":{_server.Output[0]}";
    }

    /// <summary>What to put before a command to run it on this screen.</summary>
    public string[] Environment => ["-u", "WAYLAND_DISPLAY", $"DISPLAY={_display}"];

    /// <summary>Runs xdotool with arguments that are separated by spaces.</summary>
    public string[] Do(string arguments) => RunningProgram.Run([.. Environment, "xdotool", .. arguments.Split(' ')]);

    public void Type(string text) => RunningProgram.Run([.. Environment, "LC_ALL=C.UTF-8", "xdotool", "type", text]);

    /// <summary>
    /// Gives each of these characters a key of its own; call it before a program starts. For a character without a key,
    /// xdotool borrows one for a moment, and a slow program looks that key up too late.
    /// </summary>
    public void AddKeys(string characters)
    {
        const int FirstKey = 200; // Multimedia keys, which nothing here needs.
        const int UnicodeSymbols = 0x1000000;

        nint connection = XOpenDisplay(Text(_display));
        nint[] symbols = [.. characters.Select(character => (nint)(UnicodeSymbols + character))];
        _ = XChangeKeyboardMapping(connection, FirstKey, symbolsPerKey: 1, symbols, symbols.Length);
        _ = XCloseDisplay(connection);
    }

    /// <summary>How many pixels of a part of a window, measured from its top left, show about this colour now.</summary>
    public int CountPixels(string window, SKRectI area, SKColor color, int tolerance = 14)
    {
        const int WholePixels = 2;

        nint connection = XOpenDisplay(Text(_display));
        nint image = XGetImage(connection, Handle(window), area.Left, area.Top, area.Width, area.Height, planes: -1, WholePixels);
        int count = Enumerable.Range(0, area.Width * area.Height)
            .Select(index => new SKColor((uint)XGetPixel(image, index % area.Width, index / area.Width)))
            .Count(pixel => IsNear(pixel.Red, color.Red) && IsNear(pixel.Green, color.Green) && IsNear(pixel.Blue, color.Blue));
        _ = XDestroyImage(image);
        _ = XCloseDisplay(connection);
        return count;

        bool IsNear(byte seen, byte wanted) => Math.Abs(seen - wanted) <= tolerance;
    }

    /// <summary>Sends a window the message that a window manager sends for its close button.</summary>
    public void AskToClose(string window)
    {
        const int ClientMessage = 33;
        const int BitsPerItem = 32;

        nint connection = XOpenDisplay(Text(_display));
        nint target = Handle(window);

        // An event is 24 machine words: kind, serial, sent flag, display, window, message type, format, data.
        var message = new nint[24];
        (message[0], message[4], message[6]) = (ClientMessage, target, BitsPerItem);
        message[5] = XInternAtom(connection, Text("WM_PROTOCOLS"), onlyIfExists: 0);
        message[7] = XInternAtom(connection, Text("WM_DELETE_WINDOW"), onlyIfExists: 0);
        Assert.NotEqual(0, XSendEvent(connection, target, propagate: 0, mask: 0, message));
        _ = XCloseDisplay(connection);
    }

    public void Dispose()
    {
        // Asked to end, the server removes its socket.
        _server.Signal("TERM");
        _server.AssertExit(0);
        _server.Dispose();
    }

    private static nint Handle(string window) => nint.Parse(window, CultureInfo.InvariantCulture);

    private static byte[] Text(string text) => Encoding.ASCII.GetBytes(text + '\0');

    [DllImport(Xlib)]
    private static extern nint XOpenDisplay(byte[] name);

    [DllImport(Xlib)]
    private static extern nint XInternAtom(nint display, byte[] name, int onlyIfExists);

    [DllImport(Xlib)]
    private static extern int XSendEvent(nint display, nint window, int propagate, nint mask, nint[] message);

    [DllImport(Xlib)]
    private static extern int XChangeKeyboardMapping(nint display, int firstKey, int symbolsPerKey, nint[] symbols, int keys);

    [DllImport(Xlib)]
    private static extern nint XGetImage(nint display, nint window, int x, int y, int width, int height, nint planes, int format);

    [DllImport(Xlib)]
    private static extern nint XGetPixel(nint image, int x, int y);

    [DllImport(Xlib)]
    private static extern int XDestroyImage(nint image);

    [DllImport(Xlib)]
    private static extern int XCloseDisplay(nint display);
}
