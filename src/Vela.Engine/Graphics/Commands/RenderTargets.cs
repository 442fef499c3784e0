namespace Vela.Engine.Graphics;

/// <summary>Knows which targets exist and which are bound: the screen, the temporaries, the viewport and the scissor.</summary>
internal sealed class RenderTargets(IGraphicsDevice device)
{
    private readonly Dictionary<int, RenderTexture> _temporaries = [];
    private RenderTexture? _screen;
    private Binding _bound;

    /// <summary>The engine draws the screen into a texture, whose sRGB format does the one encoding of the frame.</summary>
    public RenderTexture Screen
    {
        get
        {
            var wanted = new TargetDescriptor(Runtime.Screen.Width, Runtime.Screen.Height, DepthBits: 24, IsSrgb: true);
            if (_screen is not { IsAlive: true } || _screen.Descriptor != wanted.FittedTo(device.Info))
            {
                _screen?.DestroyNow();
                _screen = new RenderTexture(wanted) { Name = "Screen", HideFlags = HideFlags.HiddenAndNotSaved };
            }

            return _screen;
        }
    }

    /// <summary>The camera whose output <see cref="TargetId.CameraOutput"/> means.</summary>
    public Camera? Camera { get; set; }

    public Binding Bound
    {
        get => _bound;
        set => _bound = value;
    }

    public Texture? Resolve(TargetId target) => target switch
    {
        { Texture: { } texture } => texture.OrNull(),
        _ when target == TargetId.CameraOutput => Camera.OrNull()?.TargetTexture ?? Screen,
        _ => _temporaries.GetValueOrDefault(target.Id).OrNull(),
    };

    public void RequestTemporary(int id, in TargetDescriptor descriptor, TextureFilter filter)
    {
        ReleaseTemporary(id);
        device.Counters.TemporariesRequested++;
        RenderTexture texture = _temporaries[id] = RenderTexture.Rent(descriptor);
        texture.Name = ShaderId.NameOf(id);
        texture.Filter = filter;
        ShaderGlobals.SetTexture(id, texture);
    }

    public void ReleaseTemporary(int id)
    {
        if (_temporaries.Remove(id, out RenderTexture? texture))
        {
            texture.ReturnToPool();
        }
    }

    /// <summary>Takes back the temporaries that were not released, and unbinds everything.</summary>
    public void EndFrame()
    {
        foreach (RenderTexture texture in _temporaries.Values)
        {
            texture.ReturnToPool();
        }

        _temporaries.Clear();
        _bound = default;
        Camera = null;
    }

    public void ReleaseResources() => _screen?.DestroyNow();

    public void Bind(TargetId target, bool withDepth)
    {
        var texture = Resolve(target) as RenderTexture;
        Bind(texture, withDepth ? texture : null);
    }

    public void Bind(TargetId color, TargetId depth)
    {
        var depthTexture = Resolve(depth) as RenderTexture;
        Bind(depthTexture is null ? null : Resolve(color) as RenderTexture, depthTexture);
    }

    public void SetViewport(PixelArea area) => _bound.Viewport = area;

    public void SetScissor(PixelArea? area) => _bound.Scissor = area;

    public void Clear(Vector4? linearColor, float? depth)
    {
        RenderSurface? depthSurface = _bound.Depth.Texture?.DepthSurface;
        linearColor = _bound.Color.Texture?.ColorSurface is null ? null : linearColor;

        // A scene without casters clears its large shadow map every frame; this way the map is never even created.
        if (linearColor is null && depth == 1 && depthSurface is { IsAllFar: true })
        {
            return;
        }

        if (PrepareForWriting(linearColor.HasValue, depth.HasValue))
        {
            device.Clear(linearColor, depth);
            depthSurface?.IsAllFar |= depth == 1 && _bound.Scissor is null;
        }
    }

    /// <summary>Makes the binding the device's. False when there is nothing to draw into, or it has been released.</summary>
    public bool PrepareForWriting(bool writesColor, bool writesDepth)
    {
        RenderSurface? color = _bound.Color.Texture?.ColorSurface;
        RenderSurface? depth = _bound.Depth.Texture?.DepthSurface;
        if ((color ?? depth) is not { } first || _bound.Color.IsGone || _bound.Depth.IsGone)
        {
            return false;
        }

        bool multisampled = first.Samples > 1 && (depth is null || depth.Samples == first.Samples);
        device.BindTargets(color?.Get(device, multisampled), depth?.Get(device, multisampled));
        device.SetViewport(_bound.Viewport);
        device.SetScissor(_bound.Scissor);
        (writesColor ? color : null)?.NoteWritten(multisampled);
        (writesDepth ? depth : null)?.NoteWritten(multisampled);
        return true;
    }

    private void Bind(RenderTexture? color, RenderTexture? depth)
    {
        _bound.Color = new Held(color, color?.Lease ?? 0);
        _bound.Depth = color is null ? default : new Held(depth, depth?.Lease ?? 0);
        _bound.Viewport = new PixelArea(0, 0, color?.Width ?? 1, color?.Height ?? 1);
    }

    /// <summary>Everything that decides where a draw lands.</summary>
    public record struct Binding(Held Color, Held Depth, PixelArea Viewport, PixelArea? Scissor);

    /// <summary>A target as it was when it was bound.</summary>
    public readonly record struct Held(RenderTexture? Texture, int Lease)
    {
        public bool IsGone => Texture is not null && (!Texture.IsAlive || Texture.Lease != Lease);
    }
}
