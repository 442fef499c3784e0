namespace Vela.Client.DebugTools;

/// <summary>The level of a logged message, as the console sorts it.</summary>
public enum LogType
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}
