/*
 * Tests the registry that turns a binary atlas file into numbered atlases and sprites, loads their
 * pictures on demand and frees them some time after their release. The parsing tests build a file
 * in memory with AtlasFile.Write and read it into a fresh CAtlasMng through Read. The loading
 * tests write the file to Content, mount it and use the shared CAtlasMng.instance, whose loads and
 * delayed frees advance as the test steps time. The icon table test resolves its sprite names
 * against that same registry.
 */
using Vela.Client.Tests.Support;
using VelaFramework;

namespace Vela.Client.Tests.Sprites;

public sealed class AtlasRegistryTests : ResourceTest
{
    private const string SplitShader = "Unlit/Transparent Colored MainAlpha";

    /// <summary>
    /// Name, id and shader name of three atlases. "split" repeats id 1 and "lost" asks for 7, yet
    /// they are numbered 2 and 3 after reading. Mount writes no picture for "lost", so its load
    /// finds nothing.
    /// </summary>
    private static readonly (string, int, string)[] Atlases = [("plain", 1, "No/Such"), ("split", 1, SplitShader), ("lost", 7, "")];

    /// <summary>
    /// Versions 0 and 1 yield an empty shader name, 2 and later the stored one, and only 4 the
    /// scaling flag, so an older file must be read with defaults for what it lacks.
    /// </summary>
    [Theory]
    [InlineData(0, "", false)]
    [InlineData(1, "", false)]
    [InlineData(2, SplitShader, false)]
    [InlineData(3, SplitShader, false)]
    [InlineData(4, SplitShader, true)]
    public void EveryVersionIsReadAndClashingIdsAreRenumbered(byte version, string shader, bool canScale)
    {
        CAtlasMng registry = Read(AtlasFile.Write(version, 1, Atlases));

        UITexAtlas split = registry.GetSafeAltasBySpriteID(registry.SpriteNameToID("split_icon"));
        Assert.Equal([1, 2, 3], Atlases.Select(atlas => registry.AtlasNameToID(atlas.Item1)));
        Assert.Equal((2, shader, canScale), (split.m_nAtlasID, split.m_szShaderName, split.IsCanLOD()));
        Assert.Equal((UITexAtlas.Coordinates.TexCoords, 128), (split.coordinates, split.texHeight));
        // Three atlases with one sprite apiece give the sprite ids 1 to 3: 4 is past the end and
        // has width 0, and id 0 stands for no sprite.
        Assert.Equal((32, 0, null), (registry.GetSpriteWidth(3), registry.GetSpriteWidth(4), registry.GetSpriteByID(0)));
    }

    [Fact]
    public void TheTextFormCarriesEverythingAndNoCutFileThrows()
    {
        // A shader name with a comma and a space, and an empty one, would be split or lost if the
        // text form did not keep its fields apart.
        byte[] file = AtlasFile.Write(4, 5, [("plain", 2, "A, B"), ("other", 1, "")]);
        var text = new SerializeText(SerializeType.write);
        Read(file).SerializeToTxt(text);
        var copy = new CAtlasMng();
        copy.SerializeToTxt(new SerializeText(SerializeType.read, text.GetBuffer(), text.GetBufferSize()));

        Assert.Equal(Binary(Read(file)), Binary(copy));
        // Cuts the file at each length from 0 to one byte short of the whole. Reading must not
        // throw, and no more than the two sprites written may turn up.
        Assert.All(Enumerable.Range(0, file.Length), length => Assert.InRange(Read(file[..length]).GetAllSpriteNumb(), 0, 2));
    }

