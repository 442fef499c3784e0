using Microsoft.AspNetCore.Http;
using Vela.Cli;

namespace Vela.Sample.Servers;

/// <summary>Static files with ranges, on loopback only, and about as slow as a phone's line so that the launcher can be seen.</summary>
public sealed class UpdateServer : IDisposable
{
    private const int PieceSize = 32 * 1024;
    private const int BytesPerSecond = 400_000;

    private readonly SemaphoreSlim _line = new(1);
    private readonly StaticFileServer _files;

    /// <param name="folder">The server tree that the packer wrote, or will write.</param>
    /// <param name="port">0 takes a free one.</param>
    /// <exception cref="IOException">The port is taken.</exception>
    public UpdateServer(string folder, int port) => _files = new StaticFileServer(folder, port, ThrottleAsync);

    public int Port => _files.Port;

    public void Dispose() => _files.Dispose();

    /// <summary>All responses share one line, piece by piece.</summary>
    private async Task ThrottleAsync(HttpContext context, RequestDelegate next)
    {
        Stream wire = context.Response.Body;
        using var response = new MemoryStream();
        context.Response.Body = response;
        await next(context);

        foreach (byte[] piece in response.ToArray().Chunk(PieceSize))
        {
            await _line.WaitAsync(context.RequestAborted);
            await Task.Delay(TimeSpan.FromSeconds((double)piece.Length / BytesPerSecond));
            _line.Release();
            await wire.WriteAsync(piece, context.RequestAborted);
        }
    }
}
