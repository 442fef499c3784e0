using System.Runtime.InteropServices;

namespace Vela.Engine.Graphics;

/// <summary>Shader property values by id: the storage of a material, of a property block and of the globals.</summary>
internal sealed class ShaderValues
{
    private const int InitialCapacity = 4;

    // Ids lie apart from the values so that a search is one vectorised scan.
    private int[] _ids = [];
    private ShaderValue[] _values = [];

    public int Count { get; private set; }

    public ReadOnlySpan<int> Ids => _ids.AsSpan(0, Count);

    public ref readonly ShaderValue this[int index] => ref _values[index];

    public int IndexOf(int id) => Ids.IndexOf(id);

    public Vector4 GetVector(int id) => IndexOf(id) is >= 0 and var index ? _values[index].Given : default;

    public Texture? GetTexture(int id) => IndexOf(id) is >= 0 and var index ? _values[index].Texture : null;

    public ComputeBuffer? GetBuffer(int id) => IndexOf(id) is >= 0 and var index ? _values[index].LiveBuffer : null;

    public void SetFloat(int id, float value) => SetVector(id, new Vector4(value, 0, 0, 0));

    public void SetVector(int id, Vector4 value) => SetSingle(id, PropertyKind.Vector, value, value);

    public void SetColor(int id, Color color) => SetSingle(id, PropertyKind.Color, color.ToVector(), color.ToLinear().ToVector());

    public void SetMatrix(int id, in Matrix4 matrix) => SetArray(id, MemoryMarshal.Cast<Matrix4, float>(new(in matrix)));

    public void SetArray(int id, ReadOnlySpan<float> numbers)
    {
        ref ShaderValue slot = ref Slot(id);
        if (slot.Array is null || slot.Array.Length < numbers.Length)
        {
            slot.Array = new float[numbers.Length];
        }

        numbers.CopyTo(slot.Array);
        slot.ArrayLength = numbers.Length;
        slot.Kind = PropertyKind.Array;
    }

    public void SetTexture(int id, Texture? texture)
    {
        ref ShaderValue slot = ref Slot(id);
        slot.Kind = PropertyKind.Texture;
        slot.Texture = texture;
        slot.Lease = texture?.Lease ?? 0;
    }

    public void SetBuffer(int id, ComputeBuffer? buffer)
    {
        ref ShaderValue slot = ref Slot(id);
        slot.Kind = PropertyKind.Buffer;
        slot.Buffer = buffer;
    }

    /// <summary>Forgets the values. Their arrays stay behind for the next ones.</summary>
    public void Clear()
    {
        for (int index = 0; index < Count; index++)
        {
            _values[index] = new ShaderValue { Array = _values[index].Array };
        }

        Count = 0;
    }

    public void CopyFrom(ShaderValues source)
    {
        if (source == this)
        {
            return;
        }

        Clear();
        for (int index = 0; index < source.Count; index++)
        {
            ref readonly ShaderValue value = ref source._values[index];
            if (value.Kind == PropertyKind.Array)
            {
                SetArray(source._ids[index], value.Numbers);
            }
            else
            {
                ref ShaderValue slot = ref Slot(source._ids[index]);
                slot = value with { Array = slot.Array };
            }
        }
    }

    private void SetSingle(int id, PropertyKind kind, Vector4 given, Vector4 linear)
    {
        ref ShaderValue slot = ref Slot(id);
        slot.Kind = kind;
        slot.Given = given;
        slot.Linear = linear;
    }

    private ref ShaderValue Slot(int id)
    {
        int index = IndexOf(id);
        if (index < 0)
        {
            if (Count == _ids.Length)
            {
                int capacity = Math.Max(InitialCapacity, Count * 2);
                Array.Resize(ref _ids, capacity);
                Array.Resize(ref _values, capacity);
            }

            index = Count++;
            _ids[index] = id;
        }

        return ref _values[index];
    }
}

/// <summary>One entry of <see cref="ShaderValues"/>.</summary>
internal struct ShaderValue
{
    public PropertyKind Kind;

    /// <summary>The value as it was set, which is what getters return.</summary>
    public Vector4 Given;

    /// <summary>The value that shaders see. It differs from <see cref="Given"/> only for a colour.</summary>
    public Vector4 Linear;
    public float[]? Array;
    public int ArrayLength;
    public Texture? Texture;
    public int Lease;
    public ComputeBuffer? Buffer;

    [System.Diagnostics.CodeAnalysis.UnscopedRef]
    public readonly ReadOnlySpan<float> Numbers =>
        Kind == PropertyKind.Array ? Array.AsSpan(0, ArrayLength) : MemoryMarshal.Cast<Vector4, float>(new(in Linear));

    public readonly ComputeBuffer? LiveBuffer => Buffer is { IsValid: true } ? Buffer : null;

    /// <summary>The texture, unless it has been destroyed or has gone back to the pool since it was set.</summary>
    public readonly Texture? LiveTexture => Texture is { IsAlive: true } && Texture.Lease == Lease ? Texture : null;
}
