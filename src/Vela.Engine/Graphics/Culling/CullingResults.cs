using System.Runtime.InteropServices;

namespace Vela.Engine.Graphics;

/// <summary>The draws and lights that a camera sees. The object is reused: it is valid until the end of the frame.</summary>
public sealed class CullingResults
{
    private readonly DrawList _visible = new();
    private readonly DrawList _casters = new();
    private readonly InstanceArena<int> _instances = new();
    private readonly List<VisibleLight> _lights = [];
    private readonly List<float> _lightDistances = [];
    private readonly int[] _lightIndexMap = new int[CullingParameters.LightLimit];
    private CullingParameters _parameters;
    private bool _hasFoundCasters;

    internal CullingResults()
    {
    }

    /// <summary>Directional lights first, then the others from the nearest to the farthest.</summary>
    public ReadOnlySpan<VisibleLight> VisibleLights => CollectionsMarshal.AsSpan(_lights);

    /// <summary>
    /// For each visible light, the index that shaders know it by, or −1 to keep it out of the objects' light lists. It starts
    /// as the identity, is edited in place, and may be longer than <see cref="VisibleLights"/>.
    /// </summary>
    public Span<int> LightIndexMap => _lightIndexMap;

    internal ReadOnlySpan<DrawItem> VisibleDraws => _visible.Items;

    internal bool IsOrthographic => _parameters.IsOrthographic;

    /// <summary>The draws of everything that casts shadows, in view or not. They are only gathered when asked for.</summary>
    internal ReadOnlySpan<DrawItem> Casters
    {
        get
        {
            if (!_hasFoundCasters)
            {
                _hasFoundCasters = true;
                Collect(_casters, forShadows: true);
                if (_parameters.Camera is not null)
                {
                    QueuedDraws.Collect(_parameters, _casters, forShadows: true);
                    _casters.KeepThoseWithPass(PassTag.ShadowCaster);
                }
            }

            return _casters.Items;
        }
    }

    /// <summary>Whether a visible light casts shadows, and something could cast one.</summary>
    public bool HasShadowCasters(int lightIndex) => CastsShadows(lightIndex) && !Casters.IsEmpty;

    /// <summary>
    /// Fits one cascade of a directional light. It fails for other lights, and for a slice that is empty or inverted.
    /// </summary>
    /// <param name="ratios">Where the first three cascades end, as fractions of the shadow distance. The last ends at 1.</param>
    /// <param name="resolution">The width of the map, which the cascades share side by side.</param>
    public bool TryFitCascade(
        int lightIndex, int cascade, int cascadeCount, Vector3 ratios, int resolution, float nearOffset, out ShadowCascade fitted)
    {
        const int MaxCascades = 4;
        fitted = default;
        if (!CastsShadows(lightIndex) || _lights[lightIndex].Kind != LightKind.Directional || _parameters.Camera is not { } camera
            || cascade < 0 || cascade >= cascadeCount || cascadeCount > MaxCascades || resolution < cascadeCount)
        {
            return false;
        }

        float start = Math.Max(camera.Near, cascade == 0 ? 0 : ratios[cascade - 1] * _parameters.ShadowDistance);
        float end = (cascade == cascadeCount - 1 ? 1 : ratios[cascade]) * _parameters.ShadowDistance;
        if (!(end > start))
        {
            return false;
        }

        fitted = ShadowCascade.Fit(camera, start, end, _lights[lightIndex], resolution / cascadeCount, nearOffset, Casters);
        return true;
    }

    internal bool CastsShadows(int lightIndex) =>
        (uint)lightIndex < _lights.Count && _lights[lightIndex].Light is { CastsShadows: true };

    internal void Cull(in CullingParameters parameters)
    {
        Clear();
        _parameters = parameters;
        Collect(_visible, forShadows: false);
        if (_parameters.Camera is not null)
        {
            BatchRendererGroup.Cull(_parameters, _visible, _instances);
            QueuedDraws.Collect(_parameters, _visible);
        }

        FindLights();
    }

    internal void Clear()
    {
        _parameters = default;
        _hasFoundCasters = false;
        _visible.Clear();
        _casters.Clear();
        _instances.Clear();
        _lights.Clear();
        _lightDistances.Clear();
        for (int index = 0; index < _lightIndexMap.Length; index++)
        {
            _lightIndexMap[index] = index;
        }
    }

    private void Collect(DrawList draws, bool forShadows)
    {
        if (_parameters.Camera is not { } camera)
        {
            return;
        }

        Frustum planes = _parameters.Planes;
        foreach (Renderer renderer in Renderer.Running.Items)
        {
            int layer = renderer.SceneObject.Layer;
            if (!Layers.IsInMask(layer, _parameters.CullingMask) || !renderer.IsVisibleTo(camera))
            {
                continue;
            }

            LodShare share = renderer.LodGroup?.ShareOf(renderer, camera) ?? new LodShare(true, default);
            Bounds bounds = renderer.Bounds;
            if (share.Shows && (forShadows ? renderer.CastsShadows : planes.Touches(bounds)))
            {
                draws.Collect(renderer, bounds, layer, share.Fade);
            }
        }

        if (forShadows)
        {
            draws.KeepThoseWithPass(PassTag.ShadowCaster);
        }
    }

    private void FindLights()
    {
        if (_parameters.Camera is not { } camera)
        {
            return;
        }

        foreach (Light light in Light.Running.Items)
        {
            Vector3 position = light.Transform.Position;
            if (light.Kind == LightKind.Directional)
            {
                AddLight(light, distance: -1);
            }
            else if (_parameters.Planes.Touches(new Bounds(position, new Vector3(2 * light.Range))))
            {
                AddLight(light, Vector3.Distance(position, camera.Transform.Position));
            }
        }

        int limit = Math.Clamp(_parameters.MaxVisibleLights, 0, CullingParameters.LightLimit);
        CollectionsMarshal.SetCount(_lights, Math.Min(_lights.Count, limit));
    }

    private void AddLight(Light light, float distance)
    {
        int slot = _lights.Count;
        while (slot > 0 && _lightDistances[slot - 1] > distance)
        {
            slot--;
        }

        _lights.Insert(slot, new VisibleLight(light));
        _lightDistances.Insert(slot, distance);
    }
}
