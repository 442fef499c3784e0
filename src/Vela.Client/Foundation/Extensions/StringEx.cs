/*
 * Tests for a substring under the comparison rule the caller picks, through string.Contains.
 */
using Vela.Lua;

namespace VelaFramework;

/// <summary>Text helpers.</summary>
[LuaBound]
public static class StringEx
{
    public static bool Contains(string text, string value, StringComparison comparison) => text.Contains(value, comparison);
}
