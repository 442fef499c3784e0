/*
 * Replays a buffer's commands in recorded order against the given targets and painter. Run hands
 * each command the floats it stored and sends it through one switch, except instanced draws, whose
 * matrices the buffer keeps apart. Targets, globals and matrices set by one command stay in force
 * for those after it, so order matters. Blit can also be called directly; the copy material and
 * quad it needs are made on first use and kept until ReleaseResources.
 */
using System.Runtime.InteropServices;

namespace Vela.Engine.Graphics;

/// <summary>Carries out recorded commands.</summary>
internal sealed class CommandRunner(RenderTargets targets, Painter painter)
{
    private readonly PropertyBlock _blitSource = new();
    /// <summary>
    /// Ids of materials already reported, so a draw repeated in each frame logs its error once per
    /// material.
    /// </summary>
    private readonly HashSet<int> _refusedMaterials = [];
    private Material? _plainCopy;
    private Mesh? _quad;

    public void Run(CommandBuffer buffer)
    {
        // The span looks straight into the buffer's list, so nothing may be recorded into the
        // buffer while this loop runs.
        foreach (ref readonly Command command in buffer.Commands)
        {
            if (command.Kind == CommandKind.DrawMeshInstanced)
            {
                DrawInstanced(command, buffer.InstancesOf(command));
            }
            else
            {
                // A command that stored no numbers has the default range 0..0, which gives an
                // empty span here.
                Run(command, buffer.Numbers[command.Numbers]);
            }
        }
    }

    public void Blit(TargetId source, TargetId destination, Material? material, int pass)
    {
        Texture? texture = targets.Resolve(source);
        targets.Bind(destination, withDepth: false);
        // A null texture is let through when the source's id is 0, and the draw goes on without a
        // source; any other id that resolves to nothing ends the blit.
        bool isUnknownId = texture is null && source.Id != 0;
        // The destination is already bound by now, so it stays the target even when nothing is
        // drawn. A plain copy of a target onto itself is dropped, while one with a material goes
        // ahead.
        if (isUnknownId || (material is null && texture == targets.Resolve(destination)))
        {
            return;
        }

        // The source goes under both ids, so a shader can read it by either. The painter searches
        // this block before the material, so the source wins over a texture the material holds
        // under the same id.
        _blitSource.SetTexture(ShaderId.BlitTexture, texture);
        _blitSource.SetTexture(ShaderId.MainTexture, texture);
        material ??= _plainCopy = _plainCopy.OrNull() ?? new Material(Shader.Require("Vela/Copy"));
        _quad = _quad.OrNull() ?? CreateUnitQuad();
        if (!painter.DrawPasses(new DrawCall(_quad, material, Matrix4.Identity) { Properties = _blitSource }, pass))
        {
            // A copy that silently did nothing would pass for one that works.
            targets.Clear(Color.Magenta.ToVector(), depth: null);
        }
    }

    public void ReleaseResources()
    {
        _plainCopy?.DestroyNow();
        _quad?.DestroyNow();
    }

    private void DrawInstanced(in Command command, ReadOnlyMemory<Matrix4> instances)
    {
        Material material = command.Material!;
        if (!material.EnableInstancing)
        {
            // A destroyed material is skipped without a word. Add returns false for an id it
            // already holds, which keeps the error from repeating.
            if (material.IsAlive && _refusedMaterials.Add(material.InstanceId))
            {
                Log.Error($"Material \"{material.Name}\" cannot be drawn instanced: its instancing is off.");
            }

            return;
        }

        // The call's own matrix is the identity because each instance brings its own.
        var call = new DrawCall(command.Mesh!, material, Matrix4.Identity, command.SubMesh)
        {
            Properties = command.Properties,
            Instances = instances,
        };
        painter.DrawPassesOrError(call, command.Pass);
    }

    private static Mesh CreateUnitQuad()
    {
        Mesh quad = Shapes.Quad();
        // Each vertex moves to its own texture coordinate, so uv (1, 0) lies at (1, 0, 0) and a
        // shader can use position and uv alike.
        quad.SetPositions([.. quad.GetUvs(0).ToArray().Select(uv => new Vector3(uv, 0))]);
        return quad;
    }

    private void Run(in Command command, ReadOnlySpan<float> numbers)
    {
        // Sixteen floats make one matrix: SetViewProjection stored 32 and gets two, DrawMesh
        // stored 16 and gets one. For other kinds the cast result goes unused.
        ReadOnlySpan<Matrix4> matrices = MemoryMarshal.Cast<float, Matrix4>(numbers);
        switch (command.Kind)
        {
            case CommandKind.RequestTemporary:
                targets.RequestTemporary(command.Id, command.Descriptor, command.Filter);
                break;
            case CommandKind.ReleaseTemporary:
                targets.ReleaseTemporary(command.Id);
                break;
            case CommandKind.BindTarget:
                targets.Bind(command.Target, withDepth: true);
                break;
            case CommandKind.BindColorAndDepth:
                targets.Bind(command.Target, command.SecondTarget);
                break;
            case CommandKind.Clear:
                targets.Clear(command.Vector, command.Depth);
                break;
            case CommandKind.Blit:
                Blit(command.Target, command.SecondTarget, command.Material, command.Pass);
                break;
            case CommandKind.SetViewport:
                targets.SetViewport(command.Area);
                break;
            case CommandKind.EnableScissor or CommandKind.DisableScissor:
                targets.SetScissor(command.Kind == CommandKind.EnableScissor ? command.Area : null);
                break;
            case CommandKind.SetViewProjection:
                painter.SetViewProjection(matrices[0], matrices[1]);
                break;
            // The target is resolved now, not when recorded, and anything but a render texture is
            // passed over. The painter checks this flag before it binds a texture to a shadow
            // sampler.
            case CommandKind.EnableDepthComparison:
                (targets.Resolve(command.Target) as RenderTexture)?.ComparesDepth = true;
                break;
            case CommandKind.EnableKeyword or CommandKind.DisableKeyword:
                ShaderGlobals.SetKeyword(command.Id, command.Kind == CommandKind.EnableKeyword);
                break;
            case CommandKind.SetVector:
                ShaderGlobals.SetVector(command.Id, command.Vector!.Value);
                break;
            case CommandKind.SetColor:
                ShaderGlobals.SetColor(command.Id, Color.FromVector(command.Vector!.Value));
                break;
            case CommandKind.SetNumbers:
                ShaderGlobals.Values.SetArray(command.Id, numbers);
                break;
            case CommandKind.SetTexture:
                ShaderGlobals.SetTexture(command.Id, targets.Resolve(command.Target));
                break;
            case CommandKind.DrawMesh:
                var call = new DrawCall(command.Mesh!, command.Material!, matrices[0], command.SubMesh);
                painter.DrawPassesOrError(call with { Properties = command.Properties }, command.Pass);
                break;
            // The instance count stays in the arguments buffer, so the call carries only the
            // buffer and the offset.
            case CommandKind.DrawMeshInstancedIndirect:
                var indirect = new DrawCall(command.Mesh!, command.Material!, Matrix4.Identity, command.SubMesh)
                {
                    Properties = command.Properties,
                    Arguments = command.Arguments,
                    ArgumentsOffset = command.ArgumentsOffset,
                };
                painter.DrawPassesOrError(indirect, command.Pass);
                break;
        }
    }
}
