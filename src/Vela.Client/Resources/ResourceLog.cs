namespace VelaFramework;

/// <summary>The resource system's log, which is silent unless the log switch "Resource" is on.</summary>
internal static class ResourceLog
{
    private static readonly LogSwitch m_LogSwitch = LogSwitch.Get("Resource", false);

    public static bool Enabled => m_LogSwitch.isOn;

    public static void Info(string message)
    {
        if (Enabled)
        {
            Log.Info(message);
        }
    }

    public static void Warning(string message)
    {
        if (Enabled)
        {
            Log.Warning(message);
        }
    }

    public static void Error(string message)
    {
        if (Enabled)
        {
            Log.Error(message);
        }
    }
}
