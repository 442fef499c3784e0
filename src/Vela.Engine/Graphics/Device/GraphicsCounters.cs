namespace Vela.Engine.Graphics;

/// <summary>Running totals of a device's work. Take the difference of two readings to learn what a frame costs.</summary>
public sealed class GraphicsCounters
{
    public long DrawCalls { get; set; }

    /// <summary>Runs of compute programs.</summary>
    public long Dispatches { get; set; }

    /// <summary>Changes of program, mesh, texture, target or fixed state that reached the driver.</summary>
    public long StateChanges { get; set; }

    public long TexturesCreated { get; set; }

    public long ProgramsCompiled { get; set; }

    /// <summary>Requests for temporary targets, whether the pool had one or a new texture was made.</summary>
    public long TemporariesRequested { get; set; }

    /// <summary>The textures, meshes, programs and target bindings that exist now.</summary>
    public int LiveObjects { get; set; }
}
