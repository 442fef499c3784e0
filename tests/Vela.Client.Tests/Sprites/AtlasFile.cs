using VelaFramework;

namespace Vela.Client.Tests.Sprites;

/// <summary>Writes the atlas configuration field by field, without the records' own code.</summary>
internal static class AtlasFile
{
    public const string Path = "HUD/Atlas/assets_all.bytes";

    /// <summary>Each atlas gets one sprite of 31.6 x 32 pixels, named after it with "_icon" and stored with the atlas's id.</summary>
    public static byte[] Write(byte version, int saveCount, params (string Name, int Id, string Shader)[] atlases)
    {
        CSerialize file = CSerialize.WriteStream();
        void Since(int first, params object[] fields) =>
            Array.ForEach(version >= first ? fields : [], field => file.Write((dynamic)field));

        Since(0, version);
        Since(3, saveCount);
        Since(0, atlases.Length);
        foreach ((string name, int id, _) in atlases)
        {
            var area = new Rect(10, 20, 31.6f, 32);
            Since(0, name + "_icon", name + "_icon", area, area, true, 1f, 0f, 0f, 0f, name);
            Since(1, id, 99);
        }

        Since(0, atlases.Length);
        foreach ((string name, int id, string shader) in atlases)
        {
            Since(0, name, name, "texture", 7, 1, 64, 128);
            Since(1, id);
            Since(2, shader);
            Since(4, true);
        }

        return file.GetBuffer()[..file.GetBufferSize()];
    }
}
