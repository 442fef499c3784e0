/*
 * Covers the layers between a resource path and its bytes: descrambling, package files, loose
 * files in the installed and local folders, stream windows, and the file helpers that scripts
 * share. Inputs are real files under the test's Folder, where install holds the shipped data and
 * data holds the local data. Package tests first write sources through Content, then Mount them
 * for reading through ResourceManager; the test that chooses its own group flags only packs them
 * and adds the group itself.
 */
using System.Security.Cryptography;
using Vela.Client.Tests.Support;
using VelaFramework;

namespace Vela.Client.Tests.Resources;

public sealed class FileSystemTests : ResourceTest
{
    private const string InstalledGroup = "install/ResourceGroups/game/";

    /// <summary>
    /// The buffer has 4 bytes. Offset 5 is refused even with length 0, and 3 + 2 = 5 overruns the
    /// end, which is blamed on the length because the offset alone is valid.
    /// </summary>
    [Theory]
    [InlineData(-1, 2, 0, "offset")]
    [InlineData(5, 0, 0, "offset")]
    [InlineData(3, 2, 0, "length")]
    [InlineData(0, -1, 0, "length")]
    [InlineData(0, 2, -1, "index")]
    public void A_scramble_over_a_bad_range_is_named_and_changes_no_byte(int offset, int length, int index, string name)
    {
        byte[] buffer = [1, 2, 3, 4];

        Assert.Throws<ArgumentOutOfRangeException>(name, () => Encryptor.Decrypt(buffer, offset, length, "key", index));
        Assert.Equal([1, 2, 3, 4], buffer);
    }

    [Fact]
    public void Files_of_two_package_files_read_back_in_alternation()
    {
        // Files under second go to package 1 and the others to package 0, so walking the paths in
        // order switches package file between reads.
        Content.Write("pack.json", """{ "plainFiles": ["*.bin"], "packages": [{ "number": 1, "paths": ["second"] }] }""");
        string[] paths = ["a.bin", "second/a.bin", "b.bin", "second/b.bin", "empty.bin"];
        // Sizes fall from 12000 by 3000 to 0, so the last entry checks that an empty file reads as
        // an empty array and not as a missing one.
        byte[][] contents = [.. paths.Select((_, i) => RandomNumberGenerator.GetBytes((4 - i) * 3000))];
        paths.Zip(contents).ToList().ForEach(file => Content.Write(file.First, file.Second));
        Content.Mount();

        foreach ((string path, byte[] bytes) in paths.Zip(contents))
        {
            using FileRequest request = Await(ResourceManager.LoadFileAsync(path));
            Assert.Equal(bytes, request.bytes);
            Assert.Equal(bytes, ResourceManager.LoadFile(path));
            Assert.Equal(bytes.Length, ResourceManager.GetFileSize(path));
        }

        // A missing file is null for the synchronous call, while the asynchronous one returns a
        // request that carries the error.
        Assert.Null(ResourceManager.LoadFile("c.bin"));
        Assert.Equal("file not exist, path:c.bin", Await(ResourceManager.LoadFileAsync("c.bin")).error);

        // Package 1 held 9000 + 3000 bytes and is now 9001 bytes long. The read of its second file
        // must give null, not a shortened or zero-filled array.
        File.WriteAllBytes(Folder.PathOf(InstalledGroup + "Package1_0.bundle"), new byte[contents[1].Length + 1]);
        Assert.Null(ResourceManager.LoadFile("second/b.bin"));
    }

    [Fact]
    public void Loose_files_count_only_with_the_flag_and_never_outside_the_root()
    {
        Content.Write("a.lua", "-- packed");
        Content.Pack();
        Folder.Write("install/a.lua", "loose");
        Folder.Write("secret", "secret");
        // Each layer gets a real file at the spot where ../secret leads from its root: beside
        // install, and beside the group's own data folder. The refusals below therefore can't come
        // from the file being absent.
        Folder.Write("data/ResourceGroups/secret", "secret");
        Folder.Write("data/ResourceGroups/game/sub/mine", "mine");

        Assert.Equal("-- packed", Files(ResourceGroupFlags.None).ReadAllText(new PathID("a.lua")));
        FileManager files = Files(ResourceGroupFlags.VFSLoadFromFile);
        Assert.Equal("loose", files.ReadAllText(new PathID("a.lua")));
        // Dots are allowed as long as the resolved path stays below the root.
        Assert.Equal("mine", files.localFileSystem.ReadAllText(new PathID("sub/../sub/mine")));
        foreach (FileSystem layer in (FileSystem[])[files.installedFileSystem, files.localFileSystem])
        {
            var outside = new PathID("../secret");
            Assert.Equal((false, false, 0), (layer.Contains(outside), layer.Exists(outside), layer.GetSize(outside)));
            Assert.Null(layer.ReadAllBytes(outside));
        }

        static FileManager Files(ResourceGroupFlags flags)
        {
            // The previous group has to go first, so that the flags apply to a newly created one.
            ResourceManager.DestroyAllGroups();
            return ResourceManager.AddGroup(TestContent.DefaultGroup, ResourceMode.HotUpdate, null, flags).fileManager;
        }
    }

