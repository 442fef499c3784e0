using Vela.Client.Pipeline;

namespace Vela.Sample.Scenes;

/// <summary>A scene that shows post effects: one camera with a depth copy, and a profile that starts without bloom.</summary>
public abstract class EffectScene : SampleScene
{
    public Camera Camera { get; private set; } = null!;

    public KesPipelineEffectProfile Profile { get; private set; } = null!;

    protected static KesRenderPipelineAsset Settings => KesRenderPipeline.asset!;

    public sealed override void Build()
    {
        Profile = new KesPipelineEffectProfile { bloomEnable = false };
        Camera = Props.Camera("Camera", new Vector3(0, 0, -6));
        Camera.SceneObject.AddComponent<CameraEffectSetting>().profile = Profile;
        Furnish(KeySwitches.Create());
    }

    /// <summary>Adds the scene's objects and switches, and sets up the profile.</summary>
    protected abstract void Furnish(KeySwitches switches);
}
