/*
 * Turns each usable animation channel into a track that names a node's path, a pose property, key
 * times and values. Read picks the channels, ReadTrack chooses the sampler and the conversion for
 * the property, and ReadKeys flattens the keys into arrays for KeyframeClipCodec.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using SharpGLTF.Schema2;

namespace Vela.Packer.Import;

/// <summary>Reads a glTF animation as a clip, with its keys as they are. Only the transforms' channels are taken.</summary>
internal static class GltfClips
{
    /// <summary>glTF does not say whether a clip repeats. Ours do, unless the animation's extras hold <c>"loop": false</c>.</summary>
    public static AssetContent Read(SharpGLTF.Schema2.Animation animation, IReadOnlyDictionary<Node, string> paths)
    {
        List<ClipTrack> tracks = [];
        foreach (AnimationChannel channel in animation.Channels)
        {
            // Channels are passed over without an error if their node has no entry in paths or if
            // they move something else, such as morph weights.
            if (channel.TargetNode is { } node && paths.TryGetValue(node, out string? path) && ReadTrack(channel, path) is { } track)
            {
                tracks.Add(track);
            }
        }

        // Only a JSON false stops the loop; missing extras, a null, 0 or the text "false" leave it
        // on.
        bool loops = (animation.Extras as JsonObject)?["loop"]?.GetValueKind() != JsonValueKind.False;
        return KeyframeClipCodec.Encode(tracks, loops);
    }

    private static ClipTrack? ReadTrack(AnimationChannel channel, string path) => channel.TargetNodePath switch
    {
        PropertyPath.translation =>
            ReadKeys(path, PoseProperty.Position, channel.GetTranslationSampler(), value => GltfSpace.Vector(value).AsVector4()),
        PropertyPath.rotation =>
            ReadKeys(path, PoseProperty.Rotation, channel.GetRotationSampler(), value => GltfSpace.Rotation(value).AsVector4()),
        PropertyPath.scale => ReadKeys(path, PoseProperty.Scale, channel.GetScaleSampler(), value => value.AsVector4()),
        _ => null,
    };

    /// <summary>
    /// Position and rotation pass through GltfSpace, but scale does not.
    /// </summary>
    private static ClipTrack ReadKeys<T>(string path, PoseProperty property, IAnimationSampler<T> sampler, Func<T, Vector4> convert)
    {
        KeyInterpolation interpolation = sampler.InterpolationMode switch
        {
            AnimationInterpolationMode.STEP => KeyInterpolation.Step,
            AnimationInterpolationMode.CUBICSPLINE => KeyInterpolation.Cubic,
            _ => KeyInterpolation.Linear,
        };
        (float Time, T[] Values)[] keys = interpolation == KeyInterpolation.Cubic
            ? [.. sampler.GetCubicKeys().Select(key => (key.Key, new[] { key.Value.TangentIn, key.Value.Value, key.Value.TangentOut }))]
            : [.. sampler.GetLinearKeys().Select(key => (key.Key, new[] { key.Value }))];
        // Times and values differ in length for cubic keys, which give three values each, in the
        // order tangent in, value, tangent out: 2 keys make 2 times and 6 values. The tangents
        // need the same conversion as the values.
        return new ClipTrack(
            path, property, [.. keys.Select(key => key.Time)], [.. keys.SelectMany(key => key.Values).Select(convert)], interpolation);
    }
}
