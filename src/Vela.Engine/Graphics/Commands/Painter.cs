/*
 * Draws meshes by turning a DrawCall into variant, uniforms, render state and one device draw. The
 * public methods choose the passes and all end in the private Draw, which returns false only when
 * no shader variant can be had; the OrError methods then draw again with the error shader. Values
 * are looked up in the call's property block, its material, its surface material and then the
 * globals. View and projection are kept between draws, so SetViewProjection must come before the
 * draws that rely on them.
 */
using System.Runtime.InteropServices;

namespace Vela.Engine.Graphics;

/// <summary>Turns one draw call into device calls: picks the variant, finds the value of each uniform, sets the state.</summary>
internal sealed class Painter(IGraphicsDevice device, RenderTargets targets)
{
    private Matrix4 _view = Matrix4.Identity;
    private Matrix4 _projection = Matrix4.Identity;
    private Matrix4 _viewProjection = Matrix4.Identity;

    public (Matrix4 View, Matrix4 Projection) Matrices => (_view, _projection);

    public void SetViewProjection(in Matrix4 view, in Matrix4 projection)
    {
        _view = view;
        _projection = projection;
        // Kept as a product so that draws need not multiply again. With column vectors the view
        // applies first, then the projection.
        _viewProjection = projection * view;
    }

    /// <summary>Draws with one pass or with all. False when the shader is missing or does not compile.</summary>
    public bool DrawPasses(in DrawCall call, int pass)
    {
        // Counts as success, so that a destroyed material is skipped and not drawn with the error
        // shader.
        if (!call.Material.IsAlive)
        {
            return true;
        }

        ShaderPass[] passes = call.Material.PassesForDrawing();
        if (call.Material.Shader.IsErrorShader)
        {
            return false;
        }

        // With two passes, 0 and 1 are valid and 2 is reported. A negative pass gets by this test
        // and means all of them below.
        if (pass >= passes.Length)
        {
            call.Material.Shader.ReportFailure($"it has no pass {pass}");
            return false;
        }

        bool works = true;
        foreach (ShaderPass chosen in pass < 0 ? passes : passes.AsSpan(pass, 1))
        {
            // The &= operator does not short-circuit, so the remaining passes still draw after one
            // has failed.
            works &= Draw(call, chosen, default);
        }

        return works;
    }

    /// <summary>
    /// The error pass is drawn once however many passes failed, on top of those that worked.
    /// </summary>
    public void DrawPassesOrError(in DrawCall call, int pass)
    {
        if (!DrawPasses(call, pass))
        {
            Draw(call, Shader.Error.Passes[0], default);
        }
    }

    public void DrawOrError(in DrawCall call, ShaderPass pass, in ObjectLights lights)
    {
        if (!Draw(call, pass, lights))
        {
            Draw(call, Shader.Error.Passes[0], default);
        }
    }

    /// <summary>
    /// The span points at the value itself, not at a copy, so it must be used while that value
    /// still exists.
    /// </summary>
    private static ReadOnlySpan<float> NumbersOf<T>(in T value)
        where T : unmanaged => MemoryMarshal.Cast<T, float>(new ReadOnlySpan<T>(in value));

    /// <summary>
    /// Where the draw's own value of a property lies: in its renderer's block, else in its material, else, under an
    /// override, in the surface's material. Null when none of them holds one, and the globals or the shader's default decide.
    /// </summary>
    private static ShaderValues? FindOwn(in DrawCall call, int id, out int index)
    {
        // The index only has meaning within the set that is returned with it.
        if (call.Properties?.Values is { } block && (index = block.IndexOf(id)) >= 0)
        {
            return block;
        }

        if ((index = call.Material.Values.IndexOf(id)) >= 0)
        {
            return call.Material.Values;
        }

        return call.SurfaceMaterial?.Values is { } surface && (index = surface.IndexOf(id)) >= 0 ? surface : null;
    }

    private static ReadOnlySpan<float> FindNumbers(in DrawCall call, in UniformBinding binding)
    {
        if (FindOwn(call, binding.Id, out int index) is { } own)
        {
            return own[index].Numbers;
        }

        // A property the shader declares ignores a global of the same id: the empty span makes
        // SetUniforms use the binding's fallback.
        return binding.IsDeclared ? [] : ShaderGlobals.GetNumbers(binding.Id);
    }

