/*
 * Encode hands the class to the writer apart from the fields, and ClassOf finds it again by name
 * for the builder to instantiate and fill.
 */
namespace Vela.Engine.Assets;

/// <summary>Stores a settings asset of any class by its stored fields.</summary>
public sealed class SettingsCodec() : AssetCodec("settings", typeof(SettingsAsset))
{
    public static AssetContent Encode(Type type, RecordData fields) => AssetWriter.Encode(type, writer => writer.WriteRecord(fields));

    public override AssetBuilder Decode(AssetReader reader)
    {
        RecordData fields = reader.ReadRecord();
        return links =>
        {
            // Announced before its fields are set, so an asset that links back here gets this
            // instance.
            SettingsAsset asset = links.Announce((SettingsAsset)Activator.CreateInstance(links.AssetType, nonPublic: true)!);
            new StoredLoader(links).SetFields(asset, fields);
            asset.OnLoaded();
            return asset;
        };
    }

    internal override Type? ClassOf(string className) => StoredClasses.Find(className, AssetType);
}
