namespace Vela.Client.Models;

/// <summary>
/// Bakes clips of a skinned figure into a <see cref="SkinningAnimationConfig"/>: it poses the figure at every frame of
/// every clip and writes each bone's matrix, from the mesh at rest into the figure, as three texels of a float texture.
/// </summary>
public static class SkinningAnimationBaker
{
    /// <summary>The name of the shader that the baked meshes' materials use.</summary>
    public const string ShaderName = "Kes/Models/GPUSkinning";

    /// <summary>The texture's width in texels; records run on from one row into the next.</summary>
    public const int TextureWidth = 1024;

    private const int BonesPerVertex = 4;

    /// <summary>
    /// Bakes the named clips of the figure's <see cref="ClipPlayer"/> at <paramref name="fps"/> frames a second, for every
    /// <see cref="SkinnedRenderer"/> below it. The figure is left in the last pose baked.
    /// </summary>
    /// <exception cref="ArgumentException">The figure has no player, no skinned mesh, or lacks a clip; or fps is not positive.</exception>
    public static SkinningAnimationConfig Bake(SceneObject figure, IReadOnlyList<string> clipNames, int fps)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(fps);
        ClipPlayer player = figure.GetComponent<ClipPlayer>()
            ?? throw new ArgumentException($"\"{figure.Name}\" has no clip player to bake.", nameof(figure));
        SkinnedRenderer[] renderers = SkinnedRenderersOf(figure);
        var bones = new BoneTable(figure.Transform);
        int[][] slots = Array.ConvertAll(renderers, bones.AddSlotsOf);
        int[] frameCounts = [.. clipNames.Select(name => FrameCount(player, name, fps))];
        int recordTexels = bones.Count * GPUAnimatorController.ANIMATOR_BONE_SIZE;
        Texture texture = NewBoneTexture(figure.Name, frameCounts.Sum() * recordTexels);

        var clips = new SkinningAnimationConfig.AnimationCilpConfig[clipNames.Count];
        var reach = new Bounds?[renderers.Length];
        Matrix4[] skin = new Matrix4[bones.Count];
        List<Matrix4> baked = [];
        int start = 0;
        for (int clip = 0; clip < clips.Length; clip++)
        {
            clips[clip] = new SkinningAnimationConfig.AnimationCilpConfig(clipNames[clip], fps, frameCounts[clip], start, clip);
            for (int frame = 0; frame < frameCounts[clip]; frame++, start += recordTexels)
            {
                player.Sample(clipNames[clip], frame / (float)fps);
                bones.Pose(skin);
                baked.AddRange(skin);
                WriteRecord(texture, start, skin);
                for (int r = 0; r < renderers.Length; r++)
                {
                    reach[r] = Include(reach[r], renderers[r].SharedMesh!, slots[r], skin);
                }
            }
        }

