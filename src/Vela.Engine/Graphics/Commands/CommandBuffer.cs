using System.Runtime.InteropServices;

namespace Vela.Engine.Graphics;

/// <summary>
/// A list of drawing commands for <see cref="RenderContext.Execute"/>, which does not empty it. Values, arrays and property
/// blocks are copied when they are recorded; meshes, materials and textures are read when the command runs.
/// </summary>
public sealed class CommandBuffer
{
    public const int AllPasses = -1;

    private readonly List<Command> _commands = [];
    private readonly List<float> _numbers = [];
    private readonly List<PropertyBlock> _blocks = [];
    private int _usedBlocks;
    private Matrix4[] _instances = [];
    private int _instanceCount;

    public string Name { get; set; } = "";

    /// <summary>How many commands are recorded.</summary>
    public int Count => _commands.Count;

    internal ReadOnlySpan<Command> Commands => CollectionsMarshal.AsSpan(_commands);

    internal ReadOnlySpan<float> Numbers => CollectionsMarshal.AsSpan(_numbers);

    public void Clear()
    {
        _commands.Clear();
        _numbers.Clear();
        _instanceCount = 0;
        while (_usedBlocks > 0)
        {
            _blocks[--_usedBlocks].Clear();
        }
    }

    /// <summary>Takes a target until it is released or the frame ends, and makes it the global texture of that id.</summary>
    public void RequestTemporary(int id, in TargetDescriptor descriptor, TextureFilter filter) =>
        _commands.Add(new(CommandKind.RequestTemporary, id) { Descriptor = descriptor, Filter = filter });

    public void ReleaseTemporary(int id) => _commands.Add(new(CommandKind.ReleaseTemporary, id));

    /// <summary>Binds a target with its own depth buffer, if it has one, and sets the viewport to all of it.</summary>
    public void BindTarget(TargetId target, LoadAction load = LoadAction.Load, StoreAction store = StoreAction.Store) =>
        _commands.Add(new(CommandKind.BindTarget) { Target = target });

    /// <summary>Binds the colour of one target and the depth of another, and sets the viewport to all of the first.</summary>
    public void BindTargets(
        TargetId color, LoadAction colorLoad, StoreAction colorStore,
        TargetId depth, LoadAction depthLoad, StoreAction depthStore) =>
        _commands.Add(new(CommandKind.BindColorAndDepth) { Target = color, SecondTarget = depth });

    /// <summary>Clears the bound targets. The colour is sRGB.</summary>
    public void ClearTarget(bool clearDepth, bool clearColor, Color color, float depth = 1) =>
        _commands.Add(new(CommandKind.Clear)
        {
            Vector = clearColor ? color.ToLinear().ToVector() : null,
            Depth = clearDepth ? depth : null,
        });

    /// <summary>
    /// Draws the source over all of the destination, through a material or else as a plain copy. The destination is not
    /// cleared first and stays bound; the view and projection stay as they were.
    /// </summary>
    public void Blit(TargetId source, TargetId destination, Material? material = null, int pass = AllPasses) =>
        _commands.Add(new(CommandKind.Blit) { Target = source, SecondTarget = destination, Material = material, Pass = pass });

    public void SetViewport(Rect pixels) => _commands.Add(new(CommandKind.SetViewport) { Area = PixelArea.From(pixels) });

    public void EnableScissor(Rect pixels) => _commands.Add(new(CommandKind.EnableScissor) { Area = PixelArea.From(pixels) });

    public void DisableScissor() => _commands.Add(new(CommandKind.DisableScissor));

    public void SetViewProjection(in Matrix4 view, in Matrix4 projection) =>
        _commands.Add(new(CommandKind.SetViewProjection) { Numbers = Store([view, projection]) });

    /// <summary>Lets shadow samplers read a depth target.</summary>
    public void EnableDepthComparison(TargetId target) =>
        _commands.Add(new(CommandKind.EnableDepthComparison) { Target = target });

    public void SetGlobalKeyword(string keyword, bool isEnabled) =>
        _commands.Add(new(isEnabled ? CommandKind.EnableKeyword : CommandKind.DisableKeyword, ShaderId.Of(keyword)));

    public void SetGlobalFloat(int id, float value) => SetGlobalVector(id, new Vector4(value, 0, 0, 0));

    public void SetGlobalVector(int id, Vector4 value) => _commands.Add(new(CommandKind.SetVector, id) { Vector = value });

    /// <summary>Sets an sRGB colour, which shaders see linear.</summary>
    public void SetGlobalColor(int id, Color color) => _commands.Add(new(CommandKind.SetColor, id) { Vector = color.ToVector() });

