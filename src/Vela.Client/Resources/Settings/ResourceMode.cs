namespace VelaFramework;

/// <summary>Where a resource group takes its files from.</summary>
public enum ResourceMode
{
    /// <summary>For editing tools: no files and no archives. The client never selects it.</summary>
    Editor = 0,

    /// <summary>The installed package files only.</summary>
    Package = 1,

    /// <summary>The installed package files, and the local store that the hot update fills.</summary>
    HotUpdate = 2,
}
