using System.Globalization;

namespace VelaFramework;

/// <summary>Names the package files, which are called alike in the installed data and on the update server.</summary>
internal static class FileSystemUtility
{
    private const string PackageExtension = ".bundle";

    public static string GetPackagePath(string dir, short package, short subPackage) =>
        string.Create(CultureInfo.InvariantCulture, $"{dir}Package{package}_{subPackage}{PackageExtension}");

    public static int GetPackageKey(short package, short subPackage) => (package << 16) + subPackage;
}