    /// <summary>
    /// Once an owner holds the id its texture is final, even if null, and the globals are not
    /// asked.
    /// </summary>
    private static Texture? FindTexture(in DrawCall call, int id) =>
        FindOwn(call, id, out int index) is { } own ? own[index].LiveTexture : ShaderGlobals.GetTexture(id);

    /// <summary>
    /// Unlike textures, a null buffer at one level lets the search go on to the next.
    /// </summary>
    private static ComputeBuffer? FindBuffer(in DrawCall call, int id) =>
        call.Properties?.Values.GetBuffer(id) ?? call.Material.Values.GetBuffer(id) ?? call.SurfaceMaterial?.Values.GetBuffer(id)
        ?? ShaderGlobals.Values.GetBuffer(id);

    private bool Draw(in DrawCall call, ShaderPass pass, in ObjectLights lights)
    {
        // The cast to uint also rejects negative sub-meshes, since -1 becomes 4294967295. Having
        // nothing to draw is a success, so it does not bring up the error shader.
        if (!call.Mesh.IsAlive || (uint)call.SubMesh >= call.Mesh.SubMeshCount || call.Mesh.RangeOf(call.SubMesh).Count == 0)
        {
            return true;
        }

        if (call.Arguments is { IsValid: false })
        {
            return true;
        }

        // Indirect draws take the variant without instancing, because their shader places the
        // instances itself. Skinning needs weights for all vertices and is left out of instanced
        // draws.
        bool isInstanced = call.InstanceCount > 0 && call.Arguments is null;
        bool isSkinned = !isInstanced && !call.Bones.IsEmpty && call.Mesh.BoneWeights.Length >= call.Mesh.VertexCount;
        ulong key = pass.KeyFor(call.Material.KeywordIds, withGlobals: true)
            | (isSkinned ? ShaderPass.SkinnedBit : 0) | (isInstanced ? ShaderPass.InstancedBit : 0)
            | (call.IsLightmapped ? ShaderPass.LightmappedBit : 0) | (call.Fade.IsFading ? ShaderPass.CrossFadeBit : 0);
        if (pass.GetVariant(device, key) is not { } variant)
        {
            return false;
        }

        // Textures come before the targets: sampling one may resolve it, which must see it as it was before this draw.
        SetUniforms(variant, call, lights);
        // A mirroring matrix reverses the winding of triangles, which the state must allow for.
        // One state serves all instances, so their matrices are not examined.
        RenderState state = pass.StateFor(call.Material) with { IsMirrored = !isInstanced && IsMirror(call.Matrix) };
        // The targets are prepared only once the mesh has storage. If either step fails, the draw
        // is dropped and still counts as a success.
        if (call.Mesh.StorageForDrawing(device) is { } mesh && targets.PrepareForWriting(state.WritesColor, state.WritesDepth))
        {
            if (isSkinned)
            {
                // Bones past the limit are cut off, so vertices weighted to them get no matrix
                // from this call.
                device.SetBones(call.Bones.Span[..Math.Min(call.Bones.Length, DrawCall.MaxBones)]);
            }

            device.SetState(state);
            Submit(variant.Program, mesh, call, isInstanced);
        }

        return true;
    }

    private void Submit(IDeviceProgram program, IDeviceMesh mesh, in DrawCall call, bool isInstanced)
    {
        IndexRange range = call.Mesh.RangeOf(call.SubMesh);
        // Tested first, in line with Draw, where arguments overrule an instance count. Only the
        // topology is taken from the range, as the index range lies in the arguments.
        if (call.Arguments is { } arguments)
        {
            device.DrawIndirect(program, mesh, range.Topology, arguments.StorageFor(device), call.ArgumentsOffset);
        }
        else if (isInstanced)
        {
            // Instances come either as matrices in the call or as indices into a buffer; matrices
            // win if both are given.
            if (call.Instances.IsEmpty)
            {
                device.SetInstances(call.InstanceBuffer!.StorageFor(device), call.InstanceIndices.Span);
            }
            else
            {
                device.SetInstances(call.Instances.Span);
            }

            device.DrawInstanced(program, mesh, range, call.InstanceCount);
        }
        else
        {
            device.Draw(program, mesh, range);
        }
    }

