namespace VelaFramework;

/// <summary>Text helpers.</summary>
public static class StringEx
{
    public static bool Contains(string text, string value, StringComparison comparison) => text.Contains(value, comparison);
}
