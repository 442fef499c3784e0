namespace Vela.Client.Pipeline;

/// <summary>One step of a camera's frame, with a command buffer of its own.</summary>
public abstract class ScriptablePass
{
    // Both are set by Init, before the pass first runs.
    protected CommandBuffer cmd { get; private set; } = null!;

    protected ScriptableRender renderer { get; private set; } = null!;

    private ProfilerMarker m_Marker;

    public string name => GetType().Name;

    public void Init(ScriptableRender scriptableRender)
    {
        renderer = scriptableRender;
        cmd = CommandBufferPool.Get("");
        m_Marker = new ProfilerMarker(name);
    }

    /// <summary>Runs the pass for one camera, and whatever it has left recorded.</summary>
    public void SetupAndExcute(RenderContext context, ref ContextStatus status)
    {
        using var sample = m_Marker.Auto();
        Excute(context, ref status);
        Commit();
    }

    public void EndFrameRendering()
    {
        FrameCleanup();
        Commit();
    }

    /// <summary>Releases what the pass keeps from frame to frame.</summary>
    public virtual void Dispose()
    {
    }

    /// <summary>Forgets the commands and the targets of a frame that an error cut short.</summary>
    internal void DiscardFrame()
    {
        FrameCleanup();
        cmd.Clear();
    }

    internal void ReturnCommandBuffer() => CommandBufferPool.Release(cmd);

    protected abstract void Excute(RenderContext context, ref ContextStatus status);

    /// <summary>Releases the targets that the pass holds until the picture is finished.</summary>
    protected virtual void FrameCleanup()
    {
    }

    /// <summary>Executes and empties the pass's buffer.</summary>
    protected void Commit() => renderer.CommitCommandBuffer(cmd, isClear: true);

    /// <summary>Binds a target now, and clears it to transparent black if asked.</summary>
    protected void SetRenderTarget(TargetId target, LoadAction loadAction, StoreAction storeAction, bool clearDepth, bool clearColor)
    {
        cmd.BindTarget(target, loadAction, storeAction);
        if (clearDepth || clearColor)
        {
            cmd.ClearTarget(clearDepth, clearColor, Color.Clear);
        }

        Commit();
    }

    /// <summary>Copies now, through a material or plainly. <paramref name="resetMatrice"/> changes nothing.</summary>
    protected void Blit(TargetId src, TargetId dst, Material? material = null, int pass = 0, bool resetMatrice = false)
    {
        cmd.SetGlobalTexture(KeywordIds.blitTexId, src);
        cmd.Blit(src, dst, material, pass);
        Commit();
    }

    protected DrawSettings CreateDrawingSetting(PassTag shaderTagId, SortCriteria sortingCriteria, PerObjectData perObjectData) =>
        new(shaderTagId, renderer.camera, sortingCriteria)
        {
            PerObjectData = perObjectData,
            MainLightIndex = renderer.mainLightIndex,
            AllowsDynamicBatching = KesRenderPipeline.Settings.supportsDynamicBatching,
            AllowsInstancing = true,
        };

    /// <exception cref="ArgumentOutOfRangeException">There is no tag.</exception>
    protected DrawSettings CreateDrawingSetting(
        ReadOnlySpan<PassTag> shaderTagIds, SortCriteria sortingCriteria, PerObjectData perObjectData)
    {
        ArgumentOutOfRangeException.ThrowIfZero(shaderTagIds.Length);
        DrawSettings settings = CreateDrawingSetting(shaderTagIds[0], sortingCriteria, perObjectData);
        for (int i = 1; i < shaderTagIds.Length; i++)
        {
            settings.SetTag(i, shaderTagIds[i]);
        }

        return settings;
    }
}
