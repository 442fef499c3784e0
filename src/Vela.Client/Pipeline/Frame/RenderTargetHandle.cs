namespace Vela.Client.Pipeline;

/// <summary>Names a temporary target, or wraps a rented texture, and knows whether it is held.</summary>
public struct RenderTargetHandle : IEquatable<RenderTargetHandle>
{
    private const int CameraOutputId = -1;

    public static readonly RenderTargetHandle CameraTarget = new(CameraOutputId) { isActive = true };

    /// <summary>The property id of the target's name.</summary>
    public int id;
    public RenderTexture? rt;

    /// <summary>The target has been requested, or the texture rented, and not given back yet.</summary>
    public bool isActive;

    public RenderTargetHandle(int propertyId) => id = propertyId;

    public RenderTargetHandle(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            Log.Error("RenderTargetHandle must have a name!");
        }

        id = ShaderId.Of(name ?? "");
    }

    public RenderTargetHandle(RenderTexture texture)
    {
        if (texture.Name.Length == 0)
        {
            Log.Error("the texture must have a name while create RenderTargetHandle by it!");
        }

        id = ShaderId.Of(texture.Name);
        rt = texture;
        isActive = true;
    }

    public static bool operator ==(RenderTargetHandle left, RenderTargetHandle right) => left.Equals(right);

    public static bool operator !=(RenderTargetHandle left, RenderTargetHandle right) => !left.Equals(right);

    /// <summary>Records the request for the target, unless it is held already.</summary>
    public void GetTemporaryRT(CommandBuffer command, in TargetDescriptor descriptor, TextureFilter filter)
    {
        if (!rt.Exists() && !isActive)
        {
            command.RequestTemporary(id, descriptor, filter);
            isActive = true;
        }
    }

    public void ReleaseTemporaryRT(CommandBuffer command)
    {
        if (!rt.Exists() && isActive)
        {
            command.ReleaseTemporary(id);
            isActive = false;
        }
    }

    public void ReleaseRenderTexture()
    {
        if (!rt.Exists())
        {
            return;
        }

        if (isActive)
        {
            rt.ReturnToPool();
        }

        rt = null;
        isActive = false;
    }

    public readonly TargetId Identifier() => id == CameraOutputId ? TargetId.CameraOutput : rt.Exists() ? rt : id;

    /// <summary>Compares the textures if this handle wraps one, and the ids otherwise: the order of the two can matter.</summary>
    public readonly bool Equals(RenderTargetHandle other) => rt.Exists() ? rt == other.rt : id == other.id;

    public override readonly bool Equals(object? obj) => obj is RenderTargetHandle other && Equals(other);

    public override readonly int GetHashCode() => id;
}
