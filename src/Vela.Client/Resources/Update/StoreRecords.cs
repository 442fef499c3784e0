using System.Text;

namespace VelaFramework;

/// <summary>
/// Replaces the three records of a local store as one. All are first written under pending names; the moment the last
/// pending record exists the change counts as made, and a start that finds it finishes the renaming. So a process that is
/// killed at any point leaves the old records or the new ones.
/// </summary>
internal static class StoreRecords
{
    public const string UpdateInfoName = "UpdateInfo.json";

    /// <summary>An empty file that exists from before the records change until the stale files are gone.</summary>
    private const string UntidyName = "Untidy";

    private const string PendingSuffix = ".new";
    private const string PartialSuffix = ".tmp";

    // The update record comes last, because it is what makes a store valid for an installed version.
    private static readonly string[] Names = [FileList.FileName, VersionFile.FileName, UpdateInfoName];

    /// <summary>Waits for the disk, and may run on any thread.</summary>
    /// <exception cref="IOException">The disk refused a write. The store is still one whole version.</exception>
    public static void Replace(string rootDir, byte[] list, uint version, string updateInfo)
    {
        FinishPending(rootDir);
        Directory.CreateDirectory(rootDir);
        Write(rootDir + UntidyName, []);
        Write(rootDir + FileList.FileName + PendingSuffix, list);
        Write(rootDir + VersionFile.FileName + PendingSuffix, VersionFile.Format(version));
        Write(rootDir + UpdateInfoName + PartialSuffix, Encoding.UTF8.GetBytes(updateInfo));
        Rename(rootDir + UpdateInfoName + PartialSuffix, rootDir + UpdateInfoName + PendingSuffix);
        FinishPending(rootDir);
    }

    /// <summary>Completes a replacement that was cut short after it had been made; otherwise does nothing.</summary>
    public static void FinishPending(string rootDir)
    {
        if (!File.Exists(rootDir + UpdateInfoName + PendingSuffix))
        {
            return;
        }

        foreach (string name in Names.Where(name => File.Exists(rootDir + name + PendingSuffix)))
        {
            Rename(rootDir + name + PendingSuffix, rootDir + name);
        }
    }

    /// <summary>False when a replacement was begun and the clean-up that follows it did not reach its end.</summary>
    public static bool IsTidy(string rootDir) => !File.Exists(rootDir + UntidyName);

    public static void MarkTidy(string rootDir) => CFile.RemoveFile(rootDir + UntidyName);

    private static void Write(string path, byte[] bytes)
    {
        StoreWrites.Announce(path);
        using FileStream file = File.Create(path);
        file.Write(bytes);
        file.Flush(flushToDisk: true);
    }

    private static void Rename(string from, string to)
    {
        StoreWrites.Announce(to);
        File.Move(from, to, overwrite: true);
    }
}
