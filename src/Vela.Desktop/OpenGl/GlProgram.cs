/*
 * Builds a shader program, from a kept binary when the device's cache has one that the driver
 * takes and from source otherwise, then lists what can be set on it. FindUniforms and
 * FindStorageBlocks run after linking, since only a linked program can tell what it uses.
 * SetUniform compares new values with the copy in a Slot and calls Send only when they differ.
 * Values are sent to the program by its handle, so it need not be in use. A failure on the way
 * surfaces as a ShaderException from the constructor.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Vela.Desktop.OpenGl;

/// <summary>A linked program. It keeps a copy of its uniforms' values and sends only those that change.</summary>
internal sealed unsafe class GlProgram : IDeviceProgram
{
    /// <summary>The type of an <c>image2D</c>, which the bindings' list of uniform types leaves out.</summary>
    private const UniformType Image2D = (UniformType)GLEnum.Image2D;

    private readonly OpenGlDevice _device;
    private readonly List<UniformInfo> _uniforms = [];
    /// <summary>
    /// Runs in step with _uniforms: both gain an entry together, so a position in Uniforms is the
    /// index that SetUniform takes.
    /// </summary>
    private readonly List<Slot> _slots = [];

    /// <param name="stages">Vertex and fragment code, or compute code alone.</param>
    public GlProgram(OpenGlDevice device, params (ShaderType Stage, string Source)[] stages)
    {
        _device = device;
        Handle = Gl.CreateProgram();
        try
        {
            // A null key means that the cache is off; Compile then neither asks for a retrievable
            // binary nor keeps one.
            string? key = device.Programs.IsOn ? device.Programs.KeyOf(stages) : null;
            // A refused binary leaves the program unlinked, and the same handle is then compiled
            // from source.
            if (key is null || !device.Programs.TryLoad(Handle, key))
            {
                Compile(stages, key);
            }

            FindUniforms();
            FindStorageBlocks();
        }
        catch (ShaderException)
        {
            // The constructor throws, so no caller gets an object to dispose; the program has to
            // go here.
            Gl.DeleteProgram(Handle);
            throw;
        }

        device.Counters.ProgramsCompiled++;
        device.Counters.LiveObjects++;
    }

    public uint Handle { get; }

    public IReadOnlyList<UniformInfo> Uniforms => _uniforms;

    private GL Gl => _device.Gl;

    /// <summary>
    /// Extra values are cut off, and missing ones count as zero. Samplers, images and storage
    /// blocks have empty slots, so for them the call returns without sending.
    /// </summary>
    public void SetUniform(int index, ReadOnlySpan<float> values)
    {
        Slot slot = _slots[index];
        Span<float> current = slot.Values;
        values = values[..Math.Min(values.Length, current.Length)];
        // A matching start is not enough. After 1, 2, 3 a call with 1, 2 matches, but UsedLength 3
        // is more than 2, so the third float must be zeroed and sent. Comparing bytes lets a NaN
        // equal itself.
        if (slot.UsedLength <= values.Length && MemoryMarshal.AsBytes(current).StartsWith(MemoryMarshal.AsBytes(values)))
        {
            return;
        }

        values.CopyTo(current);
        current[values.Length..].Clear();
        slot.UsedLength = values.Length;
        Send(slot);
    }

    public void Dispose()
    {
        // A program in use is only marked for deletion. Taking it out of use through GlState lets
        // it go at once and keeps the mirror from holding a name that may be given out again.
        _device.State.UseProgram(0);
        Gl.DeleteProgram(Handle);
        _device.Counters.LiveObjects--;
    }

    /// <summary>
    /// Floats in one element of a uniform. Samplers and images take none, since their unit is set
    /// once in FindUniforms. An unlisted type makes the whole program fail.
    /// </summary>
    private static int ComponentsOf(UniformType type, string name) => type switch
    {
        UniformType.Float or UniformType.Int or UniformType.Bool => 1,
        UniformType.FloatVec2 => 2,
        UniformType.FloatVec3 => 3,
        UniformType.FloatVec4 => 4,
        UniformType.FloatMat4 => 16,
        UniformType.Sampler2D or UniformType.Sampler2DShadow or Image2D => 0,
        _ => throw new ShaderException($"the uniform {name} has the type {type}, which materials cannot set"),
    };

    private void Compile((ShaderType Stage, string Source)[] stages, string? key)
    {
        foreach ((ShaderType stage, string source) in stages)
        {
            Attach(stage, source);
        }

        if (key is not null)
        {
            _device.Programs.PrepareToKeep(Handle);
        }

        Link();
        // Link throws on failure, so only a program that linked is kept.
        if (key is not null)
        {
            _device.Programs.Keep(Handle, key);
        }
    }

    private void Attach(ShaderType stage, string source)
    {
        uint shader = Gl.CreateShader(stage);
        Gl.ShaderSource(shader, source);
        Gl.CompileShader(shader);
        Gl.AttachShader(Handle, shader);

        // It lives on for as long as the program holds it.
        Gl.DeleteShader(shader);
        // The attached shader is merely marked for deletion, so its status and log can still be
        // read. When this throws, the shader goes with the program that the constructor deletes.
        if (Gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
        {
            throw new ShaderException($"{stage}: {Gl.GetShaderInfoLog(shader).Trim()}");
        }
    }

    private void Link()
    {
        Gl.LinkProgram(Handle);
        if (Gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus) == 0)
        {
            throw new ShaderException(Gl.GetProgramInfoLog(Handle).Trim());
        }
    }

    private void FindUniforms()
    {
        (int nextUnit, int nextImage) = (0, 0);
        int count = Gl.GetProgram(Handle, ProgramPropertyARB.ActiveUniforms);
        for (uint index = 0; index < count; index++)
        {
            string name = Gl.GetActiveUniform(Handle, index, out int length, out UniformType type);
            int location = Gl.GetUniformLocation(Handle, name);
            if (location < 0)
            {
                // A member of a uniform block.
                continue;
            }

            UniformKind kind = type switch
            {
                UniformType.Sampler2D => UniformKind.Sampler,
                UniformType.Sampler2DShadow => UniformKind.ShadowSampler,
                Image2D => UniformKind.Image,
                _ => UniformKind.Numbers,
            };

            // Images have units of their own, apart from the samplers' texture units.
            int unit = kind switch
            {
                UniformKind.Numbers => -1,
                UniformKind.Image => nextImage++,
                _ => nextUnit++,
            };
            // Units are given once, in the order the driver lists the uniforms: two samplers and
            // an image get texture units 0 and 1 and image unit 0.
            if (unit >= 0)
            {
                Gl.ProgramUniform1(Handle, location, unit);
            }

            // The driver lists an array under its first element, so weights[0] becomes weights.
            _uniforms.Add(new UniformInfo(name.Replace("[0]", "", StringComparison.Ordinal), kind, unit));
            // The length is the array's size, or 1 for a single value: an array of four vec3 gets
            // 12 floats.
            _slots.Add(new Slot(location, type, (uint)length, new float[length * ComponentsOf(type, name)]));
        }
    }

    /// <summary>Gives each storage block of the shader's own a binding after the engine's.</summary>
    private void FindStorageBlocks()
    {
        // The device's SetInstances fills these two at bindings 1 and 2, so they are passed over
        // and keep the binding they have.
        string[] engineBlocks = ["Instances", "InstanceIndices"];
        const uint FirstBinding = 3;
        Gl.GetProgramInterface(Handle, ProgramInterface.ShaderStorageBlock, ProgramInterfacePName.ActiveResources, out int count);
        uint binding = FirstBinding;
        for (uint index = 0; index < count; index++)
        {
            Gl.GetProgramResourceName(Handle, ProgramInterface.ShaderStorageBlock, index, 256, out uint _, out string name);
            if (engineBlocks.Contains(name))
            {
                continue;
            }

            Gl.ShaderStorageBlockBinding(Handle, index, binding);
            // The first block of the shader's own gets 3, the next 4. The number is handed out as
            // the unit, for the device's BindBuffer.
            _uniforms.Add(new UniformInfo(name, UniformKind.Buffer, (int)binding++));
            // An empty slot keeps the two lists in step; location -1 is never sent to, because
            // SetUniform returns first.
            _slots.Add(new Slot(-1, default, 0, []));
        }
    }

    private void Send(Slot slot)
    {
        fixed (float* data = slot.Values)
        {
            switch (slot.Type)
            {
                case UniformType.FloatMat4:
                    // The false means no transposing: the driver takes the 16 floats column by
                    // column.
                    Gl.ProgramUniformMatrix4(Handle, slot.Location, slot.Count, false, data);
                    break;
                case UniformType.FloatVec4:
                    Gl.ProgramUniform4(Handle, slot.Location, slot.Count, data);
                    break;
                case UniformType.FloatVec3:
                    Gl.ProgramUniform3(Handle, slot.Location, slot.Count, data);
                    break;
                case UniformType.FloatVec2:
                    Gl.ProgramUniform2(Handle, slot.Location, slot.Count, data);
                    break;
                case UniformType.Int:
                    // OpenGL refuses float calls for an int uniform, so the value is cut to a
                    // whole number first.
                    Gl.ProgramUniform1(Handle, slot.Location, (int)*data);
                    break;
                default:
                    // Float and Bool arrive here; OpenGL accepts floats for a bool and takes
                    // anything but zero as true.
                    Gl.ProgramUniform1(Handle, slot.Location, slot.Count, data);
                    break;
            }
        }
    }

    /// <summary>
    /// A class rather than a struct, so that a new UsedLength set by SetUniform stays in the list.
    /// Values holds the elements one after another.
    /// </summary>
    private sealed record Slot(int Location, UniformType Type, uint Count, float[] Values)
    {
        /// <summary>Beyond this many, the values are zero.</summary>
        public int UsedLength { get; set; }
    }
}
