using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.FileProviders;
using Microsoft.Extensions.Hosting;

namespace Vela.Sample.Servers;

/// <summary>Static files with ranges, on loopback only, and about as slow as a phone's line so that the launcher can be seen.</summary>
public sealed class UpdateServer : IDisposable
{
    private const int PieceSize = 32 * 1024;
    private const int BytesPerSecond = 400_000;

    private readonly SemaphoreSlim _line = new(1);
    private readonly WebApplication _app;

    /// <param name="folder">The server tree that the packer wrote, or will write.</param>
    /// <param name="port">0 takes a free one.</param>
    /// <exception cref="IOException">The port is taken.</exception>
    public UpdateServer(string folder, int port)
    {
        WebApplicationBuilder builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, port));
        builder.Services.AddSingleton<IHostLifetime, GameLifetime>();

        _app = builder.Build();
        _app.Use(ThrottleAsync);
        _app.UseStaticFiles(new StaticFileOptions
        {
            FileProvider = new PhysicalFileProvider(Directory.CreateDirectory(folder).FullName),
            ServeUnknownFileTypes = true,
        });
        _app.Start();
    }

    public int Port => new Uri(_app.Urls.Single()).Port;

    public void Dispose() => Task.Run(() => _app.DisposeAsync().AsTask()).Wait();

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

    /// <summary>The usual lifetime would answer Ctrl+C itself. This server ends when the game does.</summary>
    private sealed class GameLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