    [Fact]
    public void OnlyALaterSaveIsReloaded()
    {
        CAtlasMng registry = Read(AtlasFile.Write(4, 5, ("a", 1, "old")));
        UITexAtlas known = registry.GetAltas("a")!;
        // The registry is already filled, so this InitCfg must change nothing, not even the
        // remembered save number: had 9 been taken over, the reload with 6 would count as older
        // and be ignored.
        registry.InitCfg(AtlasFile.Write(4, 9, ("b", 1, "")));
        registry.ReloadCfg(AtlasFile.Write(4, 5, ("c", 1, "")));
        // Save 6 is later than 5 and is taken. "d" comes first and gets sprite 1, "a" gets sprite
        // 2, and the UITexAtlas object that callers already hold is updated in place, not
        // exchanged.
        registry.ReloadCfg(AtlasFile.Write(4, 6, ("d", 1, ""), ("a", 2, "new")));

        Assert.Equal((2, known, "new"), (registry.GetAllAtlasNumb(), registry.FastGetAtlasBySpriteID(2), known.m_szShaderName));
    }

    [Fact]
    public void AQueryGivesAPlaceholderThenThePicturesAndOneCallback()
    {
        CAtlasMng registry = Mount();
        (UITexAtlas split, UITexAtlas lost) = (registry.GetAltas("split")!, registry.GetAltas("lost")!);
        int callbacks = 0;
        registry.QueryByAtlas(split, () => callbacks++);
        registry.QueryByAtlas(lost, () => callbacks++);
        Texture placeholder = split.mainTexture!;
        Assert.Equal((1, 0), (placeholder.Width, placeholder.GetPixel(0, 0).A));

        StepSeconds(1);
        registry.QueryByAtlas(split, () => callbacks++);
        Logs.TakeErrors();

        // Three callbacks were handed in and two have run. The placeholder of "split" is destroyed
        // once its picture takes over, while "lost" still shows a texture one pixel wide.
        Assert.Equal((2, false, 1), (callbacks, placeholder.IsAlive, lost.mainTexture!.Width));
        Assert.Equal(("split", "split_alpha"), (split.mainTexture!.Name, split.m_material!.GetTexture("_MainAlpha")!.Name));
    }

    [Fact]
    public void AReleasedAtlasIsKeptAWhileThenFreedAndComesBackOnTheNextQuery()
    {
        CAtlasMng registry = Mount();
        UITexAtlas plain = registry.GetAltas("plain")!;
        registry.QueryAtlasByID(plain.m_nAtlasID, null);
        StepSeconds(1);
        Texture first = plain.mainTexture!;

        // An atlas that was released once too often waits ahead of it in the queue.
        registry.QueryAtlasByID(2, null);
        registry.ReleaseAtlasByID(2);
        registry.ReleaseAtlasByID(2);
        registry.ReleaseAtlasByID(plain.m_nAtlasID);
        // After 14.5 seconds the released texture is still held; with 6 more, 20.5 in total, the
        // delay is over.
        StepSeconds(14.5, 0.25);
        Assert.Same(first, plain.mainTexture);
        StepSeconds(6, 0.25);
        ResourceManager.ClearMemory();
        Assert.Equal((null, false), (plain.mainTexture, first.IsAlive));

        registry.QueryAtlasBySpriteName("plain_icon");
        StepSeconds(1);
        Assert.Equal("plain", plain.mainTexture!.Name);
    }

    [Fact]
    public void AQueryThatIsReleasedFromItsOwnCallbackIsFreedEvenWhenTheLoadEndsAtOnce()
    {
        CAtlasMng registry = Mount();
        UITexAtlas plain = registry.GetAltas("plain")!;
        using AssetRequest cached = ResourceManager.LoadAsset("HUD/Atlas/plain.png", typeof(Texture));

        // The picture is already loaded through the cached request, so the load can end inside
        // QueryByAtlas and the release can come before that call returns. The reference must still
        // be given back.
        registry.QueryByAtlas(plain, () => registry.RelaaseByAtlas(plain));
        StepSeconds(21, 0.25);

        Assert.Null(plain.mainTexture);
    }

    [Fact]
    public void TheHyperlinkMaterialLivesUntilItsLastRelease()
    {
        var registry = new CAtlasMng();
        Material material = registry.QueryHypelinkMaterial();
        // Both queries return one material but count separately, so the first release leaves it
        // alive and the second destroys it.
        Assert.Same(material, registry.QueryHypelinkMaterial());

        registry.ReleaseHypelinkMaterial();
        Assert.Equal((true, "Unlit/FillSolid"), (material.IsAlive, material.Shader.Name));
        registry.ReleaseHypelinkMaterial();
        Assert.False(material.IsAlive);
    }

