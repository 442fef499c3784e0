namespace VelaFramework;

/// <summary>
/// Every change that an update makes to the local store is announced here first, so that tests can look at the store
/// between any two of them, or make one fail by throwing as a full disk would.
/// </summary>
internal static class StoreWrites
{
    /// <summary>Gets the path that is about to be opened, written, replaced or removed.</summary>
    public static event Action<string>? Pending;

    public static void Announce(string path) => Pending?.Invoke(path);
}
