namespace VelaFramework;

/// <summary>The error texts of failed loads. Scripts match on them.</summary>
internal static class LoadErrors
{
    public const string FileNotExist = "file not exist";
    public const string AssetNotExist = "asset not exist";
    public const string PathIsNull = "path is null";
    public const string NotSupported = "not supported";
    public const string Canceled = "request canceled";
}
