using System.Runtime.InteropServices;
using VelaFramework;

namespace Vela.Client.Pipeline;

/// <summary>
/// A lens flare as one mesh with a quad for each element, which the shader "Kes/Standard/LensFlare" places on the screen.
/// On a light it keeps itself near the main camera, in the direction that the light comes from.
/// </summary>
public sealed class LensFlare : Behaviour
{
    private const float DistanceFromCamera = 10;
    private const float FollowsTheRay = -1;
    private const int CornersPerQuad = 4;

    private static readonly int WorldPosRadiusId = ShaderId.Of("_WorldPosRadius");
    private static readonly int FadeDataId = ShaderId.Of("_FadeData");

    [Stored]
    public MeshRenderer? m_MeshRenderer;

    [Stored]
    public MeshHolder? m_MeshFilter;

    [Stored]
    public Light? m_Light;

    [Stored]
    public Material? m_Mat;

    /// <summary>The radius of the sphere that is tested for occlusion, and half the size of the mesh's bounds.</summary>
    [Stored]
    public float OcclusionRadius = 1;

    [Stored]
    public float NearFadeStartDistance = 1;

    [Stored]
    public float NearFadeEndDistance = 3;

    [Stored]
    public float FarFadeStartDistance = 10;

    [Stored]
    public float FarFadeEndDistance = 50;

    /// <summary>The texture sheet has this many slices along each side.</summary>
    [Stored]
    public int SliceCount = 2;

    [Stored]
    public List<FlareSettings> Flares = [];

    private Mesh _mesh = null!;
    private string? _namedAfter;
    private Color[] _colors = [];
    private Vector2[] _placements = [];
    private Vector2[] _sizes = [];

    protected override void OnCreate()
    {
        m_MeshFilter = m_MeshFilter.OrNull() ?? SceneObject.AddMissingComponent<MeshHolder>();
        m_MeshRenderer = m_MeshRenderer.OrNull() ?? SceneObject.AddMissingComponent<MeshRenderer>();
        m_Light = GetComponent<Light>();
        m_MeshFilter.HideFlags = m_MeshRenderer.HideFlags = HideFlags.None;
        Flares ??= [];
        m_MeshFilter.SharedMesh = _mesh = CreateFlareMesh();
    }

    protected override void OnEnable() => BuildFlareMesh();

    protected override void OnFirstFrame() => m_Light = GetComponent<Light>();

    protected override void OnFrame()
    {
        if (m_Light is { IsAlive: true } && Camera.Main is { } camera)
        {
            Transform.Position = camera.Transform.Position - (m_Light.Transform.Forward * DistanceFromCamera);
        }

        if (_colors.Length != Flares.Count * CornersPerQuad)
        {
            BuildFlareMesh();
        }

        UpdateFlareData();
    }

    protected override void OnDestroy() => _mesh.DestroyNow();

    private static Mesh CreateFlareMesh() => new() { HideFlags = HideFlags.NotSaved };

    private void BuildFlareMesh()
    {
        int slices = Math.Max(1, SliceCount);
        float side = 1f / slices;
        List<Vector3> positions = [];
        List<Vector2> uvs = [];
        List<int> triangles = [];
        foreach (FlareSettings flare in Flares)
        {
            (int first, float u, float v) = (positions.Count, side * (flare.uvIndex % slices), side * (flare.uvIndex / slices));
            positions.AddRange(new Vector3(-1, -1, 0), new Vector3(1, -1, 0), new Vector3(1, 1, 0), new Vector3(-1, 1, 0));
            uvs.AddRange(new Vector2(u, v + side), new Vector2(u + side, v + side), new Vector2(u + side, v), new Vector2(u, v));
            triangles.AddRange(first, first + 1, first + 2, first + 2, first + 3, first);
        }

        _mesh.Clear();
        _mesh.SetPositions(CollectionsMarshal.AsSpan(positions));
        _mesh.SetUvs(0, CollectionsMarshal.AsSpan(uvs));
        _mesh.SetIndices(CollectionsMarshal.AsSpan(triangles));
        (_colors, _placements, _sizes) = (new Color[positions.Count], new Vector2[positions.Count], new Vector2[positions.Count]);
        WriteElements();
        ApplyFlareMaterial();
    }

    private void ApplyFlareMaterial()
    {
        if (m_Mat is { IsAlive: true } && m_MeshRenderer is { IsAlive: true })
        {
            m_MeshRenderer.SharedMaterial = m_Mat;
        }
    }

    private void UpdateFlareData()
    {
        WriteElements();
        if (m_Mat is { IsAlive: true })
        {
            m_Mat.SetVector(WorldPosRadiusId, new Vector4(Transform.Position, OcclusionRadius));
            m_Mat.SetVector(
                FadeDataId, new Vector4(NearFadeStartDistance, NearFadeEndDistance, FarFadeStartDistance, FarFadeEndDistance));
        }

        if (_namedAfter != Name)
        {
            _namedAfter = Name;
            _mesh.Name = $"LensFlare ({Name})";
        }
    }

    private void WriteElements()
    {
        Color lightColor = m_Light is { IsAlive: true } ? m_Light.Color * m_Light.Intensity : Color.White;
        for (int index = 0; index < Flares.Count; index++)
        {
            FlareSettings flare = Flares[index];
            Range corners = (index * CornersPerQuad)..((index + 1) * CornersPerQuad);
            _colors.AsSpan(corners).Fill(flare.MultiplyByLightColor ? flare.Color * lightColor : flare.Color);
            float rotation = flare.AutoRotate ? FollowsTheRay : Math.Abs(flare.Rotation);
            _placements.AsSpan(corners).Fill(new Vector2(flare.RayPosition, rotation));
            _sizes.AsSpan(corners).Fill(flare.Size);
        }

        _mesh.SetColors(_colors);
        _mesh.SetUvs(1, _placements);
        _mesh.SetUvs(2, _sizes);
        _mesh.Bounds = new Bounds(Vector3.Zero, new Vector3(2 * OcclusionRadius));
    }

    /// <summary>One element of a flare.</summary>
    public sealed class FlareSettings
    {
        /// <summary>0 at the source, 1 at the centre of the screen, 2 opposite the source.</summary>
        public float RayPosition;
        public Color Color = Color.White;
        public bool MultiplyByLightColor = true;

        /// <summary>As a share of the screen's height.</summary>
        public Vector2 Size = new(0.3f, 0.3f);

        /// <summary>In degrees.</summary>
        public float Rotation;

        /// <summary>Turns the element with the ray, instead of by <see cref="Rotation"/>.</summary>
        public bool AutoRotate;

        /// <summary>The slice of the texture sheet, counted in rows from the bottom left.</summary>
        public int uvIndex;
    }
}
