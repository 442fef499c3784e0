/*
 * Checks how the registry fetches, shares and lets go of textures from the web, with a loopback
 * server that serves the test folder's "web" directory. Query notes each answer in _answers as the
 * width of the texture and whether it was fresh, so a test steps until enough answers are in and
 * then compares the list. Widths tell the pictures apart: 8 is the face, 1 the placeholder.
 */
using Vela.Client.Tests.Support;
using VelaFramework;

namespace Vela.Client.Tests.Sprites;

public sealed class NetTextureTests : ResourceTest
{
    private readonly LoopbackHttpServer _server;
    private readonly CAtlasMng _registry;
    private readonly List<(int Width, bool IsFresh)> _answers = [];

    public NetTextureTests()
    {
        Content.Write(AtlasFile.Path, AtlasFile.Write(4, 1));
        Content.Mount();
        Folder.Write("web/face.png", new Picture(8, 8).EncodePng());
        Folder.Write("web/text.png", "no picture");
        Folder.Write("web/huge.png", new Picture(8193, 1).EncodePng());
        _server = new LoopbackHttpServer(Folder.PathOf("web"));
        _registry = CAtlasMng.instance;
    }

    private string Face => _server.Url + "face.png";

    [Fact]
    public void QueriesOfOneUrlShareOneFetchAndTheTextureGoesSomeTimeAfterTheLastRelease()
    {
        Assert.Same(Query(Face), Query(Face));
        StepUntil(() => _answers.Count == 2);
        // This query comes after the load, so it is answered within the call, and as not fresh.
        Texture face = Query(Face);
        Assert.Equal([(8, true), (8, true), (8, false)], _answers);
        Assert.Single(_server.Requests);

        // Three queries need three releases. Releasing at once does nothing while others still
        // hold the texture, and the last release asks for a delay, which ends between 14 and 21
        // seconds later.
        Array.ForEach([true, true, false], atOnce => _registry.ReleaseNetTexture(Face, atOnce));
        StepSeconds(14, 0.25);
        Assert.True(face.IsAlive);
        StepSeconds(7, 0.25);
        Assert.False(face.IsAlive);
    }

    [Theory]
    [InlineData("missing.png")]
    [InlineData("text.png")]
    [InlineData("huge.png")]
    public void AFailureGivesThePlaceholderAndTheNextQueryTriesAgain(string file)
    {
        Query(_server.Url + file);
        StepUntil(() => _answers.Count == 1);
        // The good picture is put in place only after the first answer, so a width of 2 can come
        // only from a second fetch.
        Folder.Write("web/" + file, new Picture(2, 2).EncodePng());
        Query(_server.Url + file);
        StepUntil(() => _answers.Count == 2);

        Assert.Equal([(1, false), (2, true)], _answers);
    }

    [Theory]
    [InlineData(1, "banner.bundle")]
    [InlineData(0, "banner_l.bundle")]
    public void ATextureIsTakenOutOfAnArchiveWhoseSmallVariantASmallDevicePrefers(int quality, string served)
    {
        // Only the variant that should be chosen is on the server, so asking for the other one
        // could not give a width of 16.
        ServeArchive(served, "banner.png", new Picture(16, 4).EncodePng());
        _registry.SetFindFunc(name => name == "banner_l");
        CAtlasMng.SetQuality(quality);

        Query(_server.Url + "banner.bundle");
        StepUntil(() => _answers.Count == 1);

        Assert.Equal([(16, true)], _answers);
    }

    [Fact]
    public void ADownloadedConfigurationIsTakenOverAndAFailedDownloadIsLogged()
    {
        ServeArchive("config.bundle", "config.bytes", AtlasFile.Write(4, 2, ("later", 1, "")));
        foreach (string file in (string[])["missing.bundle", "config.bundle"])
        {
            using WebRequest request = WebRequest.Get(_server.Url + file).Send();
            StepUntil(() => request.IsDone);
            CAtlasMng.CAtlasLoader.instance.TryLoadUICfgData(_registry, request, bReLoad: true);
        }

        Logs.ExpectError(_server.Url + "missing.bundle ");
        Assert.Equal(1, _registry.SpriteNameToID("later_icon"));
    }

    [Fact]
    public void ReleasingDuringTheFetchLeaksNothing()
    {
        Texture[] before = ObjectRegistry.All<Texture>();
        Query(Face);
        // The first query is dropped while its fetch is under way, so its callback never runs: two
        // requests reach the server, but one answer arrives.
        _registry.ReleaseNetTexture(Face, bImmRelease: true);
        Query(Face);
        StepUntil(() => _server.Requests.Length == 2 && _answers.Count == 1);

        _registry.ReleaseNetTexture(Face, bImmRelease: false);
        StepUntil(() =>
        {
            _registry.OnSwitchScene();
            return !ObjectRegistry.All<Texture>().Except(before).Any();
        });
        Assert.Equal([(8, true)], _answers);
    }

    [Fact]
    public void AFailedLoadingPictureLeavesTheCurrentOne()
    {
        _registry.PrepareLoadingTexture(Face);
        StepUntil(() => _registry.GetCurrentLoadingUrl() == Face);
        foreach (string url in (string[])["no address", _server.Url + "missing.png"])
        {
            _registry.PrepareLoadingTexture(url);
            // Querying the same address gives an answer even when the fetch fails, which tells the
            // test when both bad pictures have been dealt with.
            Query(url);
        }

        StepUntil(() => _answers.Count == 2);
        _registry.OnSwitchScene();

        Assert.Equal((Face, 8), (_registry.GetCurrentLoadingUrl(), Query(Face).Width));
    }

    protected override void OnEngineStopped() => _server.Dispose();

    /// <summary>
    /// Makes a downloadable archive by packing the asset into the built-in resources and copying
    /// the packed file to the web folder under the given name. The copy does not overwrite, so a
    /// name can be served once per test.
    /// </summary>
    private void ServeArchive(string name, string assetPath, byte[] asset)
    {
        Content.BuiltIn.Write(assetPath, asset);
        Content.Pack();
        File.Copy(Folder.PathOf("install/" + BuiltInResources.FileName), Folder.PathOf("web/" + name));
    }

    private Texture Query(string url) =>
        _registry.QueryNetTexture(url, (_, texture, isFresh) => _answers.Add((texture!.Width, isFresh)))!;
}
