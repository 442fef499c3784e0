using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Vela.Engine.Graphics;

/// <summary>One pass of a shader, with the variants that have been compiled for it.</summary>
internal sealed class ShaderPass(Shader shader, PassDefinition definition)
{
    /// <summary>The bit of a variant's key that asks for skinning. The lower bits stand for the pass's keywords.</summary>
    public const ulong SkinnedBit = 1ul << ShaderParser.MaxKeywords;

    /// <summary>The bit of a variant's key that asks for matrices by instance.</summary>
    public const ulong InstancedBit = SkinnedBit << 1;

    /// <summary>The bit of a variant's key for a draw that has a baked lightmap, which defines LIGHTMAP_ON.</summary>
    public const ulong LightmappedBit = InstancedBit << 1;

    /// <summary>The bit of a variant's key for a draw whose level of detail is handing over, which defines LOD_CROSSFADE.</summary>
    public const ulong CrossFadeBit = LightmappedBit << 1;

    private static readonly ProfilerMarker CompileMarker = new("Shader.Compile");

    // A variant that failed stays in as null, so that it is not compiled again each frame.
    private readonly Dictionary<ulong, ShaderVariant?> _variants = [];

    public PassTag Tag => definition.Tag;

    public IEnumerable<string> Keywords => definition.Keywords.Select(ShaderId.NameOf);

    public uint KeyFor(List<int> enabledKeywords, bool withGlobals)
    {
        ReadOnlySpan<int> enabled = CollectionsMarshal.AsSpan(enabledKeywords);
        int[] keywords = definition.Keywords;
        uint key = 0;
        for (int bit = 0; bit < keywords.Length; bit++)
        {
            if (enabled.Contains(keywords[bit]) || (withGlobals && ShaderGlobals.IsKeywordEnabled(keywords[bit])))
            {
                key |= 1u << bit;
            }
        }

        return key;
    }

    public RenderState StateFor(Material material)
    {
        if (definition.BlendProperties is not { } properties)
        {
            return definition.State;
        }

        BlendFactor Factor(int index, BlendFactor written) =>
            properties[index] == 0 ? written : (BlendFactor)(int)material.GetFloat(properties[index]);

        BlendState blend = definition.State.Blend;
        return definition.State with
        {
            Blend = new BlendState(
                Factor(0, blend.Source), Factor(1, blend.Destination),
                Factor(2, blend.SourceAlpha), Factor(3, blend.DestinationAlpha)),
        };
    }

    /// <summary>The compiled variant, or null when it does not compile.</summary>
    public ShaderVariant? GetVariant(IGraphicsDevice device, ulong key)
    {
        if (!_variants.TryGetValue(key, out ShaderVariant? variant))
        {
            using var sample = CompileMarker.Auto();
            _variants[key] = variant = Compile(device, key);
            shader.NoteStorageCreated();
        }

        return variant;
    }

    public void ReleaseVariants()
    {
        foreach (ShaderVariant? variant in _variants.Values)
        {
            variant?.Program.Dispose();
        }

        _variants.Clear();
    }

    private ShaderVariant? Compile(IGraphicsDevice device, ulong key)
    {
        using var timing = StartUpTimes.Measure("compiling shaders");
        try
        {
            string vertex = StageSource("VERTEX", definition.VertexCode, key);
            string fragment = StageSource("FRAGMENT", definition.FragmentCode, key);
            return new ShaderVariant(shader, device.CreateProgram(vertex, fragment));
        }
        catch (ShaderException error)
        {
            shader.ReportFailure(error.Message);
            return null;
        }
    }

    private string StageSource(string stage, string stageCode, ulong key)
    {
        var source = new StringBuilder($"#version 450 core\n#define {stage} 1\n");
        for (int bit = 0; bit < definition.Keywords.Length; bit++)
        {
            if ((key & (1ul << bit)) != 0)
            {
                source.Append(CultureInfo.InvariantCulture, $"#define {ShaderId.NameOf(definition.Keywords[bit])} 1\n");
            }
        }

        if ((key & SkinnedBit) != 0)
        {
            source.Append(CultureInfo.InvariantCulture, $"#define SKINNED 1\n#define MAX_BONES {DrawCall.MaxBones}\n");
        }

        if ((key & InstancedBit) != 0)
        {
            source.Append("#define INSTANCED 1\n");
        }

        if ((key & LightmappedBit) != 0)
        {
            source.Append("#define LIGHTMAP_ON 1\n");
        }

        if ((key & CrossFadeBit) != 0)
        {
            source.Append("#define LOD_CROSSFADE 1\n");
        }

        source.Append("#include \"Engine.glsl\"\n")
            .AppendJoin('\n', shader.Properties.Select(property => property.Declaration))
            .Append('\n')
            .Append(definition.SharedCode)
            .Append(stageCode);
        return ShaderIncludes.Expand(source.ToString());
    }
}
