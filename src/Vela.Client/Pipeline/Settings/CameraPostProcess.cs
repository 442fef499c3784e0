using Vela.Lua;

namespace Vela.Client.Pipeline;

/// <summary>Gives the camera of its scene object a profile and copies of its own, while it is enabled.</summary>
[LuaBound]
public class CameraPostProcess : Behaviour
{
    /// <summary>Replaces the pipeline asset's profile when set.</summary>
    [Stored] public KesPipelineEffectProfile? profile;

    /// <summary>Asks for the depth copy, which ambient occlusion, cloud shadows and flares read.</summary>
    [Stored] public bool needDepth = true;

    /// <summary>Asks for the copy of the opaque scene.</summary>
    [Stored] public bool needColorCopy;

    [Stored] public bool disableShadowMap;

    /// <summary>The camera that was found when this was last enabled.</summary>
    public Camera? camera { get; private set; }

    protected override void OnEnable()
    {
        camera = GetComponent<Camera>();
        PostProcessManager.instance.Register(this);
    }

    protected override void OnDisable() => PostProcessManager.instance.Unregister(this);
}

/// <summary>The override that scripts add to a camera.</summary>
[LuaBound]
public sealed class CameraEffectSetting : CameraPostProcess;