    [Fact]
    public void ASmallDeviceFreesTheOldestOfSixWaitingAtlasesAtOnce()
    {
        Application.SystemMemoryInMegabytes = 1024;
        Content.Write(AtlasFile.Path, AtlasFile.Write(4, 1, [.. Enumerable.Range(1, 6).Select(id => ($"{id}", id, ""))]));
        Content.Mount();
        int[] ids = [1, 2, 3, 4, 5, 6];
        Array.ForEach(ids, id => CAtlasMng.instance.QueryAtlasByID(id, null));
        StepSeconds(1);
        Logs.TakeErrors();

        // On this memory size the queue of released atlases is limited by number as well as by
        // time: six wait, and a single step frees id 1, which was released first.
        Array.ForEach(ids, CAtlasMng.instance.ReleaseAtlasByID);
        Step();

        // No pictures were written, so the five that stay still have a placeholder as mainTexture,
        // and only the freed one has null.
        Assert.Equal([1], ids.Where(id => CAtlasMng.instance.GetAtlasByID(id)!.mainTexture == null));
    }

    [Fact]
    public void AnIconTableResolvesItsFramesByNameOrNumberOnce()
    {
        Mount();
        // A known sprite name resolves to its id, here 2; a text that is a number is taken as the
        // id itself, 12; anything else becomes 0.
        string[] names = ["split_icon", "12", "unknown"];
        CSerialize writer = CSerialize.WriteStream();
        List<UIGifXMLFrame> stored = [.. names.Select(name => new UIGifXMLFrame { SpriteName = name })];
        new UISpriteGifConfig { gifList = [new() { ID = 9, Width = 24, frame = stored }] }.Serialize(writer);
        var table = new UISpriteGifConfig();
        table.Serialize(CSerialize.ReadStream(writer.GetBuffer(), writer.GetBufferSize()));
        var icons = new UISpriteGifManager();

        icons.SetSpriteCfgConfig(table);
        UISpriteGifFrame[] frames = icons.GetSpriteGif(9)!.m_FrameInfo;

        Assert.Equal((2, 12, 0, ""), (frames[0].m_nSpriteID, frames[1].m_nSpriteID, frames[2].m_nSpriteID, frames[0].m_SpriteName));
        Assert.Equal(24, icons.GetSpriteGifWidth(9));
        icons.SetSpriteCfgConfig(null);
        Assert.Equal((9, false), (icons.GetMaxGifID(), icons.IsValidGif(9)));

        // Reads each shorter prefix of the table. The frames that survive can add up to at most 2
        // + 12 + 0 = 14, and a missing entry counts as 0.
        for (int length = 0; length < writer.GetBufferSize(); length++)
        {
            var cut = new UISpriteGifConfig();
            cut.Serialize(CSerialize.ReadStream(writer.GetBuffer(), length));
            icons.SetSpriteCfgConfig(cut);
            Assert.InRange(icons.GetSpriteGif(9)?.m_FrameInfo.Sum(frame => frame.m_nSpriteID) ?? 0, 0, 14);
        }
    }

    private static CAtlasMng Read(byte[] file)
    {
        var registry = new CAtlasMng();
        registry.InitCfg(file);
        return registry;
    }

    private static byte[] Binary(CAtlasMng registry)
    {
        CSerialize writer = CSerialize.WriteStream();
        registry.Serialize(writer);
        // The buffer can be longer than what was written, so it is cut to the written size before
        // two registries are compared byte by byte.
        return writer.GetBuffer()[..writer.GetBufferSize()];
    }

    private CAtlasMng Mount()
    {
        Content.Write(AtlasFile.Path, AtlasFile.Write(4, 1, Atlases));
        Array.ForEach(["plain", "split", "split_alpha"], name => Content.WritePicture($"HUD/Atlas/{name}.png", Color32.White));
        Content.Mount();
        return CAtlasMng.instance;
    }
}
