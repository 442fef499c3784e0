using Vela.Lua;

namespace Vela.Client.Models;

/// <summary>
/// What one play acts on: the acting role, its target roles or target positions, a direction and named values. The
/// factories take pooled records, which the player that receives one returns at its end; give a record to one play only.
/// </summary>
[LuaBound]
public sealed class PlayActionArgs : VariantTable
{
    private static readonly Stack<PlayActionArgs> m_Pool = new();

    public IActionRole? self;
    public IActionRole?[]? targets;
    public Vector3[]? targetPoses;
    public Vector3 direction = Vector3.UnitZ;

    /// <summary>Made by the pool, and so goes back to it.</summary>
    private bool m_UsePool;

    public static PlayActionArgs Create(IActionRole? self)
    {
        PlayActionArgs args = Alloc();
        args.self = self;
        return args;
    }

    public static PlayActionArgs Create(IActionRole? self, IActionRole? target)
    {
        PlayActionArgs args = Create(self);
        args.targets = [target];
        return args;
    }

    /// <param name="targets">Kept as it is, not copied.</param>
    public static PlayActionArgs Create(IActionRole? self, IActionRole?[]? targets)
    {
        PlayActionArgs args = Create(self);
        args.targets = targets;
        return args;
    }

    public static PlayActionArgs Create(IActionRole? self, Vector3 targetPos)
    {
        PlayActionArgs args = Create(self);
        args.targetPoses = [targetPos];
        return args;
    }

    /// <param name="targetPoses">Kept as it is, not copied.</param>
    public static PlayActionArgs Create(IActionRole? self, Vector3[]? targetPoses)
    {
        PlayActionArgs args = Create(self);
        args.targetPoses = targetPoses;
        return args;
    }

    /// <summary>The record recycled last, as its last user left it, or a new one.</summary>
    public static PlayActionArgs Alloc() => m_Pool.TryPop(out PlayActionArgs? args) ? args : new PlayActionArgs { m_UsePool = true };

    /// <summary>Empties a pooled record and returns it; one made directly is only dropped. The direction stays.</summary>
    public void Recycle()
    {
        if (m_UsePool)
        {
            Clear();
            m_Pool.Push(this);
        }
    }

    /// <summary>Forgets the roles, the positions and the named values.</summary>
    public new void Clear()
    {
        self = null;
        targets = null;
        targetPoses = null;
        base.Clear();
    }
}
