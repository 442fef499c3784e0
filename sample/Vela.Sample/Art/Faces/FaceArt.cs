using System.Globalization;
using System.Text;
using Vela.Client.Models;

namespace Vela.Sample.Art;

/// <summary>The two data files of a face-shaping rig: sampled poses of source bones, and the sliders that drive them.</summary>
public static class FaceArt
{
    /// <summary>A frames file of bones with their poses, in the order given.</summary>
    public static byte[] Frames(params (string Bone, FemaleHeadBoneShapeData.FrameInfo[] Frames)[] bones)
    {
        using var bytes = new MemoryStream();
        using (var writer = new BinaryWriter(bytes, Encoding.UTF8))
        {
            writer.Write(bones.Length);
            foreach ((string bone, FemaleHeadBoneShapeData.FrameInfo[] frames) in bones)
            {
                writer.Write(bone);
                writer.Write(frames.Length);
                foreach (FemaleHeadBoneShapeData.FrameInfo frame in frames)
                {
                    writer.Write(0);
                    foreach (float channel in Channels(frame))
                    {
                        writer.Write(channel);
                    }
                }
            }
        }

        return bytes.ToArray();
    }

    /// <summary>A pose that moves, turns or scales a bone.</summary>
    public static FemaleHeadBoneShapeData.FrameInfo Pose(Vector3 position = default, Vector3 angles = default, Vector3? scale = null)
    {
        Vector3 size = scale ?? Vector3.One;
        return new FemaleHeadBoneShapeData.FrameInfo
        {
            positionX = position.X,
            positionY = position.Y,
            positionZ = position.Z,
            angleX = angles.X,
            angleY = angles.Y,
            angleZ = angles.Z,
            scaleX = size.X,
            scaleY = size.Y,
            scaleZ = size.Z,
        };
    }

    /// <summary>A line of a groups file: the group, the source bone, and the nine channel flags as 0 or 1.</summary>
    public static string GroupLine(int id, string bone, string flags = "111111111") =>
        string.Join('\t', [id.ToString(CultureInfo.InvariantCulture), bone, .. flags.Select(flag => flag.ToString())]);

    private static float[] Channels(FemaleHeadBoneShapeData.FrameInfo frame) =>
    [
        frame.positionX, frame.positionY, frame.positionZ, frame.angleX, frame.angleY, frame.angleZ,
        frame.scaleX, frame.scaleY, frame.scaleZ,
    ];
}