    [Fact]
    public void A_window_moves_within_its_source_and_applies_the_key_by_position()
    {
        string path = Folder.Write("install/digits", "0123456789");
        using RangeStream installed = new AndroidAssetStream("digits", null);
        using RangeStream plain = StreamFileStream.OpenFile(path, null)!;

        foreach (RangeStream window in (RangeStream[])[installed, plain])
        {
            // The window covers 23456 and the key alternates 0 and 1. XOR leaves 2, 4 and 6 alone
            // and turns 3 into 2 and 5 into 4, giving 22446.
            window.SetRange(2, 5, "\0\u0001");
            Assert.Equal("22446", FileSystem.ReadStreamText(window));
            // Two back from the end of 5 is position 3, where 5 reads as 4. The read moves the
            // position on to 4.
            Assert.Equal((3, '4'), (window.Seek(-2, SeekOrigin.End), window.ReadByte()));
            // An unknown origin returns 0 and leaves the position where it was; the refused calls
            // after it must not move it either.
            Assert.Equal((0, 4), (window.Seek(1, (SeekOrigin)7), window.Position));
            Assert.Throws<NotSupportedException>(() => window.Write([1], 0, 1));
            Assert.Throws<NotSupportedException>(() => window.SetLength(1));
            Assert.Throws<NotSupportedException>(window.Flush);
            Assert.Equal((4, 5L), (window.Position, window.Length));
        }
    }

    [Fact]
    public void Copying_or_moving_onto_itself_or_from_nothing_destroys_nothing()
    {
        string file = Folder.Write("dir/sub/file", "kept");
        string dir = Folder.PathOf("dir");

        // The same file under another spelling. A copy that opens its target for writing before
        // comparing the resolved paths would empty it.
        FileEx.Copy(file, dir + "/sub/./file");
        DirectoryEx.Copy(dir, dir);
        DirectoryEx.Move(dir + "/", dir);
        // With no source there is nothing to put in place, so the existing target must not be
        // cleared first.
        DirectoryEx.Move(Folder.PathOf("missing"), dir);
        DirectoryEx.Copy(Folder.PathOf("missing"), dir);
        // The target is the parent of the source, so replacing it would delete what is being
        // moved.
        Assert.Throws<IOException>(() => DirectoryEx.Move(dir + "/sub", dir));
        DirectoryEx.Copy(dir, Folder.PathOf("new/copy"));

        Assert.Equal(("kept", "kept"), (FileEx.ReadAllText(file), FileEx.ReadAllText(Folder.PathOf("new/copy/sub/file"))));
    }

    [Fact]
    public void Long_paths_are_appended_to_listed_and_removed_whole()
    {
        // More than 300 characters, and over 400 bytes in UTF-8, while each single name stays
        // below the usual limit of 255 bytes.
        string dir = Folder.PathOf(new string('d', 200) + "/" + new string('é', 100));
        string path = dir + "/file";
        // Creates the subdirectory but not the last name. The listing below must then return the
        // file alone, without the directory.
        CFile.CreateDirectoriesForFile(dir + "/subdirectory/unmade");
        for (int i = 0; i < 2; i++)
        {
            CFile.Handle handle = CFile.OpenFile(path, "ab");
            // The loop index is the start within the buffer: the first pass writes ab, the second
            // appends bc, hence abbc.
            Assert.Equal(2, CFile.WriteFile(handle, "abc"u8.ToArray(), i, 2));
            CFile.CloseFile(handle);
        }

        Assert.Equal("abbc", File.ReadAllText(path));
        char[] listed = Assert.Single(CFile.EnumerateFiles(dir));
        // Removing gives 0 on success and -1 once the file is gone; the size of a missing file is
        // 0.
        Assert.Equal((0, -1, 0), (CFile.RemoveFile(listed), CFile.RemoveFile(listed), CFile.GetFileSize(path)));
        Assert.Empty(CFile.EnumerateFiles(dir + "/missing"));
    }

    [Fact]
    public void Scripts_reach_the_file_helpers_and_the_settings()
    {
        // The pool call takes abc from index 1 on, so it gives bc back. A missing file reaches the
        // script as nil and comes back here as null.
        object?[] results = LuaScript.Run("""
            Vela.PersistantDataFile.WriteAllText("notes/a.txt", "héllo")
            local settings = Vela.ResourceSettings.instance
            return Vela.FileEx.ReadAllText(Vela.PersistantDataFile.GetFullPath("notes/a.txt")),
                Vela.StreamingAssetsFile.ReadAllBytes("missing"), Vela.StringPool.Get(Vela.StringPool.Add("abc", 1)),
                settings:IsCompress("a.mp4.bundle"), settings:IsAudioFile("a.wav")
            """);

        Assert.Equal(["héllo", null, "bc", false, true], results);
    }
}
