using Vela.Lua;

namespace VelaFramework;

/// <summary>The base of all settings.</summary>
[LuaBound]
public class BaseSettings
{
    /// <summary>Does nothing: settings ship with the program and are never written back.</summary>
    public virtual void Save()
    {
    }
}
