using VelaFramework;

namespace Vela.Packer;

/// <summary>A file as the client will read it: a plain file, an asset archive or the manifest.</summary>
internal sealed record PackedFile(string Path, byte[] Bytes, int Package = 0)
{
    private Hash128? _hash;

    public Hash128 Hash => _hash ??= MD5Util.Bytes(Bytes, Path);
}
