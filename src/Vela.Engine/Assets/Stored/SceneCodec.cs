/*
 * Reads the objects as plain data in Decode, and leaves making them to the builder.
 */
namespace Vela.Engine.Assets;

/// <summary>Stores the scene objects of a scene.</summary>
public sealed class SceneCodec() : AssetCodec("scene", typeof(SceneAsset))
{
    public static AssetContent Encode(IReadOnlyList<ObjectData> objects) =>
        AssetWriter.Encode<SceneAsset>(writer => writer.WriteObjects(objects));

    public override AssetBuilder Decode(AssetReader reader)
    {
        List<ObjectData> objects = reader.ReadObjects();
        return links =>
        {
            // Announced before its roots exist, so that a failure while building them unloads the
            // scene, which destroys those it holds.
            SceneAsset scene = links.Announce(new SceneAsset());
            new StoredLoader(links).BuildTemplates(objects, scene.Roots.Add);
            return scene;
        };
    }
}
