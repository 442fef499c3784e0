using System.Text;

namespace Vela.Client.Models;

/// <summary>
/// Reads a file of sampled bone poses: a count of bones, then for each its name (a UTF-8 text after its length in
/// 7-bit groups), a count of frames and the frames, each an unused int and nine floats, all little-endian.
/// </summary>
internal static class BoneFramesFile
{
    private const int UnusedFrameField = sizeof(int);

    /// <summary>The frames of each bone in file order. A file cut short gives the bones read whole, and logs an error.</summary>
    public static Dictionary<string, List<FemaleHeadBoneShapeData.FrameInfo>> Read(byte[] bytes, string fileName)
    {
        var bones = new Dictionary<string, List<FemaleHeadBoneShapeData.FrameInfo>>(StringComparer.Ordinal);
        using var reader = new BinaryReader(new MemoryStream(bytes), Encoding.UTF8);
        try
        {
            int boneCount = reader.ReadInt32();
            for (int bone = 0; bone < boneCount; bone++)
            {
                string name = reader.ReadString();
                List<FemaleHeadBoneShapeData.FrameInfo> frames = ReadFrames(reader);
                if (!bones.TryAdd(name, frames))
                {
                    Log.Warning($"The bone frames file {fileName} holds the bone {name} twice; the first is used.");
                }
            }
        }
        catch (Exception failure) when (failure is EndOfStreamException or IOException or FormatException)
        {
            Log.Error($"The bone frames file {fileName} is cut short or damaged after {bones.Count} bones: {failure.Message}");
        }

        return bones;
    }

    private static List<FemaleHeadBoneShapeData.FrameInfo> ReadFrames(BinaryReader reader)
    {
        int count = reader.ReadInt32();
        long left = reader.BaseStream.Length - reader.BaseStream.Position;
        if (count < 0 || count > left / (UnusedFrameField + (9 * sizeof(float))))
        {
            throw new EndOfStreamException($"{count} frames do not fit in the {left} bytes left.");
        }

        var frames = new List<FemaleHeadBoneShapeData.FrameInfo>(count);
        for (int i = 0; i < count; i++)
        {
            reader.ReadInt32();
            frames.Add(new FemaleHeadBoneShapeData.FrameInfo
            {
                positionX = reader.ReadSingle(),
                positionY = reader.ReadSingle(),
                positionZ = reader.ReadSingle(),
                angleX = reader.ReadSingle(),
                angleY = reader.ReadSingle(),
                angleZ = reader.ReadSingle(),
                scaleX = reader.ReadSingle(),
                scaleY = reader.ReadSingle(),
                scaleZ = reader.ReadSingle(),
            });
        }

        return frames;
    }
}
