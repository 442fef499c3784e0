using Vela.Client.Models;

namespace Vela.Sample.Scenes;

/// <summary>The baked crowd at its largest: as many figures as one instanced draw takes, seen from above.</summary>
public sealed class FullGpuCrowdScene : GpuCrowdScene
{
    // 33 × 31 is exactly the most that one instanced draw takes.
    private const int FullColumns = 33;
    private const int FullRows = GPUAnimatorControllerTest.MaxInstances / FullColumns;

    public FullGpuCrowdScene()
        : base(FullColumns, FullRows)
    {
    }

    public override string Name => "gpu-crowd-full";

    protected override void PlaceCamera()
    {
        Camera.FieldOfView = 50;
        PlaceCamera(new Vector3(0, 26, -19), new Vector3(0, 0, 19));

        // From this far the shadows are specks, and drawing the whole crowd again into the shadow map doubles the cost.
        Sun.CastsShadows = false;
    }
}
