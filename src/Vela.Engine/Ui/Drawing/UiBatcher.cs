/*
 * Merges the geometry of many graphics into one mesh and as few draw calls as overlap allows. A
 * pass runs Begin, then Add for each graphic from back to front, then End to fill the mesh; after
 * that AddDraws queues the batches or DrawOnScreen draws them at once. A batch's position in the
 * list is both its sub-mesh index and its place in the drawing order.
 */
using System.Runtime.InteropServices;

namespace Vela.Engine.Ui;

/// <summary>
/// Gathers UI geometry, back to front, into one mesh with a sub-mesh for each batch. Geometry joins an earlier batch
/// when it overlaps nothing drawn since, so rows of icons and captions cost two calls rather than two a row.
/// </summary>
internal sealed class UiBatcher
{
    // Bounds the search for an earlier batch, in rectangles tested.
    private const int MostOverlapTests = 512;

    private static readonly CommandBuffer ScreenCommands = new();

    /// <summary>
    /// These three lists run in parallel: one index names the same vertex in each, so they must
    /// grow and shrink together.
    /// </summary>
    private readonly List<Vector3> _positions = [];
    private readonly List<Color32> _colors = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<UiBatch> _batches = [];
    /// <summary>
    /// Only the batches below this count belong to the current pass; later entries are kept for
    /// reuse and hold old data.
    /// </summary>
    private int _batchCount;

    public static Material DefaultMaterial =>
        field = field.OrNull() ?? new Material(Shader.Require("Vela/Ui")) { Name = "Default UI" };

    public Mesh Mesh { get; } = new() { Name = "UI" };

    public void Begin()
    {
        _positions.Clear();
        _colors.Clear();
        _uvs.Clear();
        _batchCount = 0;
    }

    /// <summary>
    /// The matrix takes vertices into the space of the key's clip, where overlaps are tested too.
    /// </summary>
    public void Add(UiMesh geometry, Matrix3x2 matrix, Color tint, UiBatchKey key)
    {
        int first = _positions.Count;
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        bool isTinted = tint != Color.White;
        foreach (ref readonly UiVertex vertex in geometry.Vertices)
        {
            Vector2 position = Vector2.Transform(vertex.Position, matrix);
            (min, max) = (Vector2.MinNative(min, position), Vector2.MaxNative(max, position));
            _positions.Add(new Vector3(position, 0));
            _colors.Add(isTinted ? (Color)vertex.Color * tint : vertex.Color);
            _uvs.Add(vertex.Uv);
        }

        var area = new Rect(min, max - min);
        if (!area.Overlaps(key.Clip))
        {
            // The bounds are known only once the vertices are in, so geometry wholly outside its
            // clip is taken back out here, before any index refers to it.
            CollectionsMarshal.SetCount(_positions, first);
            CollectionsMarshal.SetCount(_colors, first);
            CollectionsMarshal.SetCount(_uvs, first);
            return;
        }

        UiBatch batch = FindBatch(key, area) ?? StartBatch(key);
        batch.Areas.Add(area);
        // Vertices are read in whole quads, and the indices count from the start of the shared
        // mesh, not of this graphic.
        for (int quad = first; quad < _positions.Count; quad += UiMesh.VerticesPerQuad)
        {
            foreach (int corner in UiMesh.TriangleCorners)
            {
                batch.Indices.Add(quad + corner);
            }
        }
    }

    public void End()
    {
        Mesh.Clear();
        Mesh.SetPositions(CollectionsMarshal.AsSpan(_positions));
        Mesh.SetColors(CollectionsMarshal.AsSpan(_colors));
        Mesh.SetUvs(0, CollectionsMarshal.AsSpan(_uvs));
        for (int i = 0; i < _batchCount; i++)
        {
            Mesh.SetIndices(CollectionsMarshal.AsSpan(_batches[i].Indices), i);
        }
    }

    public void AddDraws(DrawList draws, in Matrix4 toWorld)
    {
        for (int i = 0; i < _batchCount; i++)
        {
            draws.Add(new DrawCall(Mesh, _batches[i].Key.Material, toWorld, i) { Properties = _batches[i].Properties });
        }
    }

    /// <summary>Draws now, over everything that the screen shows.</summary>
    public void DrawOnScreen(in Matrix4 toPixels)
    {
        for (int i = 0; i < _batchCount; i++)
        {
            ScreenCommands.DrawMesh(Mesh, toPixels, _batches[i].Key.Material, i, properties: _batches[i].Properties);
        }

        Rendering.DrawOnScreen(ScreenCommands);
        // The buffer is shared by all batchers, so what is left in it would be drawn again by the
        // next call.
        ScreenCommands.Clear();
    }

    private UiBatch? FindBatch(UiBatchKey key, Rect area)
    {
        int tests = 0;
        // Searches from the newest batch back. Joining an older batch draws the quads before the
        // batches passed on the way, so none of those may overlap the area. For icon, caption,
        // icon, the second icon passes the caption's batch if clear of it and joins the first. The
        // matching batch needs no overlap test, as its new indices go last.
        for (int i = _batchCount - 1; i >= 0; i--)
        {
            if (_batches[i].Key == key)
            {
                return _batches[i];
            }

            tests += _batches[i].Areas.Count;
            // The count is added before testing: after a batch of 300 areas, another of 300 makes
            // 600 and ends the search untested. Stopping early costs only an extra draw call, not
            // the order.
            if (tests > MostOverlapTests || _batches[i].Overlaps(area))
            {
                break;
            }
        }

        return null;
    }

    private UiBatch StartBatch(UiBatchKey key)
    {
        // Grows the pool only when it is used up; otherwise Reset clears an old batch, whose lists
        // keep their capacity.
        if (_batchCount == _batches.Count)
        {
            _batches.Add(new UiBatch());
        }

        UiBatch batch = _batches[_batchCount++];
        batch.Reset(key);
        return batch;
    }
}
