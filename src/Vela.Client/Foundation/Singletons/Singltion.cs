using System.Diagnostics.CodeAnalysis;

/// <summary>A lazily created instance without a lock: make the first access on the main thread.</summary>
[SuppressMessage("Design", "CA1050", Justification = "Scripts know the type by its bare name.")]
public class Singltion<T> where T : class, new()
{
    private static T? ins;

    public static T Ins => ins ??= new T();
}
