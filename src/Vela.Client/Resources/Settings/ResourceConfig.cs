namespace VelaFramework;

/// <summary>The built-in JSON resource "ResourceConfig".</summary>
public sealed class ResourceConfig
{
    /// <summary>The address of the update server's version list. Without one, only the installed packages are played.</summary>
    public string? versionUrl;

    /// <summary>
    /// The public half of the key that the update server's lists are signed with, in Base64 (a SubjectPublicKeyInfo of
    /// ECDSA P-256). The packer writes it. Without one the install is of older content, whose updates are taken unsigned.
    /// </summary>
    public string? updateKey;

    /// <summary>
    /// The publication of the update server's tree that the install was packed with, which the packer writes beside the
    /// key. No version list, nor "Version.txt" of an installed group, of an older publication is taken, even by an install
    /// that has taken none.
    /// </summary>
    public int updatePublication;

    /// <summary>The directory that holds one directory for each group, in the installed data and in the local store.</summary>
    public static string RESOURCE_GROUPS => ResourceSettings.instance.rootDirectory;
}
