namespace VelaFramework;

/// <summary>For a build tool: which code is to report itself through <see cref="MainThreadDeadDetector.OnMethod"/>.</summary>
public sealed class MainThreadDeadDetectorSettings : JsonSettings<MainThreadDeadDetectorSettings>
{
    public bool enabled;
    public bool editorEnabled;
    public List<string> assemblies = [];
    public List<string> ignoreNamespaces = [];
}
