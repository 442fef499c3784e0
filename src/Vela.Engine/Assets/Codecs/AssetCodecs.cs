namespace Vela.Engine.Assets;

/// <summary>The kinds of asset that archives can hold.</summary>
public static class AssetCodecs
{
    public static IReadOnlyList<AssetCodec> All { get; } =
    [
        new TextCodec(),
        new FontCodec(),
        new TextureCodec(),
        new SpriteCodec(),
        new MeshCodec(),
        new MaterialCodec(),
        new ShaderCodec(),
        new ShaderVariantsCodec(),
        new SettingsCodec(),
        new TemplateCodec(),
        new SceneCodec(),
        new SoundCodec(),
        new KeyframeClipCodec(),
    ];

    public static AssetCodec? OfKind(string kind) => All.FirstOrDefault(codec => codec.Kind == kind);

    /// <summary>The codec for assets of a class; null when such objects cannot be stored.</summary>
    public static AssetCodec? OfType(Type type) => All.FirstOrDefault(codec => codec.AssetType.IsAssignableFrom(type));
}
