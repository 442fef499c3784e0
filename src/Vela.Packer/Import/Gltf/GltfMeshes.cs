/*
 * Turns the triangle primitives of a glTF mesh into one vertex list with an index list per
 * primitive, converted to the engine's space. Read wraps each primitive in a Part, which decodes
 * and converts its own attributes, then joins the parts channel by channel. Every channel of a
 * part is read through the same table of source vertices, so the channels stay aligned. The order
 * of SurfacesOf sets the order of the sub-meshes, and the template lists its materials by the same
 * method.
 */
using SharpGLTF.Schema2;
using GltfMesh = SharpGLTF.Schema2.Mesh;
using Mesh = Vela.Engine.Graphics.Mesh;

namespace Vela.Packer.Import;

/// <summary>Reads a glTF mesh as one mesh, with a sub-mesh for each of its primitives.</summary>
internal static class GltfMeshes
{
    /// <summary>The primitives that become sub-meshes: points and lines are left out.</summary>
    public static IEnumerable<MeshPrimitive> SurfacesOf(GltfMesh mesh) => mesh.Primitives.Where(primitive =>
        primitive.DrawPrimitiveType is PrimitiveType.TRIANGLES or PrimitiveType.TRIANGLE_STRIP or PrimitiveType.TRIANGLE_FAN
        && primitive.GetVertexAccessor("POSITION") is not null);

    public static MeshData Read(GltfMesh mesh, Skin? skin)
    {
        // Without a skin the comparison with null is false, so unskinned meshes pass.
        if (skin?.JointsCount > DrawCall.MaxBones)
        {
            throw new InvalidDataException($"a skin has {skin.JointsCount} joints, and at most {DrawCall.MaxBones} can be drawn.");
        }

        Part[] parts = [.. SurfacesOf(mesh).Select(primitive => new Part(primitive))];
        List<int[]> subMeshes = [];
        int firstVertex = 0;
        foreach (Part part in parts)
        {
            // Indices count from the start of their own part, so they are moved past the vertices
            // before it. After a part of 4 vertices, index 2 becomes 6.
            subMeshes.Add(Array.ConvertAll(part.Indices, index => firstVertex + index));
            firstVertex += part.VertexCount;
        }

        // A channel that only some parts have is filled in for the others.
        T[] Join<T>(Func<Part, T[]?> read, T neutral)
        {
            T[]?[] channels = Array.ConvertAll(parts, part => read(part));
            // A channel that no part has stays empty instead of being filled with neutral values.
            // With parts of 3 and 4 vertices of which only the second has colours, the result is
            // three whites and then its four colours.
            return channels.All(channel => channel is null)
                ? []
                : [.. parts.Zip(channels).SelectMany(pair => pair.Second ?? Enumerable.Repeat(neutral, pair.First.VertexCount))];
        }

        // This runs once per joint, and without a skin the joint count is 0, so skin is not null
        // here.
        Matrix4 BindPose(int joint) => GltfSpace.Matrix(skin!.GetJoint(joint).InverseBindMatrix);

        return new MeshData(Join(part => part.Positions, default), subMeshes)
        {
            Normals = Join(part => part.Normals(), default),
            Tangents = Join(part => part.Tangents(), new Vector4(1, 0, 0, 1)),
            Colors = Join(part => part.Colors(), Color.White),
            Uvs = [.. Enumerable.Range(0, Mesh.UvChannelCount).Select(channel => Join(part => part.Uvs(channel), default))],
            BoneWeights = skin is null ? [] : Join(part => part.BoneWeights(), new BoneWeight(0)),
            BindPoses = [.. Enumerable.Range(0, skin?.JointsCount ?? 0).Select(BindPose)],
        };
    }

    /// <summary>One primitive in our space. Each attribute is null when the primitive lacks it.</summary>
    private sealed class Part
    {
        private readonly MeshPrimitive _primitive;

        /// <summary>For each of our vertices, the primitive's.</summary>
        private readonly int[] _sources;

        public Part(MeshPrimitive primitive)
        {
            _primitive = primitive;

            // The mirror has turned the triangles inside out.
            int[] corners = [.. primitive.GetTriangleIndices().SelectMany(triangle => (int[])[triangle.A, triangle.C, triangle.B])];

            // Without normals glTF means flat shading, for which no triangle can share a vertex.
            bool isFlat = primitive.GetVertexAccessor("NORMAL") is null;
            // Flat shading gives each corner a vertex of its own: a quad of 4 vertices and 2
            // triangles becomes 6 vertices, indexed 0 to 5. This table must be set before
            // Positions, because Read goes through it.
            _sources = isFlat ? corners : [.. Enumerable.Range(0, primitive.GetVertexAccessor("POSITION").Count)];
            Indices = isFlat ? [.. Enumerable.Range(0, corners.Length)] : corners;
            Positions = Read("POSITION", accessor => accessor.AsVector3Array(), GltfSpace.Vector)!;
        }

