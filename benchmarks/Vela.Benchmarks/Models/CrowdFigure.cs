using System.Text.Json.Nodes;
using Vela.Sample.Art;

namespace Vela.Benchmarks.Models;

/// <summary>
/// A character made for measuring: a body of 60 bones in ten chains of six below a root, which walks, and three skinned
/// parts of 1,000 vertices each, every part in two colours. The body carries its own three parts, which the worn ones
/// stand in for.
/// </summary>
internal static class CrowdFigure
{
    public const int Bones = 60;
    public const string BodyPath = "Crowd/Figure.glb";

    /// <summary>The parts, as the body names its own.</summary>
    public static readonly string[] Parts = ["Head", "Coat", "Legs"];

    private const int ChainLength = 6;
    private const int Rings = 25;
    private const int Sides = 40;
    private const float BoneLength = 0.1f;
    private const float SwingDegrees = 15;

    /// <summary>The template of one part in one of its two colours.</summary>
    public static string PartPath(int part, int colour) => $"Crowd/{Parts[part]}{colour}.prefab";

    public static void Write(ContentFolder content)
    {
        content.Write(BodyPath, CreateGlb());
        for (int part = 0; part < Parts.Length; part++)
        {
            for (int colour = 0; colour < 2; colour++)
            {
                string material = $"Crowd/{Parts[part]}{colour}.mat";
                // Faces use the older character shader, clothes the newer, as the game's characters do.
                string shader = part == 0 ? "Rook/HumanNew" : "Rook/CharacterPBR";
                float shade = 0.4f + (0.4f * colour);
                content.Write(material, $$"""{ "shader": "{{shader}}", "colors": { "_Color": [{{shade}}, 0.5, {{1 - shade}}, 1] } }""");
                content.Write(PartPath(part, colour), Part(part, material).ToJsonString());
            }
        }
    }

    private static string BoneName(int bone) => $"Bone{bone}";

    /// <summary>The root is bone 0; each chain hangs from it.</summary>
    private static int ParentOf(int bone) => bone == 0 ? -1 : (bone - 1) % ChainLength == 0 ? 0 : bone - 1;

    private static Vector3 OffsetOf(int bone)
    {
        if (bone == 0)
        {
            return new Vector3(0, 1, 0);
        }

        if (ParentOf(bone) != 0)
        {
            return new Vector3(0, BoneLength, 0);
        }

        (float sin, float cos) = float.SinCosPi((bone - 1) / ChainLength * 0.2f);
        return new Vector3(cos, 0, sin) * BoneLength;
    }

    private static Vector3 PositionOf(int bone) => bone < 0 ? Vector3.Zero : OffsetOf(bone) + PositionOf(ParentOf(bone));

    private static JsonObject Part(int part, string material) => new()
    {
        ["components"] = new JsonObject
        {
            ["SkinnedRenderer"] = new JsonObject { ["mesh"] = $"{BodyPath}#{Parts[part]}", ["materials"] = new JsonArray(material) },
            ["SkinnedMeshRendererData"] = new JsonObject
            {
                ["rootBoneName"] = BoneName(0),
                ["boneNames"] = new JsonArray([.. Enumerable.Range(0, Bones).Select(bone => (JsonNode)BoneName(bone))]),
            },
        },
    };

    private static byte[] CreateGlb()
    {
        var glb = new GlbWriter();
        int[] partNodes = [.. Enumerable.Range(Bones, Parts.Length)];
        return glb.ToFile(new()
        {
            ["scene"] = 0,
            ["scenes"] = new[] { new { nodes = partNodes.Prepend(0) } },
            ["nodes"] = Enumerable.Range(0, Bones).Select(BoneNode)
                .Concat(Parts.Select((name, part) => (object)new { name, mesh = part, skin = 0 })),
            ["meshes"] = Parts.Select((name, part) => new { name, primitives = new[] { Tube(glb, part) } }),
            ["skins"] = new[]
            {
                new
                {
                    joints = Enumerable.Range(0, Bones),
                    inverseBindMatrices = glb.AddFloats(Enumerable.Range(0, Bones).Select(bone => Matrix4x4.CreateTranslation(-PositionOf(bone)))),
                },
            },
            ["animations"] = new[] { Walk(glb) },
        });
    }

