namespace VelaFramework;

/// <summary>
/// Places in the update loop. Each kind of task ticks after the kind that it waits for, so one finished file carries
/// its archive, its asset and its instance forward within the same frame.
/// </summary>
internal static class LoadPriority
{
    public const int File = 0;
    public const int Bundle = 2;
    public const int Asset = 3;
    public const int Instance = 4;
    public const int Loader = 10000;
}
