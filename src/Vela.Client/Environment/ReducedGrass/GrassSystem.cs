namespace VelaFramework;

/// <summary>
/// A lighter grass component: layers (<see cref="InstanceModule"/>) of cells round a centre, each drawn by GPU instancing
/// from a command buffer of its own before the UI. It publishes no shader values, and a change of <see cref="Indirect"/>
/// rebuilds every layer in the new draw mode on the next frame.
/// </summary>
public sealed partial class GrassSystem : Behaviour
{
    [Stored] public InstanceModule[] IMs = [];

    /// <summary>Whether the layers draw from GPU buffers (true) or from batches of matrices; the layers follow it a frame late.</summary>
    [Stored] public bool Indirect = true;

    protected override void OnEnable()
    {
        for (int index = 0; index < IMs.Length; index++)
        {
            IMs[index].Initialization(index);
        }
    }

    protected override void OnFrame()
    {
        for (int index = 0; index < IMs.Length; index++)
        {
            InstanceModule layer = IMs[index];
            if (layer.Indirect == Indirect)
            {
                layer.Update();
            }
            else
            {
                layer.Destroy();
                layer.Indirect = Indirect;
                layer.Initialization(index);
            }
        }
    }

    protected override void OnDisable() => DestroyLayers();

    protected override void OnDestroy() => DestroyLayers();

    private void DestroyLayers()
    {
        foreach (InstanceModule layer in IMs)
        {
            layer.Destroy();
        }
    }
}
