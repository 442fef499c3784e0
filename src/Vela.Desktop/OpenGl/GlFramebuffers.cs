using Silk.NET.OpenGL;

namespace Vela.Desktop.OpenGl;

/// <summary>Keeps a framebuffer for each pair of colour and depth textures that has been drawn to.</summary>
internal sealed class GlFramebuffers(GL gl, GlState state, GraphicsCounters counters) : IDisposable
{
    private const uint Window = 0;

    private readonly Dictionary<(uint Color, uint Depth), uint> _framebuffers = [];
    private readonly bool _isSoftware = gl.GetStringS(StringName.Renderer).Contains("llvmpipe", StringComparison.Ordinal);
    private uint _bound = Window;

    public void Bind(GlTexture? color, GlTexture? depth)
    {
        uint framebuffer = Get(color, depth);
        if (framebuffer != _bound)
        {
            FinishIfSoftware();
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, _bound = framebuffer);
            counters.StateChanges++;
        }
    }

    /// <summary>Copies all of a texture to another, or without one to the window.</summary>
    public void Copy(GlTexture source, GlTexture? destination)
    {
        (int width, int height) = (source.Layout.Width, source.Layout.Height);
        ClearBufferMask part = source.Layout.Format.IsDepth ? ClearBufferMask.DepthBufferBit : ClearBufferMask.ColorBufferBit;
        uint target = destination is null ? Window : Holding(destination);

        // A driver may give the window's buffer its new size only while it is bound.
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, target);
        PixelArea? scissor = state.Scissor;
        state.SetScissor(null);
        gl.BlitNamedFramebuffer(
            Holding(source), target, 0, 0, width, height, 0, 0, width, height, part, BlitFramebufferFilter.Nearest);
        state.SetScissor(scissor);
        FinishIfSoftware();
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, _bound);
    }

    /// <summary>Deletes the framebuffers of a texture that is about to go.</summary>
    public void Forget(uint texture)
    {
        foreach (((uint Color, uint Depth) pair, uint framebuffer) in _framebuffers)
        {
            if (pair.Color == texture || pair.Depth == texture)
            {
                Delete(framebuffer);
                _framebuffers.Remove(pair);
            }
        }
    }

    public void Dispose()
    {
        foreach (uint framebuffer in _framebuffers.Values)
        {
            Delete(framebuffer);
        }

        _framebuffers.Clear();
    }

    // Mesa's software renderer (seen in 22.3) can let a read of a target that is no longer bound overtake the draws
    // still queued for it, which then gives the picture of the frame before.
    private void FinishIfSoftware()
    {
        if (_isSoftware)
        {
            gl.Finish();
        }
    }

    private uint Holding(GlTexture texture) => texture.Layout.Format.IsDepth ? Get(null, texture) : Get(texture, null);

    private uint Get(GlTexture? color, GlTexture? depth)
    {
        (uint, uint) pair = (color?.Handle ?? 0, depth?.Handle ?? 0);
        if (pair == default)
        {
            return Window;
        }

        if (_framebuffers.TryGetValue(pair, out uint framebuffer))
        {
            return framebuffer;
        }

        framebuffer = gl.CreateFramebuffer();
        GLEnum colorBuffer = color is null ? GLEnum.None : GLEnum.ColorAttachment0;
        gl.NamedFramebufferDrawBuffer(framebuffer, colorBuffer);
        gl.NamedFramebufferReadBuffer(framebuffer, colorBuffer);
        if (color is not null)
        {
            gl.NamedFramebufferTexture(framebuffer, colorBuffer, color.Handle, 0);
        }

        if (depth is not null)
        {
            bool hasStencil = depth.Layout.Format == Engine.Graphics.PixelFormat.Depth;
            gl.NamedFramebufferTexture(
                framebuffer, hasStencil ? GLEnum.DepthStencilAttachment : GLEnum.DepthAttachment, depth.Handle, 0);
        }

        counters.LiveObjects++;
        return _framebuffers[pair] = framebuffer;
    }

    private void Delete(uint framebuffer)
    {
        gl.DeleteFramebuffer(framebuffer);
        counters.LiveObjects--;
        if (_bound == framebuffer)
        {
            _bound = Window;
        }
    }
}
