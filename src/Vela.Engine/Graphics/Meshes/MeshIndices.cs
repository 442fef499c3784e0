/*
 * Holds a mesh's indices as one flat list, beside a list of ranges that tells which stretch
 * belongs to each sub-mesh. The ranges lie in sub-mesh order without gaps, and there is at least
 * one, so a change to one sub-mesh's indices must also move the ranges after it. Upload sends the
 * whole list, narrowed to 16 bits when the vertex count allows.
 */
using System.Runtime.InteropServices;

namespace Vela.Engine.Graphics;

/// <summary>The indices of a mesh's sub-meshes, kept end to end as the GPU gets them.</summary>
internal sealed class MeshIndices
{
    // Not rented: the shared pool drops its arrays when memory is short, and a warm frame must not allocate.
    private static readonly List<ushort> Narrow = [];

    private readonly List<int> _indices = [];
    private readonly List<IndexRange> _ranges = [default];

    public int SubMeshCount => _ranges.Count;

    public ReadOnlySpan<int> All => CollectionsMarshal.AsSpan(_indices);

    public IndexRange RangeOf(int subMesh) => _ranges[subMesh];

    public ReadOnlySpan<int> Get(int subMesh) => All.Slice(_ranges[subMesh].Start, _ranges[subMesh].Count);

    public void Clear()
    {
        _indices.Clear();
        _ranges.Clear();
        _ranges.Add(default);
    }

    /// <summary>Makes one sub-mesh of a number of indices, left for the caller to fill.</summary>
    public Span<int> ReserveOnly(int count, Topology topology)
    {
        // Grown elements hold unspecified values, so the caller must write all of them, and do so
        // before the list is resized again.
        CollectionsMarshal.SetCount(_indices, count);
        _ranges.Clear();
        _ranges.Add(new IndexRange(0, count, topology));
        return CollectionsMarshal.AsSpan(_indices);
    }

    public void SetSubMeshCount(int count)
    {
        count = Math.Max(1, count);
        if (count < _ranges.Count)
        {
            // The first dropped range starts where the kept indices end: with starts 0, 6 and 18,
            // a count of 2 cuts the list to 18.
            CollectionsMarshal.SetCount(_indices, _ranges[count].Start);
            CollectionsMarshal.SetCount(_ranges, count);
        }

        while (_ranges.Count < count)
        {
            _ranges.Add(new IndexRange(_indices.Count, 0, Topology.Triangles));
        }
    }

    public void Set(int subMesh, ReadOnlySpan<int> indices, Topology topology)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(subMesh);
        // Indices read from this very list would shift during the removal below, before they are
        // inserted, so they are copied first.
        if (indices.Overlaps(All))
        {
            indices = indices.ToArray();
        }

        SetSubMeshCount(Math.Max(SubMeshCount, subMesh + 1));
        IndexRange old = _ranges[subMesh];
        _indices.RemoveRange(old.Start, old.Count);
        _indices.InsertRange(old.Start, indices);
        _ranges[subMesh] = new IndexRange(old.Start, indices.Length, topology);
        for (int later = subMesh + 1; later < _ranges.Count; later++)
        {
            // Replacing 6 indices with 9 moves each later start by 3.
            _ranges[later] = _ranges[later] with { Start = _ranges[later].Start + indices.Length - old.Count };
        }
    }

    public void Upload(IDeviceMesh storage, int vertexCount)
    {
        ReadOnlySpan<int> indices = All;
        // With 65535 vertices the highest index is 65534, which fits a ushort.
        if (vertexCount > ushort.MaxValue)
        {
            storage.UploadIndices(indices);
            return;
        }

        CollectionsMarshal.SetCount(Narrow, indices.Length);
        Span<ushort> narrow = CollectionsMarshal.AsSpan(Narrow);
        for (int index = 0; index < indices.Length; index++)
        {
            narrow[index] = (ushort)indices[index];
        }

        storage.UploadIndices(narrow);
    }
}
