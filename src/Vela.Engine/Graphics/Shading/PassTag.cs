namespace Vela.Engine.Graphics;

/// <summary>Names the step of the pipeline that draws a shader pass.</summary>
public readonly record struct PassTag
{
    public PassTag(string name) => Id = ShaderId.Of(name);

    /// <summary>The tag of a pass that names none.</summary>
    public static PassTag Unlit { get; } = new("KesUnlit");

    public static PassTag ShadowCaster { get; } = new("ShadowCaster");

    public string Name => ShaderId.NameOf(Id);

    internal int Id { get; }
}
