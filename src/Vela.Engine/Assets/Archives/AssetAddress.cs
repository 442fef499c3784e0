namespace Vela.Engine.Assets;

/// <summary>
/// Where one asset finds another. It names its target and holds no position, so the target's archive can be updated
/// without touching the archives that refer to it.
/// </summary>
/// <param name="Archive">The name of the target's archive; empty for an asset that is built into the engine.</param>
/// <param name="Path">The path of the target's source file, or its built-in name.</param>
/// <param name="Name">Tells apart the assets of one kind that come from one file, such as the sprites of a sheet.</param>
/// <param name="Kind">The <see cref="AssetCodec.Kind"/> of the target.</param>
public sealed record AssetAddress(string Archive, string Path, string Name, string Kind)
{
    public bool IsBuiltIn => Archive.Length == 0;
}
