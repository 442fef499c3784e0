using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Vela.EndToEnd.Tests;

/// <summary>An X server for one test class, so that its windows meet no others and the pointer is its own.</summary>
public sealed class VirtualScreen : IDisposable
{
    private const string Xlib = "libX11.so.6";

    private readonly RunningProgram _server =
        new("Xvfb", "-displayfd", "1", "-screen", "0", "800x600x24", "-nolisten", "tcp", "-noreset");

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

    /// <summary>Sends a window the message that a window manager sends for its close button.</summary>
    public void AskToClose(string window)
    {
        const int ClientMessage = 33;
        const int BitsPerItem = 32;

        nint connection = XOpenDisplay(Text(_display));
        nint target = nint.Parse(window, CultureInfo.InvariantCulture);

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

    private static byte[] Text(string text) => Encoding.ASCII.GetBytes(text + '\0');

    [DllImport(Xlib)]
    private static extern nint XOpenDisplay(byte[] name);

    [DllImport(Xlib)]
    private static extern nint XInternAtom(nint display, byte[] name, int onlyIfExists);

    [DllImport(Xlib)]
    private static extern int XSendEvent(nint display, nint window, int propagate, nint mask, nint[] message);

    [DllImport(Xlib)]
    private static extern int XCloseDisplay(nint display);
}