        texture.Apply();
        SkinningAnimationConfig.MeshConfig[] meshes =
        [
            .. renderers.SelectMany((renderer, r) =>
                Enumerable.Range(0, renderer.SharedMesh!.SubMeshCount).Select(part => Prepare(renderer, part, slots[r], reach[r]!.Value))),
        ];
        return new SkinningAnimationConfig(texture, meshes, [.. baked], clips, bones.Count, fps, bones.Configs())
        {
            Name = figure.Name,
            bindposes = [.. bones.BindPoses],
        };
    }

    private static SkinnedRenderer[] SkinnedRenderersOf(SceneObject figure)
    {
        SkinnedRenderer[] renderers = [.. figure.GetComponentsInChildren<SkinnedRenderer>().Where(r => r.SharedMesh is { BindPoses.IsEmpty: false })];
        if (renderers.Length == 0)
        {
            throw new ArgumentException($"\"{figure.Name}\" has no skinned mesh to bake.", nameof(figure));
        }

        return renderers;
    }

    /// <summary>Room for that many texels in rows of <see cref="TextureWidth"/>; a bake smaller than a row gets one row of its own width.</summary>
    private static Texture NewBoneTexture(string figureName, int texels) =>
        new(Math.Min(texels, TextureWidth), (texels + TextureWidth - 1) / TextureWidth, PixelFormat.RgbaFloat, isSrgb: false)
        {
            Name = $"{figureName} bones",
            Filter = TextureFilter.Point,
        };

    private static int FrameCount(ClipPlayer player, string name, int fps)
    {
        KeyframeClip clip = player.FindState(name)?.Clip
            ?? throw new ArgumentException($"\"{player.SceneObject.Name}\" has no clip \"{name}\" to bake.", nameof(name));

        // A looping clip's last frame is its first again; a clip that stops keeps its end.
        int frames = (int)MathF.Round(clip.Length * fps);
        return Math.Max(1, clip.Loops ? frames : frames + 1);
    }

    private static void WriteRecord(Texture texture, int start, ReadOnlySpan<Matrix4> skin)
    {
        int texel = start;
        foreach (Matrix4 bone in skin)
        {
            for (int row = 0; row < GPUAnimatorController.ANIMATOR_BONE_SIZE; row++, texel++)
            {
                texture.SetPixel(texel % texture.Width, texel / texture.Width, Color.FromVector(bone.GetRow(row)));
            }
        }
    }

    /// <summary>The box round the mesh in this pose too.</summary>
    private static Bounds Include(Bounds? reach, Mesh mesh, int[] slots, ReadOnlySpan<Matrix4> skin)
    {
        ReadOnlySpan<Vector3> positions = mesh.Positions;
        ReadOnlySpan<BoneWeight> weights = mesh.BoneWeights;
        for (int vertex = 0; vertex < positions.Length; vertex++)
        {
            Vector3 posed = Skin(skin, slots, weights[vertex]).TransformPoint(positions[vertex]);
            reach = reach?.Including(new Bounds(posed, Vector3.Zero)) ?? new Bounds(posed, Vector3.Zero);
        }

        return reach ?? mesh.Bounds;
    }

    private static Matrix4 Skin(ReadOnlySpan<Matrix4> skin, int[] slots, BoneWeight vertex)
    {
        ReadOnlySpan<int> bones = [vertex.Bone0, vertex.Bone1, vertex.Bone2, vertex.Bone3];
        Matrix4 sum = Matrix4.Zero;
        for (int i = 0; i < BonesPerVertex; i++)
        {
            Matrix4 bone = skin[slots[Math.Clamp(bones[i], 0, slots.Length - 1)]];
            for (int row = 0; row < 4; row++)
            {
                sum.SetRow(row, sum.GetRow(row) + (bone.GetRow(row) * vertex.Weights[i]));
            }
        }

        return sum;
    }

    /// <summary>
    /// A copy of one part of the mesh, as its sub-mesh 0, with its material. It carries its bones, as places in the bake,
    /// in uv channel 2 and their weights in 3.
    /// </summary>
    private static SkinningAnimationConfig.MeshConfig Prepare(SkinnedRenderer renderer, int part, int[] slots, Bounds reach)
    {
        Mesh source = renderer.SharedMesh!;
        Mesh mesh = source.Copy();
        mesh.SubMeshCount = 1;
        mesh.SetIndices(source.GetIndices(part), 0, source.GetTopology(part));
        mesh.Name = source.SubMeshCount > 1 ? $"{source.Name} {part}" : source.Name;
        ReadOnlySpan<BoneWeight> weights = mesh.BoneWeights;
        var bones = new Vector4[mesh.VertexCount];
        var amounts = new Vector4[mesh.VertexCount];
        for (int vertex = 0; vertex < bones.Length; vertex++)
        {
            BoneWeight skin = vertex < weights.Length ? weights[vertex] : new BoneWeight(0);
            int Slot(int bone) => slots[Math.Clamp(bone, 0, slots.Length - 1)];
            bones[vertex] = new Vector4(Slot(skin.Bone0), Slot(skin.Bone1), Slot(skin.Bone2), Slot(skin.Bone3));
            amounts[vertex] = skin.Weights;
        }

        mesh.SetUvs(2, bones);
        mesh.SetUvs(3, amounts);
        mesh.SetBoneWeights([]);
        mesh.SetBindPoses([]);
        mesh.Bounds = reach;

        var material = new Material(Shader.Require(ShaderName)) { Name = $"{mesh.Name} baked", EnableInstancing = true };
        Material?[] materials = renderer.SharedMaterials;
        if (materials.Length > 0 && materials[Math.Min(part, materials.Length - 1)] is { } painted)
        {
            material.MainTexture = painted.MainTexture;
            material.Color = painted.Color;
        }

        return new SkinningAnimationConfig.MeshConfig { name = mesh.Name, newMesh = mesh, material = material };
    }

    /// <summary>The bones of the bake: each distinct pair of a transform and a bind pose that some renderer uses.</summary>
    private sealed class BoneTable(Transform root)
    {
        private readonly List<(Transform Bone, Matrix4 BindPose)> _bones = [];

        public int Count => _bones.Count;

        public IEnumerable<Matrix4> BindPoses => _bones.Select(bone => bone.BindPose);

        /// <summary>For each bone slot of the renderer's mesh, its place in the bake. A missing bone stands still with the root.</summary>
        public int[] AddSlotsOf(SkinnedRenderer renderer)
        {
            ReadOnlySpan<Matrix4> bindPoses = renderer.SharedMesh!.BindPoses;
            Transform?[] bones = renderer.Bones;
            var slots = new int[bindPoses.Length];
            for (int slot = 0; slot < slots.Length; slot++)
            {
                (Transform, Matrix4) bone = slot < bones.Length && bones[slot] is { IsAlive: true } found
                    ? (found, bindPoses[slot])
                    : (renderer.Transform, Matrix4.Identity);
                int place = _bones.IndexOf(bone);
                slots[slot] = place >= 0 ? place : Add(bone);
            }

            return slots;
        }

        /// <summary>Each bone's matrix from the mesh at rest into the root, as the figure stands now.</summary>
        public void Pose(Span<Matrix4> skin)
        {
            Matrix4 toRoot = root.LocalToWorld.Inverse;
            for (int i = 0; i < _bones.Count; i++)
            {
                skin[i] = toRoot * _bones[i].Bone.LocalToWorld * _bones[i].BindPose;
            }
        }

        public SkinningAnimationConfig.BoneConfig[] Configs() =>
        [
            .. _bones.Select((bone, index) => new SkinningAnimationConfig.BoneConfig
            {
                transformPath = PathOf(bone.Bone), boneIndex = index, bindpose = bone.BindPose,
            }),
        ];

        private int Add((Transform, Matrix4) bone)
        {
            _bones.Add(bone);
            return _bones.Count - 1;
        }

        private string PathOf(Transform bone)
        {
            var names = new Stack<string>();
            for (Transform? at = bone; at is not null && at != root; at = at.Parent)
            {
                names.Push(at.SceneObject.Name);
            }

            return string.Join('/', names);
        }
    }
}
