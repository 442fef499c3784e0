using System.Diagnostics.CodeAnalysis;
using Vela.Lua;

namespace VelaFramework;

/// <summary>Destruction and liveness of engine objects, for scripts.</summary>
[LuaBound]
public static class ObjectEx
{
    /// <summary>Destroys the object late in this frame, or at once while the engine is not running.</summary>
    public static void Destroy(EngineObject? obj)
    {
        if (EngineSession.IsRunning)
        {
            obj.OrNull()?.Destroy();
        }
        else
        {
            obj?.DestroyNow();
        }
    }

    /// <summary>True for a destroyed object too.</summary>
    public static bool IsNull([NotNullWhen(false)] EngineObject? obj) => !obj.Exists();
}
