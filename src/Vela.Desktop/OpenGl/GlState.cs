/*
 * Remembers what the context has bound and switched on, so that the device, meshes, programs and
 * textures can ask for state freely. A setter compares the wanted value with the remembered one,
 * and only a difference is counted and sent. This works as long as nothing changes the same state
 * behind its back, so objects are unbound or forgotten here before they are deleted. The
 * constructor sends the blend, depth and face state outright, so that context and mirror start out
 * equal.
 */
using Silk.NET.OpenGL;

namespace Vela.Desktop.OpenGl;

/// <summary>Mirrors the context's state, so that only real changes reach the driver.</summary>
internal sealed class GlState
{
    /// <summary>
    /// BindTexture throws for a unit outside 0 to 31.
    /// </summary>
    private const int TextureUnits = 32;

    private readonly GL _gl;
    private readonly GraphicsCounters _counters;
    private readonly (uint Texture, uint Sampler)[] _units = new (uint, uint)[TextureUnits];
    private RenderState _fixed = RenderState.Default;
    /// <summary>
    /// A size of -1 matches no real area, so the first viewport reaches the driver.
    /// </summary>
    private PixelArea _viewport = new(0, 0, -1, -1);
    /// <summary>
    /// Zero, here and for the vertex array, is what a new context has bound.
    /// </summary>
    private uint _program;
    private uint _vertexArray;

    public GlState(GL gl, GraphicsCounters counters)
    {
        _gl = gl;
        _counters = counters;
        ApplyBlend(_fixed.Blend);
        ApplyDepth(_fixed);
        ApplyFaces(_fixed);
    }

    public RenderState Fixed => _fixed;

    public PixelArea? Scissor { get; private set; }

    /// <summary>
    /// Fields that share driver calls are compared as a group: a new DepthOffset alone sends the
    /// depth function, mask and offset again and counts as one change.
    /// </summary>
    public void Apply(in RenderState state)
    {
        if (Counts(state.Blend != _fixed.Blend))
        {
            ApplyBlend(state.Blend);
        }

        if (Counts(state.DepthTest != _fixed.DepthTest || state.WritesDepth != _fixed.WritesDepth
            || state.DepthOffset != _fixed.DepthOffset))
        {
            ApplyDepth(state);
        }

        if (Counts(state.Culling != _fixed.Culling || state.IsMirrored != _fixed.IsMirrored))
        {
            ApplyFaces(state);
        }

        if (Counts(state.WritesColor != _fixed.WritesColor))
        {
            _gl.ColorMask(state.WritesColor, state.WritesColor, state.WritesColor, state.WritesColor);
        }

        // Stored last, since the comparisons above need the old state.
        _fixed = state;
    }

    public void SetViewport(PixelArea area)
    {
        if (Counts(area != _viewport))
        {
            _viewport = area;
            _gl.Viewport(area.X, area.Y, (uint)area.Width, (uint)area.Height);
        }
    }

    /// <summary>
    /// Null switches the test off and leaves the driver's old rectangle, which then has no effect.
    /// </summary>
    public void SetScissor(PixelArea? scissor)
    {
        if (Counts(scissor != Scissor))
        {
            Scissor = scissor;
            Switch(EnableCap.ScissorTest, scissor.HasValue);
            if (scissor is { } area)
            {
                _gl.Scissor(area.X, area.Y, (uint)area.Width, (uint)area.Height);
            }
        }
    }

    public void UseProgram(uint program)
    {
        if (Counts(program != _program))
        {
            _gl.UseProgram(_program = program);
        }
    }

    public void BindVertexArray(uint vertexArray)
    {
        if (Counts(vertexArray != _vertexArray))
        {
            _gl.BindVertexArray(_vertexArray = vertexArray);
        }
    }

    public void BindTexture(int unit, uint texture, uint sampler)
    {
        // A reference into the array, so that the assignments below update the mirror itself.
        // Texture and sampler are compared apart: a new sampler on the same texture costs one
        // call.
        ref (uint Texture, uint Sampler) bound = ref _units[unit];
        if (Counts(texture != bound.Texture))
        {
            _gl.BindTextureUnit((uint)unit, bound.Texture = texture);
        }

        if (Counts(sampler != bound.Sampler))
        {
            _gl.BindSampler((uint)unit, bound.Sampler = sampler);
        }
    }

    // The driver hands a deleted object's name out again, and its new owner must not pass for bound.
    public void ForgetTexture(uint texture)
    {
        foreach (ref (uint Texture, uint Sampler) bound in _units.AsSpan())
        {
            // OpenGL unbinds a deleted texture from its units by itself, so 0 is what the context
            // will hold. The sampler is an object of its own and stays. The search goes on after a
            // hit, as one texture may sit in several units.
            if (bound.Texture == texture)
            {
                bound.Texture = 0;
            }
        }
    }

    /// <summary>
    /// Hands its argument back, so that it can wrap a condition and count it on the way.
    /// </summary>
    private bool Counts(bool isChange)
    {
        _counters.StateChanges += isChange ? 1 : 0;
        return isChange;
    }

    private void ApplyBlend(BlendState blend)
    {
        Switch(EnableCap.Blend, blend != BlendState.Off);
        _gl.BlendFuncSeparate(
            GlFormats.Factor(blend.Source),
            GlFormats.Factor(blend.Destination),
            GlFormats.Factor(blend.SourceAlpha),
            GlFormats.Factor(blend.DestinationAlpha));
    }

    private void ApplyDepth(in RenderState state)
    {
        // The depth test stays enabled from the device's constructor on, because OpenGL writes no
        // depth while it is disabled; only the comparison and the mask vary.
        _gl.DepthFunc(GlFormats.Comparison(state.DepthTest));
        _gl.DepthMask(state.WritesDepth);
        Switch(EnableCap.PolygonOffsetFill, state.DepthOffset != Vector2.Zero);
        _gl.PolygonOffset(state.DepthOffset.X, state.DepthOffset.Y);
    }

    private void ApplyFaces(in RenderState state)
    {
        Switch(EnableCap.CullFace, state.Culling != FaceCulling.Off);
        _gl.CullFace(state.Culling == FaceCulling.Front ? GLEnum.Front : GLEnum.Back);
        // Mirroring reverses the winding on screen. Without this switch, culling would remove the
        // wrong side of mirrored meshes.
        _gl.FrontFace(state.IsMirrored ? GLEnum.Ccw : GLEnum.CW);
    }

    private void Switch(EnableCap capability, bool isOn)
    {
        if (isOn)
        {
            _gl.Enable(capability);
        }
        else
        {
            _gl.Disable(capability);
        }
    }
}
