namespace Vela.Engine.Graphics;

/// <summary>
/// What a render pipeline draws with. Everything happens at once, in the order it is asked for. Targets, viewport, scissor
/// and matrices last until they are changed or the frame ends; globals and keywords last longer.
/// </summary>
public sealed class RenderContext
{
    private readonly List<CullingResults> _cullings = [];
    private readonly DrawSorter _sorter = new();
    private int _usedCullings;
    private Mesh? _skyMesh;

    internal RenderContext(IGraphicsDevice device)
    {
        Device = device;
        Targets = new RenderTargets(device);
        Painter = new Painter(device, Targets);
        Runner = new CommandRunner(Targets, Painter);
    }

    internal IGraphicsDevice Device { get; }

    internal RenderTargets Targets { get; }

    internal Painter Painter { get; }

    internal CommandRunner Runner { get; }

    public void Execute(CommandBuffer buffer) => Runner.Run(buffer);

    /// <summary>Finds what a camera sees. Parameters that the camera could not provide give an empty result.</summary>
    public CullingResults Cull(in CullingParameters parameters)
    {
        if (_usedCullings == _cullings.Count)
        {
            _cullings.Add(new CullingResults());
        }

        CullingResults results = _cullings[_usedCullings++];
        results.Cull(parameters);
        return results;
    }

    /// <summary>Sets the camera's view and projection, and makes its output the one that commands mean.</summary>
    public void SetUpCamera(Camera camera)
    {
        Targets.Camera = camera;
        Painter.SetViewProjection(camera.ViewMatrix, camera.ProjectionMatrix);
    }

    public void DrawRenderers(CullingResults culled, in DrawSettings settings, in DrawFilter filter)
    {
        Span<int> lightMap = stackalloc int[CullingParameters.LightLimit];
        culled.LightIndexMap.CopyTo(lightMap);
        if ((uint)settings.MainLightIndex < lightMap.Length)
        {
            lightMap[settings.MainLightIndex] = -1;
        }

        bool needsLights = (settings.PerObjectData & (PerObjectData.LightData | PerObjectData.LightIndices)) != 0;
        ReadOnlySpan<VisibleLight> lights = needsLights ? culled.VisibleLights : [];
        foreach (DrawSorter.Entry entry in _sorter.Sort(culled, settings, filter))
        {
            ref readonly DrawItem item = ref culled.VisibleDraws[entry.Index];
            DrawListedPasses(item.Call, settings, ObjectLights.Reaching(item.Bounds, lights, lightMap));
        }
    }

    /// <summary>Draws the shadow-caster pass of everything in a cascade's volume, in the camera's view or not.</summary>
    public void DrawShadowCasters(CullingResults culled, int lightIndex, in ShadowSplit split)
    {
        if (!culled.CastsShadows(lightIndex))
        {
            return;
        }

        DrawSettings settings = default;
        settings.SetTag(0, PassTag.ShadowCaster);
        Frustum planes = split.Planes;
        foreach (ref readonly DrawItem caster in culled.Casters)
        {
            if (planes.Touches(caster.Bounds))
            {
                DrawListedPasses(caster.Call, settings, default);
            }
        }
    }

    /// <summary>
    /// Draws the scene's skybox material behind everything drawn so far. It gets a unit cube round the origin, so that
    /// <c>aPosition</c> is the direction looked in, and matrices that put all of the cube just short of the far depth.
    /// </summary>
    public void DrawSkybox(Camera camera)
    {
        const float AlmostFar = 0.9999995f;
        if (SceneLighting.Skybox is not { } material)
        {
            return;
        }

        (Matrix4 view, Matrix4 projection) = Painter.Matrices;
        Matrix4 flattened = Matrix4.Perspective(camera.FieldOfView, camera.Aspect, 0.1f, 10);
        flattened.SetRow(2, flattened.GetRow(3) * AlmostFar);
        Painter.SetViewProjection(Matrix4.View(Vector3.Zero, camera.Transform.Rotation), flattened);
        _skyMesh = _skyMesh.OrNull() ?? CreateSkyMesh();
        Painter.DrawPassesOrError(new DrawCall(_skyMesh, material, Matrix4.Identity), CommandBuffer.AllPasses);
        Painter.SetViewProjection(view, projection);
    }

    /// <summary>Raises <see cref="ImmediateLines.Drawing"/>. A pipeline calls it once it has drawn a camera's objects.</summary>
    public void DrawImmediateLines(Camera camera) => ImmediateLines.Raise(camera, Painter);

    /// <summary>Has the GPU start on all that was drawn so far.</summary>
    public void Submit() => Device.Flush();

    internal void EndFrame()
    {
        Targets.EndFrame();
        while (_usedCullings > 0)
        {
            _cullings[--_usedCullings].Clear();
        }
    }

    internal void ReleaseResources()
    {
        EndFrame();
        _skyMesh?.DestroyNow();
        Runner.ReleaseResources();
        Targets.ReleaseResources();
    }

    private static Mesh CreateSkyMesh()
    {
        // Reversed, the triangles face the camera inside the cube.
        Mesh cube = Shapes.Cube();
        cube.SetIndices([.. Enumerable.Reverse(cube.Indices.ToArray())]);
        return cube;
    }

    private void DrawListedPasses(in DrawCall listed, in DrawSettings settings, in ObjectLights lights)
    {
        DrawCall call = (settings.PerObjectData & PerObjectData.Lightmaps) != 0 ? listed : listed with { Lightmap = null };
        foreach (ShaderPass pass in call.Material.PassesForDrawing())
        {
            if (!settings.Lists(pass.Tag))
            {
                continue;
            }

            if (settings.OverrideMaterial is { IsAlive: true } material)
            {
                Painter.DrawOrError(
                    call with { Material = material, SurfaceMaterial = call.Material }, material.PassesForDrawing()[0], lights);
                return;
            }

            Painter.DrawOrError(call, pass, lights);
        }
    }
}