    private static object BoneNode(int bone)
    {
        Vector3 offset = OffsetOf(bone);
        float[] translation = [offset.X, offset.Y, offset.Z];
        int[] children = [.. Enumerable.Range(0, Bones).Where(child => ParentOf(child) == bone)];
        return children.Length == 0
            ? new { name = BoneName(bone), translation }
            : new { name = BoneName(bone), translation, children };
    }

    /// <summary>Every bone but the root swings to and fro once a second, the chains out of step.</summary>
    private static object Walk(GlbWriter glb)
    {
        int times = glb.AddFloats([0f, 0.5f, 1]);
        int[] bones = [.. Enumerable.Range(1, Bones - 1)];
        return new
        {
            name = "Walk",
            samplers = Array.ConvertAll(bones, bone =>
            {
                float swing = float.DegreesToRadians(bone % 2 == 0 ? SwingDegrees : -SwingDegrees);
                return new
                {
                    input = times,
                    output = glb.AddFloats([Quaternion.Identity, Quaternion.CreateFromAxisAngle(Vector3.UnitX, swing), Quaternion.Identity]),
                };
            }),
            channels = bones.Select((bone, sampler) => new { sampler, target = new { node = bone, path = "rotation" } }),
        };
    }

    /// <summary>
    /// A closed tube of 1,000 vertices round three chains, each vertex on two bones of the chain nearest it: the head
    /// round chains 0 to 2, the coat round 3 to 5, the legs round 6 to 8.
    /// </summary>
    private static object Tube(GlbWriter glb, int part)
    {
        (int Ring, int Side)[] grid = [.. from ring in Enumerable.Range(0, Rings) from side in Enumerable.Range(0, Sides) select (ring, side)];
        IEnumerable<int> indices =
            from ring in Enumerable.Range(0, Rings - 1)
            from side in Enumerable.Range(0, Sides)
            let here = (ring * Sides) + side
            let next = (ring * Sides) + ((side + 1) % Sides)
            from corner in (int[])[here, here + Sides, next, next, here + Sides, next + Sides]
            select corner;

        Vector3 Outward((int Ring, int Side) vertex) =>
            new(float.CosPi(2f * vertex.Side / Sides), 0, float.SinPi(2f * vertex.Side / Sides));
        Vector3 PositionAt((int Ring, int Side) vertex) =>
            new Vector3(0, 1.8f - (0.6f * part) - (0.5f * vertex.Ring / Rings), 0) + (Outward(vertex) * 0.25f);
        int BoneAt((int Ring, int Side) vertex, int step)
        {
            int chain = (part * 3) + (vertex.Side * 3 / Sides);
            int link = Math.Min((vertex.Ring * ChainLength / Rings) + step, ChainLength - 1);
            return 1 + (chain * ChainLength) + link;
        }

        return new
        {
            indices = glb.AddShorts(indices, 1),
            attributes = new
            {
                POSITION = glb.AddFloats(grid.Select(PositionAt)),
                NORMAL = glb.AddFloats(grid.Select(Outward)),
                TEXCOORD_0 = glb.AddFloats(grid.Select(vertex => new Vector2((float)vertex.Side / Sides, (float)vertex.Ring / Rings))),
                JOINTS_0 = glb.AddShorts(grid.SelectMany(vertex => (int[])[BoneAt(vertex, 0), BoneAt(vertex, 1), 0, 0]), 4),
                WEIGHTS_0 = glb.AddFloats(grid.Select(_ => new Vector4(0.75f, 0.25f, 0, 0))),
            },
        };
    }
}
