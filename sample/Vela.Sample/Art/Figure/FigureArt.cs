/*
 * Builds a small skinned and animated model in code and returns it as the bytes of a GLB file.
 * Skeleton and Limbs are the source tables: CreateGlb turns bones into nodes, a skin and clips,
 * and limbs into mesh parts, while GlbWriter takes the binary data and hands back the indices that
 * the description refers to. A bone's position in Skeleton is at once its node index and its joint
 * index, so the bone nodes must come first and in that order. Limb holds the formulas for a tube's
 * surface, which Primitive samples on a grid.
 */
using SkiaSharp;

namespace Vela.Sample.Art;

/// <summary>
/// A doll in a striped shirt with one red sleeve, the left, as a modelling tool would export it: right-handed, facing +z,
/// its left towards +x. The clip "Bow" bends its back and "Wave" lifts the red arm.
/// </summary>
public static class FigureArt
{
    private const int Rings = 16;
    private const int Sides = 16;
    private const int TextureSize = 64;

    /// <summary>
    /// Positions are in the space of the whole model, not relative to the parent; Node works out
    /// the difference. The root must stay first, because the scene names node 0 as the top of the
    /// skeleton.
    /// </summary>
    private static readonly Bone[] Skeleton =
    [
        new("Hips", null, new(0, 0.85f, 0)),
        new("Chest", "Hips", new(0, 1.1f, 0)),
        new("Head", "Chest", new(0, 1.5f, 0)),
        new("LeftArm", "Chest", new(0.29f, 1.42f, 0)),
        new("LeftForearm", "LeftArm", new(0.29f, 1.1f, 0)),
        new("RightArm", "Chest", new(-0.29f, 1.42f, 0)),
        new("RightForearm", "RightArm", new(-0.29f, 1.1f, 0)),
    ];

    /// <summary>
    /// The last two names are the bones that move the upper and the lower half. Each cloth needs at
    /// least one limb here, since Primitive reads its material from the first.
    /// </summary>
    private static readonly Limb[] Limbs =
    [
        new(Cloth.Shirt, X: 0, Top: 1.55f, Bottom: 0.72f, Radius: 0.23f, "Chest", "Hips"),
        new(Cloth.Skin, X: 0, Top: 1.88f, Bottom: 1.5f, Radius: 0.16f, "Head", "Head"),
        new(Cloth.Sleeve, X: 0.29f, Top: 1.47f, Bottom: 0.76f, Radius: 0.07f, "LeftArm", "LeftForearm"),
        new(Cloth.Skin, X: -0.29f, Top: 1.47f, Bottom: 0.76f, Radius: 0.07f, "RightArm", "RightForearm"),
        new(Cloth.Trousers, X: 0.11f, Top: 0.9f, Bottom: 0, Radius: 0.1f, "Hips", "Hips"),
        new(Cloth.Trousers, X: -0.11f, Top: 0.9f, Bottom: 0, Radius: 0.1f, "Hips", "Hips"),
    ];

    /// <summary>
    /// The values serve as material indices, so their order must match the "materials" list in
    /// CreateGlb.
    /// </summary>
    private enum Cloth
    {
        Shirt,
        Skin,
        Sleeve,
        Trousers,
    }

    /// <summary>The bones in the order of the skin's joints, each with its parent and its place in the rest pose.</summary>
    public static IEnumerable<(string Name, string? Parent, Vector3 Position)> Joints =>
        Skeleton.Select(bone => (bone.Name, bone.Parent, bone.Position));

