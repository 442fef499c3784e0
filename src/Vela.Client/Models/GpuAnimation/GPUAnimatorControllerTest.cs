namespace Vela.Client.Models;

/// <summary>
/// Draws a crowd of instances of a baked figure, each with its own <see cref="GPUAnimatorController"/>, scattered on the
/// ground round the world's origin and facing every way. Only those that the main camera sees are ticked into the draw.
/// </summary>
public sealed class GPUAnimatorControllerTest : Behaviour
{
    /// <summary>As many as one instanced draw takes.</summary>
    public const int MaxInstances = 1023;

    private const float SphereRadius = 1.5f;
    private const int CrowdLayer = 1;

    [Stored] public SkinningAnimationConfig? skinningAnimationConfig;
    [Stored] public Camera? mainCamera;

    /// <summary>Set as the game's time scale every frame.</summary>
    [Stored] public float timeScale = 1;

    /// <summary>How many of the instances are ticked and drawn.</summary>
    [Stored] public int instanceCount = MaxInstances;

    /// <summary>Frames of each cross-fade.</summary>
    [Stored] public int durationFps = 10;

    /// <summary>Instances stand within this distance of the origin along x and z.</summary>
    [Stored] public float spawnRange = 20;

    /// <summary>The clip that <see cref="Change"/> plays next.</summary>
    public int animatorTest;

    public readonly GPUAnimatorController[] controllers = new GPUAnimatorController[MaxInstances];
    public readonly Vector3[] positions = new Vector3[MaxInstances];
    public readonly Quaternion[] rotations = new Quaternion[MaxInstances];

    private readonly BoundingSphere[] _spheres = new BoundingSphere[MaxInstances];
    private readonly bool[] _visible = new bool[MaxInstances];
    private readonly Matrix4[] _matrices = new Matrix4[MaxInstances];
    private readonly float[] _nowFrameStartIndices = new float[MaxInstances];
    private readonly float[] _nextFrameStartIndices = new float[MaxInstances];
    private readonly float[] _transitions = new float[MaxInstances];
    private readonly PropertyBlock _properties = new();
    private CullingGroup? _culling;
    private bool _isReady;

    private int _matricesTex;
    private int _matricesTexSize;
    private int _numPixelsPerFrame;
    private int _nowFrameStartIndex;
    private int _nextFrameStartIndex;
    private int _transition;

    /// <summary>Has every instance cross-fade to clip <see cref="animatorTest"/>, and makes the one after it next.</summary>
    public void Change()
    {
        if (!_isReady)
        {
            return;
        }

        foreach (GPUAnimatorController controller in controllers)
        {
            controller.Play(animatorTest, durationFps);
        }

        animatorTest = (animatorTest + 1) % skinningAnimationConfig!.animationConfigs.Length;
    }

    /// <summary>A time to start at, from 0 to 3 seconds.</summary>
    public float GetRandomTime() => Random.Shared.NextSingle() * 3;

    protected override void OnFirstFrame()
    {
        if (skinningAnimationConfig.OrNull() is not { animatorTexture: { } texture } config || config.animationConfigs.Length == 0)
        {
            Log.Error($"\"{SceneObject.Name}\" has no baked animation to draw.");
            return;
        }

        FindPropertyIds();
        foreach (SkinningAnimationConfig.MeshConfig mesh in config.meshConfigs)
        {
            mesh.material?.SetTexture(_matricesTex, texture);
            mesh.material?.SetVector(_matricesTexSize, new Vector4(texture.Width, texture.Height, 0, 0));
            mesh.material?.SetFloat(_numPixelsPerFrame, config.boneSize * GPUAnimatorController.ANIMATOR_BONE_SIZE);
        }

        for (int i = 0; i < MaxInstances; i++)
        {
            controllers[i] = new GPUAnimatorController(config, config.animationConfigs[0].name);
            controllers[i].Play(0, durationFps);
            positions[i] = new Vector3(RandomInRange(), 0, RandomInRange());
            rotations[i] = Rotations.AboutAxis(Vector3.UnitY, Random.Shared.Next(-180, 180));
            _spheres[i] = new BoundingSphere(positions[i], SphereRadius);
            _visible[i] = true;
        }

        _culling = new CullingGroup { TargetCamera = mainCamera.OrNull(), OnStateChanged = OnVisibilityChanged };
        _culling.SetBoundingSpheres(_spheres);
        _culling.SetBoundingSphereCount(MaxInstances);
        _isReady = true;
    }

    protected override void OnFrame()
    {
        if (!_isReady)
        {
            return;
        }

        Clock.TimeScale = timeScale;
        int shown = TickInstances(Clock.DeltaTime);
        _properties.SetFloatArray(_nowFrameStartIndex, _nowFrameStartIndices.AsSpan(0, shown));
        _properties.SetFloatArray(_nextFrameStartIndex, _nextFrameStartIndices.AsSpan(0, shown));
        _properties.SetFloatArray(_transition, _transitions.AsSpan(0, shown));
        if (shown == 0)
        {
            return;
        }

        foreach (SkinningAnimationConfig.MeshConfig mesh in skinningAnimationConfig!.meshConfigs)
        {
            if (mesh.newMesh.OrNull() is { } shape && mesh.material.OrNull() is { } material)
            {
                Rendering.DrawMeshInstanced(shape, 0, material, _matrices.AsSpan(0, shown), _properties, CrowdLayer, castShadows: true);
            }
        }
    }

    protected override void OnDestroy()
    {
        if (_culling is { } culling)
        {
            culling.OnStateChanged = null;
            culling.Dispose();
        }
    }

    private void FindPropertyIds()
    {
        _matricesTex = ShaderId.Of("_MatricesTex");
        _matricesTexSize = ShaderId.Of("_MatricesTexSize");
        _numPixelsPerFrame = ShaderId.Of("_NumPixelsPerFrame");
        _nowFrameStartIndex = ShaderId.Of("_nowFrameStartIndex");
        _nextFrameStartIndex = ShaderId.Of("_nextFrameStartIndex");
        _transition = ShaderId.Of("_Transition");
    }

    /// <summary>Ticks every instance and packs the visible ones for the draw; returns how many it packed.</summary>
    private int TickInstances(float deltaTime)
    {
        int shown = 0;
        int count = Math.Clamp(instanceCount, 0, MaxInstances);
        for (int i = 0; i < count; i++)
        {
            _spheres[i] = new BoundingSphere(positions[i], SphereRadius);
            GPUAnimatorController controller = controllers[i];
            controller.Update(deltaTime);
            if (_visible[i])
            {
                _matrices[shown] = Matrix4.Compose(positions[i], rotations[i], Vector3.One);
                _nowFrameStartIndices[shown] = controller.nowFrameStartIndex;
                _nextFrameStartIndices[shown] = controller.nextFrameStartIndex;
                _transitions[shown] = controller.transition;
                shown++;
            }
        }

        return shown;
    }

    private float RandomInRange() => ((Random.Shared.NextSingle() * 2) - 1) * spawnRange;

    private void OnVisibilityChanged(CullingGroupEvent change) => _visible[change.Index] = change.IsVisible;
}
