namespace Vela.Client.Net;

/// <summary>Where a connection takes its packets from. The receive thread gets them and the main thread recycles them.</summary>
public interface INetPackagePool
{
    INetPackage Get();

    void Recycle(INetPackage package);
}
