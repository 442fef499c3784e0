/*
 * Times a complete hot update from a loopback server, then a plain download of the same packages,
 * and prints both rates and their ratio. Publish writes the packages, the file list and the
 * version file into a temporary folder that the server hands out. MeasureUpdate steps frames until
 * the update reports its end, while DownloadPlainly streams, hashes and writes the same rows with
 * an HttpClient. The server and its folder have to live until both are done.
 */
using System.Diagnostics;
using System.Security.Cryptography;
using Vela.Testing;
using VelaFramework;

namespace Vela.Benchmarks.Resources;

/// <summary>
/// An update of 5,000 files and 500 MB over loopback, against a bare download that hashes and writes the same files.
/// </summary>
public sealed class UpdateReport : IReport
{
    private const string GroupName = "game";
    private const int FileCount = 5_000;
    private const int FileSize = 100_000;
    /// <summary>
    /// 5,000 files at 625 a package make 8 packages of 62.5 MB each.
    /// </summary>
    private const int FilesPerPackage = 625;
    private const double Megabytes = FileCount * (FileSize / 1e6);

    public void Run(TextWriter output)
    {
        using var engine = new SteppedEngine();
        using var folder = new TempFolder();
        FileList list = Publish(folder);
        using var server = new LoopbackHttpServer(folder.PathOf("server"));

        double updateRate = MeasureUpdate(server.Url, output);
        long start = Stopwatch.GetTimestamp();
        // On the thread pool the awaits do not need this thread to continue, so blocking it in
        // Wait cannot hold them up.
        Task.Run(() => DownloadPlainly(server.Url, list, folder.Create("plain"))).Wait();
        double plainRate = Megabytes / Stopwatch.GetElapsedTime(start).TotalSeconds;
        output.WriteLine($"Plain download: {plainRate:F0} MB/s; the update has {updateRate / plainRate:F2} of that rate");
    }

    // Not through the packer, which would hold all the content in this process's memory.
    private static FileList Publish(TempFolder folder)
    {
        var random = new Random(1);
        // One buffer serves all files, so each must be hashed and appended before the next fill
        // overwrites it.
        byte[] bytes = new byte[FileSize];
        string directory = folder.Create("server/1") + "/";
        List<FileList.Info> rows = [];
        for (int i = 0; i < FileCount; i++)
        {
            random.NextBytes(bytes);
            string path = $"files/{i}.bin";
            // File 1,300 goes to package 1300 / 625 = 2, as number 1300 % 625 = 50 in it, at
            // offset 5,000,000.
            rows.Add(new FileList.Info
            {
                path = new PathID(path),
                version = 1,
                subPackage = (short)(i / FilesPerPackage),
                offset = i % FilesPerPackage * FileSize,
                length = FileSize,
                hash = MD5Util.Bytes(bytes, path),
            });
            // Appending in the order of the rows is what puts each file at the offset that its row
            // names. It relies on starting without package files.
            File.AppendAllBytes(FileSystemUtility.GetPackagePath(directory, 0, rows[^1].subPackage), bytes);
        }

        var list = new FileList(rows);
        File.WriteAllBytes(directory + FileList.FileName, list.Save());
        folder.Write("server/" + VersionFile.FileName, "1");
        return list;
    }

    /// <summary>Gives the megabytes a second, from the first message to the last.</summary>
    private static double MeasureUpdate(string url, TextWriter output)
    {
        // The Host component passes each frame on to ResourceManager.Update, so the loop below
        // drives the update by stepping frames.
        ResourceManager.Init(new SceneObject().AddComponent<Host>());
        ResourceGroup group = ResourceManager.AddGroup(GroupName, ResourceMode.HotUpdate, url, ResourceGroupFlags.None);
        // Collects what publishing left behind, so that it does not raise the idle figure that the
        // peak is compared with.
        GC.Collect();
        long idleMemory = Environment.WorkingSet;
        long peakMemory = idleMemory;
        (TimeSpan longestFrame, TimeSpan nextSample) = (TimeSpan.Zero, TimeSpan.Zero);
        HotUpdateManager.Message last = default;
        HotUpdateManager.Message longestAt = default;

        var watch = Stopwatch.StartNew();
        // The callback only keeps the latest message; the loop below acts on it between frames.
        group.HotUpdate(message => last = message);
        while (last != HotUpdateManager.Message.Finish)
        {
            TimeSpan frameStart = watch.Elapsed;
            // The time limit turns an update that stalls without a message into an exception
            // instead of an endless loop.
            if (last == HotUpdateManager.Message.CheckVersionFailed || frameStart.TotalMinutes > 2)
            {
                throw new InvalidOperationException($"The update stopped at {last}.");
            }

            FrameLoop.Step();
            // The message is read after the step, so the one reported is the latest to have
            // arrived by the end of that frame.
            if (watch.Elapsed - frameStart > longestFrame)
            {
                (longestFrame, longestAt) = (watch.Elapsed - frameStart, last);
            }

            // Samples are at least 50 ms apart and fall between frames, so a shorter peak can go
            // unseen.
            if (frameStart >= nextSample)
            {
                (peakMemory, nextSample) = (Math.Max(peakMemory, Environment.WorkingSet), frameStart + TimeSpan.FromMilliseconds(50));
            }
        }

        double rate = Megabytes / watch.Elapsed.TotalSeconds;
        output.WriteLine($"Update: {rate:F0} MB/s, {(peakMemory - idleMemory) / 1e6:F0} MB above idle (the server's share included), "
            + $"longest frame {longestFrame.TotalMilliseconds:F0} ms (at {longestAt})");
        return rate;
    }

    private static async Task DownloadPlainly(string url, FileList list, string directory)
    {
        using var client = new HttpClient();
        byte[] bytes = new byte[FileSize];
        foreach (IGrouping<short, FileList.Info> package in list.Rows.GroupBy(row => row.subPackage))
        {
            // GetStreamAsync returns once the headers are there, so a package of 62.5 MB is never
            // held in memory whole.
            await using Stream body = await client.GetStreamAsync(FileSystemUtility.GetPackagePath(url + "1/", 0, package.Key));
            // The body can only be read forwards. This works because GroupBy keeps the order of
            // the rows, which must be that of their offsets, without gaps.
            foreach (FileList.Info row in package)
            {
                await body.ReadExactlyAsync(bytes.AsMemory(0, row.length));
                // Hashes the whole buffer, which is right only while every row is exactly FileSize
                // long.
                string hash = Convert.ToHexStringLower(MD5.HashData(bytes));
                // The first two hex digits name a subfolder, which spreads the files over at most
                // 256 of them.
                FileEx.WriteAllBytes($"{directory}/{hash[..2]}/{hash}", bytes);
            }
        }
    }

    private sealed class Host : Behaviour
    {
        protected override void OnFrame() => ResourceManager.Update();
    }
}
