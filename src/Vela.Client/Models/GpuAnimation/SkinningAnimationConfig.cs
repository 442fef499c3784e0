namespace Vela.Client.Models;

/// <summary>
/// A bake of a figure's clips into a texture of bone matrices, and the meshes and materials that draw it. Every frame of
/// every clip is a record of <see cref="boneSize"/> × 3 texels, one run of three for each bone.
/// </summary>
public sealed class SkinningAnimationConfig : SettingsAsset
{
    /// <summary>Bones in each frame record.</summary>
    [Stored] public int boneSize = 2;

    /// <summary>Frames a second of every clip.</summary>
    [Stored] public int fps;

    /// <summary>The clips; a player knows a clip by its place here.</summary>
    [Stored] public AnimationCilpConfig[] animationConfigs = [];

    [Stored] public MeshConfig[] meshConfigs = [];

    /// <summary>The bone matrices, as linear texels from the bottom left, row after row.</summary>
    [Stored] public Texture? animatorTexture;

    [Stored] public BoneConfig[] boneConfigs = [];

    // What the bake worked from. Nothing reads these while the game runs.
    [Stored] public Vector3[] positions = [];
    [Stored] public Quaternion[] rotations = [];
    [Stored] public Vector3[] localScales = [];
    [Stored] public Matrix4[] matrix4x4s = [];
    [Stored] public List<Matrix4> bindposes = [];

    private Dictionary<string, int>? nameFoId;
    private Dictionary<string, AnimationCilpConfig>? keyValuePairs;

    public SkinningAnimationConfig()
    {
    }

    /// <summary>What a bake makes.</summary>
    public SkinningAnimationConfig(
        Texture animatorTexture,
        MeshConfig[] meshConfigs,
        Matrix4[] matrix4x4s,
        AnimationCilpConfig[] animationConfigs,
        int boneSize,
        int fps,
        BoneConfig[] boneConfigs)
    {
        this.animatorTexture = animatorTexture;
        this.meshConfigs = meshConfigs;
        this.matrix4x4s = matrix4x4s;
        this.animationConfigs = animationConfigs;
        this.boneSize = boneSize;
        this.fps = fps;
        this.boneConfigs = boneConfigs;
    }

    /// <summary>The clip of that name, or null.</summary>
    public AnimationCilpConfig? this[string name] => ClipsByName().GetValueOrDefault(name);

    /// <summary>The place of the clip of that name among <see cref="animationConfigs"/>, or −1. Of two with one name, the later.</summary>
    public int GetAnimatorId(string name) => PlacesByName().GetValueOrDefault(name, -1);

    private Dictionary<string, int> PlacesByName()
    {
        if (nameFoId is null)
        {
            nameFoId = [];
            for (int place = 0; place < animationConfigs.Length; place++)
            {
                nameFoId[animationConfigs[place].name] = place;
            }
        }

        return nameFoId;
    }

    private Dictionary<string, AnimationCilpConfig> ClipsByName()
    {
        if (keyValuePairs is null)
        {
            keyValuePairs = [];
            foreach (AnimationCilpConfig clip in animationConfigs)
            {
                keyValuePairs[clip.name] = clip;
            }
        }

        return keyValuePairs;
    }

    /// <summary>One baked clip.</summary>
    public sealed class AnimationCilpConfig
    {
        [Stored] public int id;
        [Stored] public string name = "";
        [Stored] public int animFPS;

        /// <summary>Frames in the clip.</summary>
        [Stored] public int animFrameLength;

        /// <summary>The texel where the clip's first frame record starts.</summary>
        [Stored] public int startIndex;

        public AnimationCilpConfig()
        {
        }

        public AnimationCilpConfig(string name, int animFPS, int animFrameLength, int startIndex, int id)
        {
            this.name = name;
            this.animFPS = animFPS;
            this.animFrameLength = animFrameLength;
            this.startIndex = startIndex;
            this.id = id;
        }
    }

    /// <summary>A mesh prepared for skinning from the texture, and its material.</summary>
    public sealed class MeshConfig
    {
        [Stored] public string name = "";
        [Stored] public Mesh? newMesh;
        [Stored] public Material? material;
    }

    /// <summary>One bone of the bake: where it lay below the figure, its place in a frame record and its bind pose.</summary>
    public sealed class BoneConfig
    {
        [Stored] public string transformPath = "";
        [Stored] public int boneIndex;
        [Stored] public Matrix4 bindpose;
    }
}
