namespace Vela.Engine.Graphics;

/// <summary>
/// The mesh that draws a system's particles in one go: four corners round each particle's centre, which the particle
/// shader turns toward the camera. Its arrays grow to the most particles seen and are then reused.
/// </summary>
internal sealed class ParticleQuads
{
    // Half a unit square's diagonal: how far a corner reaches from the centre, whichever way the quad is turned.
    private const float HalfDiagonal = 0.7072f;

    private static readonly Vector2[] Corners = [new(-0.5f, -0.5f), new(-0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, -0.5f)];

    private Vector3[] _centres = [];
    private Vector4[] _corners = [];
    private Color[] _colors = [];
    private int[] _indices = [];

    public Mesh Mesh { get; } = new() { Name = "Particles", HideFlags = HideFlags.HiddenAndNotSaved };

    /// <summary>Refills the mesh with the particles as they look at their age.</summary>
    public void Build(ReadOnlySpan<Particle> particles, in ParticleLook look)
    {
        Reserve(particles.Length);
        int vertex = 0;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (ref readonly Particle particle in particles)
        {
            (Color color, float size) = look.At(particle);
            foreach (Vector2 corner in Corners)
            {
                _centres[vertex] = particle.Position;
                _corners[vertex] = new Vector4(corner, size, 0);
                _colors[vertex++] = color;
            }

            Vector3 reach = new(size * HalfDiagonal);
            (min, max) = (Vector3.Min(min, particle.Position - reach), Vector3.Max(max, particle.Position + reach));
        }

        Mesh.Clear();
        Mesh.SetPositions(_centres.AsSpan(0, vertex));
        Mesh.SetUvs(0, _corners.AsSpan(0, vertex));
        Mesh.SetColors(_colors.AsSpan(0, vertex));
        Mesh.SetIndices(_indices.AsSpan(0, particles.Length * 6));
        Mesh.Bounds = particles.IsEmpty ? default : Bounds.FromCorners(min, max);
    }

    private void Reserve(int particles)
    {
        if (_indices.Length >= particles * 6)
        {
            return;
        }

        int room = Math.Max(particles, _indices.Length / 3);
        Array.Resize(ref _centres, room * 4);
        Array.Resize(ref _corners, room * 4);
        Array.Resize(ref _colors, room * 4);
        _indices = new int[room * 6];
        for (int quad = 0; quad < room; quad++)
        {
            int first = quad * 4;
            ReadOnlySpan<int> triangles = [first, first + 1, first + 2, first + 2, first + 3, first];
            triangles.CopyTo(_indices.AsSpan(quad * 6));
        }
    }
}
