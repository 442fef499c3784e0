namespace Vela.Engine.Graphics;

/// <summary>A parsed shader file.</summary>
internal sealed record ShaderDefinition(string Name, int Queue, ShaderProperty[] Properties, PassDefinition[] Passes);

/// <summary>One pass of a shader file. Its code still holds its include lines.</summary>
internal sealed record PassDefinition
{
    public PassTag Tag { get; init; } = PassTag.Unlit;

    public RenderState State { get; init; } = RenderState.Default;

    /// <summary>For each of the four blend factors the material float that supplies it, or 0; null when all are fixed.</summary>
    public int[]? BlendProperties { get; init; }

    public int[] Keywords { get; init; } = [];

    public string SharedCode { get; init; } = "";

    public string VertexCode { get; init; } = "";

    public string FragmentCode { get; init; } = "";
}
