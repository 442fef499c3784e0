namespace Vela.Client.Pipeline;

/// <summary>Shaders and materials for authoring tools. The running game can load it, and does not read it.</summary>
public class KesRenderPipelineEditorResources : SettingsAsset
{
    [Stored] public ShaderResources shaders = new();
    [Stored] public MaterialResources materials = new();

    [ReloadGroup]
    public sealed class ShaderResources
    {
        [Stored] public Shader? terrainDetailLitPS;
        [Stored] public Shader? terrainDetailGrassPS;
        [Stored] public Shader? terrainDetailGrassBillboardPS;
    }

    [ReloadGroup]
    public sealed class MaterialResources
    {
        [Stored] public Material? terrainLit;
        [Stored] public Material? simpleLit;
    }
}

/// <summary>Adds nothing; stored assets name this kind.</summary>
public sealed class KesRenderPipelineEditorResourcesAsset : KesRenderPipelineEditorResources;

/// <summary>Marks a group of resources that authoring tools reload together.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ReloadGroupAttribute : Attribute;
