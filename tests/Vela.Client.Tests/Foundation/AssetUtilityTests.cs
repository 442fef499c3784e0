/*
 * Packs a text file into the built-in archive and checks that text and bytes stay usable after
 * loading has unloaded the archive.
 */
using Vela.Client.Tests.Support;
using VelaFramework;

namespace Vela.Client.Tests.Foundation;

public sealed class AssetUtilityTests : EngineTest
{
    [Fact]
    public void TextIsCopiedOutOfItsArchiveWhichIsThenUnloaded()
    {
        Folder.Write("content/builtin/note.txt", "帆");
        new TestContent(Folder).Pack();
        // A successful load uses its archive up, so the byte test needs a fresh one.
        AssetArchive Open() => AssetArchive.FromBytes(File.ReadAllBytes(Folder.PathOf("install/" + BuiltInResources.FileName)))!;

        AssetArchive archive = Open();
        // A failed texture lookup returns null and leaves the archive open for the text load.
        Assert.Null(AssetUtility.LoadTexture(archive));
        Assert.True(AssetUtility.LoadText(out string? text, archive));
        Assert.Equal(("帆", false), (text, archive.IsAlive));
        Assert.False(AssetUtility.LoadText(out _, archive));

        Assert.True(AssetUtility.LoadBinText(out byte[]? bytes, Open()));
        Assert.Equal("帆"u8, bytes);
    }
}
