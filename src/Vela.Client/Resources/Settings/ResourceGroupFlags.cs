namespace VelaFramework;

/// <summary>Options of one resource group.</summary>
[Flags]
public enum ResourceGroupFlags
{
    None = 0,

    /// <summary>Loose files count as well as listed ones, and in the installed data they go before packed ones.</summary>
    VFSLoadFromFile = 1,
}
