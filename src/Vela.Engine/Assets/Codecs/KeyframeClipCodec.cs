/*
 * A clip is its loop flag and then its tracks, and Decode must read each part in the order that
 * Encode wrote it.
 */
namespace Vela.Engine.Assets;

/// <summary>Stores a clip's tracks, key by key.</summary>
public sealed class KeyframeClipCodec() : AssetCodec("clip", typeof(KeyframeClip))
{
    public static AssetContent Encode(IReadOnlyCollection<ClipTrack> tracks, bool loops) => AssetWriter.Encode<KeyframeClip>(writer =>
    {
        writer.Write(loops);
        writer.WriteList(tracks, track =>
        {
            writer.Write(track.Path);
            writer.WriteValue(track.Property);
            writer.WriteArray(track.Times);
            writer.WriteArray(track.Values);
            writer.WriteValue(track.Interpolation);
        });
    });

    public override AssetBuilder Decode(AssetReader reader)
    {
        bool loops = reader.ReadBoolean();
        // Arguments are evaluated from left to right, so the order here is also the order of
        // reading: path, property, times, values, interpolation, as in Encode.
        List<ClipTrack> tracks = reader.ReadList(() => new ClipTrack(
            reader.ReadString(),
            reader.ReadValue<PoseProperty>(),
            reader.ReadArray<float>(),
            reader.ReadArray<Vector4>(),
            reader.ReadValue<KeyInterpolation>()));
        return _ => new KeyframeClip(tracks, loops);
    }
}