        public int[] Indices { get; }

        public Vector3[] Positions { get; }

        public int VertexCount => _sources.Length;

        /// <summary>
        /// The fallback runs only when NORMAL is missing, which is also when the constructor lays
        /// the vertices out three to a triangle, so chunks of 3 are whole faces.
        /// </summary>
        public Vector3[] Normals() => Read("NORMAL", accessor => accessor.AsVector3Array(), GltfSpace.Vector)
            ?? [.. Positions.Chunk(3).SelectMany(corners => Enumerable.Repeat(FaceNormal(corners), 3))];

        public Vector4[]? Tangents() => Read("TANGENT", accessor => accessor.AsVector4Array(), GltfSpace.Tangent);

        public Color[]? Colors() => Read("COLOR_0", accessor => accessor.AsColorArray(), GltfMaterials.ToSrgb);

        /// <summary>Our shaders sample channel 0 as it is, so it gets the base colour's set and transform.</summary>
        public Vector2[]? Uvs(int channel)
        {
            MaterialChannel? color = channel == 0 ? GltfMaterials.BaseColorOf(_primitive.Material) : null;
            TextureTransform? transform = color?.TextureTransform;
            // The transform's own set wins over the channel's. If the base colour uses set 1,
            // channel 0 reads TEXCOORD_1; the other channels read the set of their own number,
            // untransformed.
            int set = transform?.TextureCoordinateOverride ?? color?.TextureCoordinate ?? channel;
            Matrix3x2 matrix = transform?.Matrix ?? Matrix3x2.Identity;
            // The transform is meant for glTF's top-down v, so it comes before the flip. With an
            // offset of 0.25, a v of 0.5 becomes 0.75 and then 0.25.
            return Read($"TEXCOORD_{set}", accessor => accessor.AsVector2Array(), uv => GltfSpace.Uv(Vector2.Transform(uv, matrix)));
        }

        /// <summary>Of up to eight influences, the four strongest.</summary>
        public BoneWeight[]? BoneWeights()
        {
            Vector4[]? Vectors(string name) => Read(name, accessor => accessor.AsVector4Array(), vector => vector);
            if (Vectors("JOINTS_0") is not { } joints || Vectors("WEIGHTS_0") is not { } weights)
            {
                return null;
            }

            // Absent second sets become zeros, whose weight of 0 cannot push out a real influence.
            Vector4[] moreJoints = Vectors("JOINTS_1") ?? new Vector4[VertexCount];
            Vector4[] moreWeights = Vectors("WEIGHTS_1") ?? new Vector4[VertexCount];
            return [.. joints.Select((_, i) => Strongest([.. Pairs(joints[i], weights[i]), .. Pairs(moreJoints[i], moreWeights[i])]))];
        }

        // Normalized() would take the cross product of edges a few millimetres long for zero.
        private static Vector3 FaceNormal(Vector3[] corners)
        {
            // The corners are already mirrored and reordered, and the two changes cancel out: a
            // triangle that faces +z in glTF gives +z here. A triangle without area has no
            // direction, so it gets the up axis instead of a division by zero.
            Vector3 normal = Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]);
            return normal.Length() > 0 ? Vector3.Normalize(normal) : Vector3.UnitY;
        }

        private static IEnumerable<(int Bone, float Weight)> Pairs(Vector4 joints, Vector4 weights) =>
            Enumerable.Range(0, 4).Select(slot => ((int)joints[slot], weights[slot]));

        private static BoneWeight Strongest((int Bone, float Weight)[] influences)
        {
            (int Bone, float Weight)[] top = [.. influences.OrderByDescending(influence => influence.Weight)];
            // Dropping influences lowers the sum, so the rest are scaled back to 1: 0.4, 0.2, 0.1
            // and 0.1 add up to 0.8 and become 0.5, 0.25, 0.125 and 0.125. If all are zero, the
            // first bone takes the full weight.
            var weights = new Vector4(top[0].Weight, top[1].Weight, top[2].Weight, top[3].Weight);
            float total = Vector4.Sum(weights);
            return new BoneWeight(top[0].Bone, top[1].Bone, top[2].Bone, top[3].Bone, total > 0 ? weights / total : Vector4.UnitX);
        }

        private TOurs[]? Read<TTheirs, TOurs>(
            string attribute, Func<Accessor, IReadOnlyList<TTheirs>> decode, Func<TTheirs, TOurs> convert)
        {
            if (_primitive.GetVertexAccessor(attribute) is not { } accessor)
            {
                return null;
            }

            IReadOnlyList<TTheirs> values = decode(accessor);
            // The result has one value for each of our vertices, not of the primitive's, so a
            // source vertex can be converted several times.
            return Array.ConvertAll(_sources, source => convert(values[source]));
        }
    }
}