    /// <param name="meshPerCloth">
    /// Gives each cloth a mesh and a node of its own, named after it ("Shirt", "Skin", "Sleeve", "Trousers"), in place of
    /// one mesh "Body" with a part for each.
    /// </param>
    public static byte[] CreateGlb(bool meshPerCloth = false)
    {
        // A part becomes one primitive with one material. By cloth, the head and the bare arm
        // share the part of "Skin"; otherwise "Body" gets six parts of one limb each. Mesh nodes
        // follow the seven bones, so mesh 0 is node 7.
        var glb = new GlbWriter();
        (string Name, Limb[][] Parts)[] meshes = meshPerCloth
            ? [.. Enum.GetValues<Cloth>().Select(cloth => (cloth.ToString(), (Limb[][])[Array.FindAll(Limbs, limb => limb.Cloth == cloth)]))]
            : [("Body", Array.ConvertAll(Limbs, limb => (Limb[])[limb]))];
        return glb.ToFile(new()
        {
            ["scene"] = 0,
            ["scenes"] = new[] { new { nodes = Enumerable.Range(Skeleton.Length, meshes.Length).Prepend(0) } },
            ["nodes"] = Skeleton.Select(Node).Concat(meshes.Select((mesh, index) => new { name = mesh.Name, mesh = index, skin = 0 })),
            ["meshes"] = meshes.Select(mesh => new { name = mesh.Name, primitives = Array.ConvertAll(mesh.Parts, part => Primitive(glb, part)) }),
            ["skins"] = new[] { Skin(glb) },
            ["materials"] = new[]
            {
                Material(Cloth.Shirt, new { metallicFactor = 0, baseColorTexture = new { index = 0 } }),
                Material(Cloth.Skin, new { metallicFactor = 0, baseColorFactor = new[] { 0.85f, 0.6f, 0.4f, 1 } }),
                Material(Cloth.Sleeve, new { metallicFactor = 0, baseColorFactor = new[] { 0.8f, 0.02f, 0.02f, 1 } }),
                Material(Cloth.Trousers, new { metallicFactor = 0, baseColorFactor = new[] { 0.05f, 0.07f, 0.2f, 1 } }),
            },
            ["textures"] = new[] { new { source = 0 } },
            ["images"] = new[] { new { name = "Shirt", mimeType = "image/png", bufferView = glb.AddView(PaintShirt()) } },
            ["animations"] = new[]
            {
                Clip(glb, "Bow", Vector3.UnitX, ("Chest", [0, 70, 70, 0]), ("Head", [0, 20, 20, 0])),
                Clip(glb, "Wave", Vector3.UnitZ, ("LeftArm", [100, 110, 110, 100]), ("LeftForearm", [20, 80, 80, 20])),
            },
        });
    }

    /// <summary>
    /// Gives -1 for null or an unknown name, so Node tests for a missing parent before it uses the
    /// result as an index.
    /// </summary>
    private static int IndexOf(string? bone) => Array.FindIndex(Skeleton, candidate => candidate.Name == bone);

    private static object Material(Cloth cloth, object colors) => new { name = cloth.ToString(), pbrMetallicRoughness = colors };

    /// <summary>
    /// The bones have no rotation or scale at rest, so moving by the negated position is the whole
    /// inverse of the bind pose.
    /// </summary>
    private static object Skin(GlbWriter glb) => new
    {
        joints = Enumerable.Range(0, Skeleton.Length),
        inverseBindMatrices = glb.AddFloats(Skeleton.Select(bone => Matrix4x4.CreateTranslation(-bone.Position))),
    };

    private static object Node(Bone bone)
    {
        // A node's translation is relative to its parent: LeftForearm at 1.1 under LeftArm at 1.42
        // gives -0.32 in y.
        Vector3 offset = bone.Position - (bone.Parent is null ? Vector3.Zero : Skeleton[IndexOf(bone.Parent)].Position);
        float[] translation = [offset.X, offset.Y, offset.Z];
        int[] children = [.. Skeleton.Where(child => child.Parent == bone.Name).Select(child => IndexOf(child.Name))];
        // A bone without children leaves the member out, because glTF does not allow an empty list
        // there.
        return children.Length == 0 ? new { name = bone.Name, translation } : new { name = bone.Name, translation, children };
    }

    /// <summary>A clip of three seconds, with a key each second.</summary>
    private static object Clip(GlbWriter glb, string name, Vector3 axis, params (string Bone, float[] Degrees)[] turns) => new
    {
        name,
        samplers = Array.ConvertAll(turns, turn => new
        {
            input = glb.AddFloats([0f, 1, 2, 3]),
            output = glb.AddFloats(turn.Degrees.Select(angle => Quaternion.CreateFromAxisAngle(axis, float.DegreesToRadians(angle)))),
        }),
        channels = turns.Select((turn, sampler) => new { sampler, target = new { node = IndexOf(turn.Bone), path = "rotation" } }),
    };

