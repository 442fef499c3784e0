using Vela.Client.Tests.Support;
using Vela.Packer;
using VelaFramework;

namespace Vela.Client.Tests.Resources;

/// <summary>Publishes a test's content on a real HTTP server, and installs versions of it that update from there.</summary>
internal sealed class UpdateServer(TempFolder folder, TestContent content) : IDisposable
{
    public LoopbackHttpServer Http { get; } = new(folder.PathOf("published/server"));

    /// <summary>Packs the content as the next version.</summary>
    public void Publish()
    {
        content.BuiltIn.Write("ResourceConfig.json", $$"""{ "versionUrl": "{{Http.Url}}versions.json" }""");
        ContentPacker.Pack(new PackOptions(folder.PathOf("content"), folder.PathOf("published")) { Url = Http.Url });
    }

    public void PublishAndInstall()
    {
        Publish();
        DirectoryEx.Move(folder.PathOf("published/install"), folder.PathOf("install"));
    }

    public void Dispose() => Http.Dispose();
}
