using System.Text;

namespace VelaFramework;

/// <summary>A scratch text builder for the main thread.</summary>
public static class Global
{
    private static readonly StringBuilder Builder = new(1024);

    /// <summary>The one shared builder, emptied. Finish with it before calling anything that may ask for it too.</summary>
    public static StringBuilder stringBuilder => Builder.Clear();
}