    /// <summary>One part of a mesh: limbs of one cloth, each a tube of its own.</summary>
    private static object Primitive(GlbWriter glb, Limb[] limbs)
    {
        // Each ring has 17 points for 16 sides. The first and last share a place but have u = 0
        // and u = 1, so the texture closes without running backwards. A limb thus has 17 * 17 =
        // 289 vertices.
        Vector2[] uvs =
        [
            .. from ring in Enumerable.Range(0, Rings + 1)
               from side in Enumerable.Range(0, Sides + 1)
               select new Vector2((float)side / Sides, (float)ring / Rings),
        ];
        // Each grid cell gives two triangles, with corners 0, 17, 1 and 1, 17, 18 counted from its
        // upper left, which run counter-clockwise seen from outside, as glTF expects of a front
        // face. "start" skips the vertices of the limbs before, so the second limb begins at 289.
        IEnumerable<int> indices =
            from start in Enumerable.Range(0, limbs.Length).Select(limb => limb * uvs.Length)
            from ring in Enumerable.Range(0, Rings)
            from side in Enumerable.Range(0, Sides)
            from corner in (int[])[0, Sides + 1, 1, 1, Sides + 1, Sides + 2]
            select start + (ring * (Sides + 1)) + side + corner;
        // Each vertex has four joint slots, to match the four numbers of its weight. A slot of no
        // weight names joint 0.
        IEnumerable<int> JointsOf(Limb limb) => uvs.Select(limb.WeightsAt).SelectMany(weight => (int[])
            [weight.X > 0 ? IndexOf(limb.UpperBone) : 0, weight.Y > 0 ? IndexOf(limb.LowerBone) : 0, 0, 0]);

        return new
        {
            material = (int)limbs[0].Cloth,
            indices = glb.AddShorts(indices, 1),
            attributes = new
            {
                POSITION = glb.AddFloats(limbs.SelectMany(limb => uvs.Select(limb.PositionAt))),
                NORMAL = glb.AddFloats(limbs.SelectMany(_ => uvs.Select(Limb.NormalAt))),
                TEXCOORD_0 = glb.AddFloats(limbs.SelectMany(_ => uvs)),
                JOINTS_0 = glb.AddShorts(limbs.SelectMany(JointsOf), 4),
                WEIGHTS_0 = glb.AddFloats(limbs.SelectMany(limb => uvs.Select(limb.WeightsAt))),
            },
        };
    }

    /// <summary>Blue and white stripes below a yellow collar.</summary>
    private static byte[] PaintShirt()
    {
        using var bitmap = new SKBitmap(TextureSize, TextureSize);
        for (int y = 0; y < TextureSize; y++)
        {
            // Rows 0 to 23 are the collar; below it the colour changes every 4 rows, starting with
            // blue at row 24. Row 0 is at v = 0, the top of the tube.
            SKColor color = y < TextureSize * 3 / 8 ? SKColors.Gold : y / 4 % 2 == 0 ? SKColors.SteelBlue : SKColors.White;
            bitmap.Erase(color, SKRectI.Create(0, y, TextureSize, 1));
        }

        using SKData png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    private sealed record Bone(string Name, string? Parent, Vector3 Position);

    /// <summary>An upright, rounded tube that bends in the middle. Its u runs around it and its v from top to bottom.</summary>
    private sealed record Limb(Cloth Cloth, float X, float Top, float Bottom, float Radius, string UpperBone, string LowerBone)
    {
        /// <summary>
        /// The odd power keeps the sign, so the normal points up at the top and down at the bottom,
        /// where Outward is zero and could not be normalized alone. The height of the power keeps
        /// the sides nearly level: at v = 0.25 it adds only about 0.09.
        /// </summary>
        public static Vector3 NormalAt(Vector2 uv) => Vector3.Normalize(Outward(uv) + (Vector3.UnitY * MathF.Pow(float.CosPi(uv.Y), 7)));

        public Vector3 PositionAt(Vector2 uv) =>
            new Vector3(X, float.Lerp(Bottom, Top, (1 + float.CosPi(uv.Y)) / 2), 0) + (Outward(uv) * Radius);

        public Vector4 WeightsAt(Vector2 uv)
        {
            // The upper bone alone holds down to v = 0.375 and the lower one alone from 0.625,
            // with an even share at 0.5, so the bend is spread over the middle quarter. The two
            // weights add up to 1.
            float lower = UpperBone == LowerBone ? 0 : Math.Clamp((uv.Y * 4) - 1.5f, 0, 1);
            return new(1 - lower, lower, 0, 0);
        }

        /// <summary>
        /// The root makes the tube fill out quickly from its closed ends: at v = 0.25 it already
        /// has 0.84 of its radius. SinPi is exactly 0 at v = 1, where the sine of a rounded pi
        /// could be negative and make the root NaN.
        /// </summary>
        private static Vector3 Outward(Vector2 uv) =>
            new Vector3(float.SinPi(2 * uv.X), 0, float.CosPi(2 * uv.X)) * MathF.Sqrt(float.SinPi(uv.Y));
    }
}
