using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.FileProviders;
using Microsoft.Extensions.Hosting;

namespace Vela.Cli;

/// <summary>Serves a folder's files on loopback, answering range requests: all that an update server needs to be.</summary>
public sealed class StaticFileServer : IDisposable
{
    private readonly WebApplication _app;

    /// <param name="folder">The folder to serve; made if it is missing.</param>
    /// <param name="port">0 takes a free one.</param>
    /// <param name="before">Runs around every request, such as to slow its answer down.</param>
    /// <exception cref="IOException">The port is taken.</exception>
    public StaticFileServer(string folder, int port, Func<HttpContext, RequestDelegate, Task>? before = null)
    {
        WebApplicationBuilder builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, port));
        builder.Services.AddSingleton<IHostLifetime, OwnerLifetime>();

        _app = builder.Build();
        if (before is not null)
        {
            _app.Use(before);
        }

        _app.UseStaticFiles(new StaticFileOptions
        {
            FileProvider = new PhysicalFileProvider(Directory.CreateDirectory(folder).FullName),
            ServeUnknownFileTypes = true,
        });
        _app.Start();
    }

    public int Port => new Uri(_app.Urls.Single()).Port;

    public void Dispose() => Task.Run(() => _app.DisposeAsync().AsTask()).Wait();

    /// <summary>The usual lifetime would answer Ctrl+C itself. This server ends when its owner does.</summary>
    private sealed class OwnerLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
