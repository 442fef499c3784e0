/*
 * Checks the folder, runs a StaticFileServer on it and holds the main thread until Ctrl+C. The key
 * handler only sets an event; Serve itself then wakes, disposes of the server and returns the exit
 * code.
 */
using System.CommandLine;

namespace Vela.Cli;

/// <summary>The "serve" command: an update server for trying a game out, until Ctrl+C.</summary>
internal static class ServeCommand
{
    private const ushort DefaultPort = 8080;

    public static Command Create()
    {
        var folder = new Argument<string>("DIR") { Description = "The folder to serve, such as OUT/server from 'pack'." };
        var port = new Option<ushort>("--port")
        {
            Description = $"The port on 127.0.0.1; {DefaultPort} by default.",
            HelpName = "N",
            DefaultValueFactory = _ => DefaultPort,
        };

        var command = new Command("serve", "Serve a folder on this computer, as a static web server would.") { folder, port };
        command.SetAction(parsed => Serve(parsed.GetRequiredValue(folder), parsed.GetValue(port)));
        return command;
    }

    private static int Serve(string folder, ushort port)
    {
        // StaticFileServer makes a missing folder, so without this check a mistyped path would be
        // served as an empty one.
        if (!Directory.Exists(folder))
        {
            Console.Error.WriteLine($"'{folder}' is not a folder. Serve the server/ folder that 'pack' wrote.");
            return 1;
        }

        using var stop = new ManualResetEventSlim();
        Console.CancelKeyPress += (_, signal) =>
        {
            // Keeps the runtime from ending the process at once, so that Serve can leave its using
            // blocks in order.
            signal.Cancel = true;
            stop.Set();
        };

        try
        {
            using var server = new StaticFileServer(folder, port);
            // Prints the server's own port, because --port 0 takes a free one.
            Console.WriteLine($"Serving {Path.GetFullPath(folder)} at http://127.0.0.1:{server.Port}/ until Ctrl+C.");
            stop.Wait();
            return 0;
        }
        catch (IOException error)
        {
            Console.Error.WriteLine($"Port {port} cannot be used ({error.Message}). Name another with --port.");
            return 1;
        }
    }
}
