namespace VelaFramework;

/// <summary>For each shader, the textures that merging its materials would lay side by side, and the fill-ins.</summary>
public abstract class MaterialCombineSettingsCore : SettingsAsset
{
    [Stored]
    public List<ShaderSettings> shaders = [];

    [Stored]
    public DefaultTextures defaultTextures = new();

    /// <summary>The first entry for the shader, or null.</summary>
    public ShaderSettings? GetShaderSettings(Shader? shader) => shaders.Find(settings => settings.shader == shader);

    public sealed class ShaderSettings
    {
        public Shader? shader;
        public List<TextureData> textures = [];
    }

    /// <summary>One texture property of a shader.</summary>
    public sealed class TextureData
    {
        public string name = "";

        /// <summary>Whether the texture is merged, rather than taken from one of the materials.</summary>
        public bool combine;

        /// <summary>The size of the merged texture against the source textures.</summary>
        public float scale = 1;
    }

    /// <summary>The textures that stand in for a property that a material leaves unset.</summary>
    public sealed class DefaultTextures
    {
        public Texture? white;
        public Texture? black;
        public Texture? gray;
        public Texture? bump;
    }
}

/// <summary>The material-combine settings that the authors' tools make.</summary>
public sealed class MaterialCombineSettings : MaterialCombineSettingsCore;