    /// <summary>
    /// The triple product of the three axes is the determinant's sign. Scale (-1, 1, 1) gives -1
    /// and mirrors; (-1, -1, 1) gives 1 and does not, being a half turn; a zero scale gives 0 and
    /// does not either.
    /// </summary>
    private static bool IsMirror(in Matrix4 matrix) =>
        Vector3.Dot(
            Vector3.Cross(matrix.GetColumn(0).AsVector3(), matrix.GetColumn(1).AsVector3()), matrix.GetColumn(2).AsVector3()) < 0;

    private void SetUniforms(ShaderVariant variant, in DrawCall call, in ObjectLights lights)
    {
        IDeviceProgram program = variant.Program;
        // The index is also the uniform's number in the program, so the bindings must keep the
        // program's order.
        for (int index = 0; index < variant.Bindings.Length; index++)
        {
            ref readonly UniformBinding binding = ref variant.Bindings[index];
            switch (binding.Source)
            {
                case UniformSource.Sampler or UniformSource.ShadowSampler:
                    BindTexture(binding, FindTexture(call, binding.Id));
                    break;
                case UniformSource.Lightmap:
                    BindTexture(binding, call.IsLightmapped ? call.Lightmap!.Color : null);
                    break;
                case UniformSource.Buffer:
                    device.BindBuffer(binding.TextureUnit, FindBuffer(call, binding.Id)?.StorageFor(device));
                    break;
                // When no numbers are found the guard fails and the binding falls to the default
                // case, where VectorFor returns its fallback.
                case UniformSource.Property when FindNumbers(call, binding) is { IsEmpty: false } numbers:
                    program.SetUniform(index, numbers);
                    break;
                case UniformSource.ModelMatrix:
                    program.SetUniform(index, NumbersOf(call.Matrix));
                    break;
                case UniformSource.ViewMatrix:
                    program.SetUniform(index, NumbersOf(_view));
                    break;
                case UniformSource.ProjectionMatrix:
                    program.SetUniform(index, NumbersOf(_projection));
                    break;
                case UniformSource.ViewProjectionMatrix:
                    program.SetUniform(index, NumbersOf(_viewProjection));
                    break;
                default:
                    program.SetUniform(index, NumbersOf(VectorFor(binding, call, lights)));
                    break;
            }
        }
    }

    private Vector4 VectorFor(in UniformBinding binding, in DrawCall call, in ObjectLights lights)
    {
        switch (binding.Source)
        {
            case UniformSource.TexelSize:
                // The binding's id is that of the texture measured. A 256 by 128 texture gives
                // (0.00390625, 0.0078125, 256, 128), reciprocals first.
                return FindTexture(call, binding.Id) is { } texture
                    ? new Vector4(1f / texture.Width, 1f / texture.Height, texture.Width, texture.Height)
                    : Vector4.One;
            case UniformSource.ViewportSize:
                // Here the size comes first and the reciprocals last, the reverse of a texel size:
                // 800 by 500 gives (800, 500, 0.00125, 0.002).
                PixelArea viewport = targets.Bound.Viewport;
                return new Vector4(viewport.Width, viewport.Height, 1f / viewport.Width, 1f / viewport.Height);
            case UniformSource.LightCount:
                return new Vector4(lights.Count);
            case UniformSource.LightIndices:
                return lights.Indices;
            case UniformSource.LightmapScaleOffset:
                return call.IsLightmapped ? call.LightmapScaleOffset : ShaderProperty.PlainScaleOffset;
            case UniformSource.LodFade:
                return call.Fade.ToVector();
            case UniformSource.ObjectLayer:
                return new Vector4(call.Layer);
            case UniformSource.ReceivesShadows:
                return new Vector4(call.ReceivesNoShadows ? 0f : 1f);
            default:
                return binding.Fallback;
        }
    }

    private void BindTexture(in UniformBinding binding, Texture? texture)
    {
        bool compares = binding.Source == UniformSource.ShadowSampler;
        // A shadow sampler compares depths, so it gets an empty shadow map unless the texture is a
        // depth target with comparison on. Null ends up here too, which leaves the neutral texture
        // below to ordinary samplers.
        if (compares && texture is not RenderTexture { ComparesDepth: true, Format.IsDepth: true })
        {
            texture = NeutralTextures.EmptyShadowMap;
        }

        texture ??= NeutralTextures.Get(binding.Neutral);
        device.BindTexture(
            binding.TextureUnit, texture.StorageForSampling(device), new SamplerState(texture.Filter, texture.Wrap, compares));
    }
}
