using System.Runtime.InteropServices;
using Vela.Lua;

namespace Vela.Client.Models;

/// <summary>Named values of a play, such as its "speed". Empty until a value is stored, so every read gives its default.</summary>
[LuaBound]
public class VariantTable
{
    protected Dictionary<string, VariantValue>? m_Values;

    /// <summary>The float stored under the key, or the default.</summary>
    public float GetFloat(string key, float defaultValue = 0) =>
        m_Values != null && m_Values.TryGetValue(key, out VariantValue value) ? value.fValue : defaultValue;

    public void SetFloat(string key, float value) => (m_Values ??= [])[key] = new VariantValue { fValue = value };

    public void Clear() => m_Values?.Clear();
}

/// <summary>One value of a <see cref="VariantTable"/>: an int, a long or a float in one storage, or an object.</summary>
[StructLayout(LayoutKind.Explicit)]
public struct VariantValue
{
    [FieldOffset(0)] public int iValue;
    [FieldOffset(0)] public long lValue;
    [FieldOffset(0)] public float fValue;
    [FieldOffset(8)] public object? oValue;
}
