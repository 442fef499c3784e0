/*
 * Checks that a CustomAssetBundleManifest loads alike from plain and from gzip bytes, and that
 * damaged bytes end in InvalidDataException or a normal load. The tests build a manifest image by
 * hand, wrap it in gzip or spoil it, and load it into a new manifest. The image's fields must
 * stand in the order in which Load reads them.
 */
using System.IO.Compression;
using CsCheck;
using VelaFramework;

namespace Vela.Client.Tests.Resources;

public sealed class ManifestTests
{
    private static readonly byte[] Plain = Write(2, "a.bundle", "b.bundle");

    [Fact]
    public void A_manifest_reads_the_same_plain_and_compressed() => Assert.All([Plain, Compress(Plain)], bytes =>
    {
        CustomAssetBundleManifest manifest = Read(bytes);
        Assert.Equal([new PathID("shared.bundle")], manifest.GetAllDependencies(new PathID("b.bundle")));
        Assert.Equal([new PathID("in/a.bundle")], manifest.details[new PathID("a.bundle")].assets);
        Assert.Empty(manifest.GetAllDependencies(new PathID("unlisted")));
    });

    [Fact]
    public void Bad_counts_a_repeated_archive_and_a_cut_file_fail()
    {
        // In turn: a negative count, a count far above the one entry present, two entries of one
        // name, a missing last byte, no bytes, and a gzip stream cut after 20 bytes.
        byte[][] damaged = [Write(-1), Write(int.MaxValue, "a"), Write(2, "a", "a"), Plain[..^1], [], Compress(Plain)[..20]];
        Assert.All(damaged, bytes => Assert.Throws<InvalidDataException>(() => Read(bytes)));
    }

    [Fact]
    public void Random_damage_fails_cleanly_or_not_at_all_and_sizes_no_allocation() =>
        Gen.Select(Gen.Bool, Gen.Int[0, 999], Gen.Byte.Array[1, 5]).Sample(
            (compressed, place, noise) =>
            {
                byte[] bytes = compressed ? Compress(Plain) : [.. Plain];
                // The remainder keeps the noise inside the array: Plain has 164 bytes, so with 5
                // bytes of noise place 999 becomes 999 % 159 = 45.
                noise.CopyTo(bytes, place % (bytes.Length - noise.Length));
                long before = GC.GetAllocatedBytesForCurrentThread();
                Assert.True(Record.Exception(() => Read(bytes)) is null or InvalidDataException);
                // The limit is 8 MiB, which an array sized up front by a damaged count near
                // int.MaxValue would exceed.
                Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 8 << 20);
            },
            iter: 2000,
            threads: 1);

    private static CustomAssetBundleManifest Read(byte[] bytes)
    {
        var manifest = new CustomAssetBundleManifest();
        manifest.Load(new MemoryStream(bytes));
        return manifest;
    }

    private static byte[] Write(int count, params string[] archives)
    {
        var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write(count);
        foreach (string archive in archives)
        {
            writer.Write(archive);
            writer.Write(0u);
            writer.Write(new string('a', 32));
            writer.Write(1);
            writer.Write("shared.bundle");
            writer.Write(1);
            writer.Write("in/" + archive);
        }

        return file.ToArray();
    }

    private static byte[] Compress(byte[] bytes)
    {
        var file = new MemoryStream();
        // The inner block closes the gzip stream before ToArray, since its last bytes are written
        // only on disposal.
        using (var gzip = new GZipStream(file, CompressionLevel.Fastest))
        {
            gzip.Write(bytes);
        }

        return file.ToArray();
    }
}