    public void SetGlobalMatrix(int id, in Matrix4 matrix) => SetGlobalMatrixArray(id, [matrix]);

    public void SetGlobalVectorArray(int id, ReadOnlySpan<Vector4> values) =>
        _commands.Add(new(CommandKind.SetNumbers, id) { Numbers = Store(values) });

    public void SetGlobalMatrixArray(int id, ReadOnlySpan<Matrix4> values) =>
        _commands.Add(new(CommandKind.SetNumbers, id) { Numbers = Store(values) });

    public void SetGlobalTexture(int id, TargetId texture) => _commands.Add(new(CommandKind.SetTexture, id) { Target = texture });

    /// <summary>Draws with one pass of the material, or with all. A destroyed mesh or material is skipped.</summary>
    public void DrawMesh(
        Mesh mesh, in Matrix4 matrix, Material material, int subMesh = 0, int pass = AllPasses, PropertyBlock? properties = null)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        ArgumentNullException.ThrowIfNull(material);
        _commands.Add(new(CommandKind.DrawMesh)
        {
            Mesh = mesh,
            Numbers = Store([matrix]),
            Material = material,
            SubMesh = subMesh,
            Pass = pass,
            Properties = properties is null ? null : Store(properties),
        });
    }

    /// <summary>
    /// Draws the sub-mesh once for each matrix, with one pass of the material or with all. The material must allow
    /// instancing; see <see cref="Material.EnableInstancing"/>.
    /// </summary>
    public void DrawMeshInstanced(
        Mesh mesh, int subMesh, Material material, int pass, ReadOnlySpan<Matrix4> matrices, PropertyBlock? properties = null)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        ArgumentNullException.ThrowIfNull(material);
        if (matrices.IsEmpty)
        {
            return;
        }

        _commands.Add(new(CommandKind.DrawMeshInstanced)
        {
            Mesh = mesh,
            Material = material,
            SubMesh = subMesh,
            Pass = pass,
            Instances = StoreInstances(matrices),
            Properties = properties is null ? null : Store(properties),
        });
    }

    /// <summary>
    /// Draws the sub-mesh with the instance count and index range that a buffer of
    /// <see cref="ComputeBufferType.IndirectArguments"/> holds when the command runs. The shader places each instance itself.
    /// </summary>
    /// <param name="argumentsOffset">Where the arguments start in the buffer, in bytes.</param>
    public void DrawMeshInstancedIndirect(
        Mesh mesh, int subMesh, Material material, int pass, ComputeBuffer arguments, int argumentsOffset = 0,
        PropertyBlock? properties = null)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        ArgumentNullException.ThrowIfNull(material);
        ArgumentNullException.ThrowIfNull(arguments);
        if (arguments.Type != ComputeBufferType.IndirectArguments || argumentsOffset < 0 || argumentsOffset % sizeof(uint) != 0
            || argumentsOffset + ComputeBuffer.IndirectArgumentsSize > arguments.SizeInBytes)
        {
            throw new ArgumentException("The arguments must lie whole in a buffer of indirect arguments.", nameof(arguments));
        }

        _commands.Add(new(CommandKind.DrawMeshInstancedIndirect)
        {
            Mesh = mesh,
            Material = material,
            SubMesh = subMesh,
            Pass = pass,
            Arguments = arguments,
            ArgumentsOffset = argumentsOffset,
            Properties = properties is null ? null : Store(properties),
        });
    }

    internal ReadOnlyMemory<Matrix4> InstancesOf(in Command command)
    {
        (int start, int length) = command.Instances.GetOffsetAndLength(_instanceCount);
        return new ReadOnlyMemory<Matrix4>(_instances, start, length);
    }

    private Range StoreInstances(ReadOnlySpan<Matrix4> matrices)
    {
        int start = _instanceCount;
        if (_instances.Length < start + matrices.Length)
        {
            Array.Resize(ref _instances, Math.Max(start + matrices.Length, _instances.Length * 2));
        }

        matrices.CopyTo(_instances.AsSpan(start));
        _instanceCount += matrices.Length;
        return start.._instanceCount;
    }

    private Range Store<T>(ReadOnlySpan<T> values)
        where T : unmanaged
    {
        int start = _numbers.Count;
        _numbers.AddRange(MemoryMarshal.Cast<T, float>(values));
        return start.._numbers.Count;
    }

    private PropertyBlock Store(PropertyBlock properties)
    {
        if (_usedBlocks == _blocks.Count)
        {
            _blocks.Add(new PropertyBlock());
        }

        PropertyBlock copy = _blocks[_usedBlocks++];
        copy.CopyFrom(properties);
        return copy;
    }
}
