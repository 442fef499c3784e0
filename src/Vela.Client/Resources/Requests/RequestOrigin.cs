namespace VelaFramework;

/// <summary>Where the script is that asks for a load, so that a load that fails can say who asked for it.</summary>
internal static class RequestOrigin
{
    /// <summary>The file and line of the asking script, or null when the load is not a script's.</summary>
    public static Func<string?>? Find { get; set; }
}
