/*
 * Checks that textures supplied by a host are referenced once while in use, given back on release
 * and left alive. The constructor writes a file with one atlas and installs Lua functions on the
 * shared registry that find, create, return and count textures by name in global tables. The tests
 * start the loader's routines from Lua, step until they have run, and read the counts back through
 * CountOf.
 */
using Vela.Client.Tests.Support;
using VelaFramework;

namespace Vela.Client.Tests.Sprites;

/// <summary>A script as the host that downloads and counts the registry's textures.</summary>
public sealed class HostTextureTests : ResourceTest
{
    public HostTextureTests()
    {
        Content.Write(AtlasFile.Path, AtlasFile.Write(4, 1, ("ui", 1, "Unlit/Transparent Colored MainAlpha")));
        Content.Mount();
        // Only the main texture has a variant ending in _l, so at quality 0 the alpha texture must
        // keep its plain name. A texture is created once per name, so a second load meets the same
        // object.
        LuaScript.Run("""
            Registry = Vela.CAtlasMng.instance
            Loader = Vela.CAtlasMng.CAtlasLoader.instance
            Textures, Counts = {}, {}

            Registry:SetFindFunc(function(name) return name == "res_texture_ui_l" end)
            Registry:SetDownUITextureFunc(function(main, alpha)
                for _, name in ipairs { main, alpha } do
                    Textures[name] = Textures[name] or Vela.Texture(4, 4)
                    Textures[name].Name = name
                end
            end)
            Registry:SetGetLoadTextureFunc(function(name) return Textures[name] end)
            Registry:SetFuncAddTextureRef(function(name, change) Counts[name] = (Counts[name] or 0) + change end)
            """);
    }

    [Theory]
    [InlineData(1, "res_texture_ui")]
    [InlineData(0, "res_texture_ui_l")]
    public void AnAtlasHoldsOneReferenceOnEachOfItsTexturesUntilItIsFreed(int quality, string mainName)
    {
        CAtlasMng.SetQuality(quality);
        UITexAtlas atlas = CAtlasMng.instance.GetAtlasByID(1)!;
        // The second pass loads the same atlas again and must not add a reference, so the count
        // stays at 1.
        for (int load = 0; load < 2; load++)
        {
            LuaScript.Run("Loader:StartRoutine(Loader:LoadAtlasMaterialByBundle(Registry, 1, false))");
            Step(2);
        }

        Texture[] textures = [atlas.mainTexture!, atlas.m_MainAlpha!];
        Assert.Equal([mainName, "res_texture_ui_alpha"], textures.Select(texture => texture.Name));
        Assert.All(textures, texture => Assert.Equal(1, CountOf(texture)));

        // One query and its release send the loaded atlas into the waiting queue, and 21 seconds
        // outlast the wait. The counts drop to 0, but the textures belong to the host and stay
        // alive.
        CAtlasMng.instance.QueryByAtlas(atlas, null);
        CAtlasMng.instance.RelaaseByAtlas(atlas);
        StepSeconds(21, 0.25);

        Assert.Null(atlas.mainTexture);
        Assert.All(textures, texture => Assert.Equal((0, true), (CountOf(texture), texture.IsAlive)));
    }

    [Fact]
    public void AUrlsTextureIsGivenBackAndNotDestroyed()
    {
        const string Url = "host/face.bundle";
        CAtlasMng.instance.QueryNetTexture(Url, null);
        LuaScript.Run("Loader:StartRoutine(Loader:LoadOtherTextureByAssetBundle(Registry, ...))", Url);
        Step(2);
        // The query before the load had no texture to give; this one returns it, named after the
        // last part of the address without its ending. The two queries together need the two
        // releases below.
        Texture face = CAtlasMng.instance.QueryNetTexture(Url, null)!;
        Assert.Equal(("face", 1), (face.Name, CountOf(face)));

        CAtlasMng.instance.ReleaseNetTexture(Url, bImmRelease: true);
        CAtlasMng.instance.ReleaseNetTexture(Url, bImmRelease: true);
        Step();

        Assert.Equal((0, true), (CountOf(face), face.IsAlive));
    }

    private static int CountOf(Texture texture) => LuaScript.Get<int>("return Counts[...]", texture.Name);
}
