namespace Vela.Engine.Assets;

/// <summary>Stores a tree of scene objects, which loads as a template.</summary>
public sealed class TemplateCodec() : AssetCodec("template", typeof(SceneObject))
{
    /// <param name="objects">The root, then everything below it.</param>
    public static AssetContent Encode(IReadOnlyList<ObjectData> objects) =>
        AssetWriter.Encode<SceneObject>(writer => writer.WriteObjects(objects));

    public override AssetBuilder Decode(AssetReader reader)
    {
        List<ObjectData> objects = reader.ReadObjects();
        if (objects.Count(static data => data.Parent < 0) != 1)
        {
            throw new InvalidDataException("A template has exactly one root.");
        }

        return links =>
        {
            SceneObject? template = null;
            new StoredLoader(links).BuildTemplates(objects, root => template = links.Announce(root));
            return template!;
        };
    }
}
