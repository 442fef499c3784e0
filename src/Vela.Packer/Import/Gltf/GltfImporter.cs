using SharpGLTF.Schema2;
using SharpGLTF.Validation;

namespace Vela.Packer.Import;

/// <summary>A glTF or GLB file gives a template of its scene, with the meshes, materials, textures and clips that it uses.</summary>
internal static class GltfImporter
{
    private static readonly string[] SupportedExtensions = ["KHR_materials_unlit", "KHR_mesh_quantization", "KHR_texture_transform"];

    public static void Import(ImportContext context)
    {
        try
        {
            ModelRoot model = ModelRoot.Load(context.Source.FullPath, ValidationMode.TryFix);
            if (model.ExtensionsRequired.Except(SupportedExtensions).FirstOrDefault() is { } lacking)
            {
                throw context.Error($"it needs the extension {lacking}, which is not supported.");
            }

            new GltfTemplate(model).AddTo(context);
        }
        catch (Exception error) when (error is not PackException)
        {
            // The library reads lazily, and reports damage with whatever exception it happens to cause.
            throw context.Error($"the model cannot be imported: {error.Message.ReplaceLineEndings(" ")}");
        }
    }
}
