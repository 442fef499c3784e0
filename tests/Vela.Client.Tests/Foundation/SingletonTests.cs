/*
 * Covers the singleton bases through small nested classes: a plain object, a component, JSON
 * settings and an asset. Reading instance creates or loads the object on demand, while hasInstance
 * merely reports. Resources are registered under the path that the AssetPath attribute implies,
 * and the tests swap them between reads to see what is cached.
 */
using System.Text.Json;
using VelaFramework;

namespace Vela.Client.Tests.Foundation;

public sealed class SingletonTests : EngineTest
{
    [Fact]
    public void RacingThreadsShareOneInstanceUntilItIsCleared()
    {
        Assert.False(Slow.hasInstance);
        // Eight parallel reads must collapse to one distinct object, or Single fails.
        Slow first = Assert.Single(Enumerable.Range(0, 8).AsParallel().Select(_ => Slow.instance).Distinct());
        Slow.ClearInstance();
        Assert.NotSame(first, Slow.instance);
    }

    [Fact]
    public void AComponentSingletonSurvivesASceneChangeAndRemovesItsRival()
    {
        Manager first = Manager.instance;
        // Opening a scene that is not additive replaces the current one, which the manager has to
        // outlive.
        Scene.Open("Next", [], additive: false);
        var other = new SceneObject("Other");
        Manager rival = other.AddComponent<Manager>();
        Step();

        Logs.ExpectError("Instance of Other already exist, this destroyed!");
        // The rival component is destroyed but its scene object stays, and is used again below.
        // The first manager sits on an object named after its type.
        Assert.Equal((first, "Manager", false, true), (Manager.instance, first.Name, rival.IsAlive, other.IsAlive));

        first.SceneObject.DestroyNow();
        Assert.False(Manager.hasInstance);
        Assert.Same(other.AddComponent<Manager>(), Manager.instance);
    }

    [Fact]
    public void InvalidSettingsAreTriedAgainAndValidOnesAreReadOnce()
    {
        BuiltInResources.Add("Config/Net", new TextAsset("{ not json"));
        Assert.Contains("Config/Net", Assert.Throws<JsonException>(() => NetSettings.instance).Message);

        // The failed load was not cached, so the next read parses this replacement. The JSON gives
        // no host, so the field initialiser's value remains.
        BuiltInResources.Add("Config/Net", new TextAsset("""{"port": 7}"""));
        Assert.Equal((7, "localhost"), (NetSettings.instance.port, NetSettings.instance.host));

        // The settings are already loaded, so port 8 is not picked up.
        BuiltInResources.Add("Config/Net", new TextAsset("""{"port": 8}"""));
        Assert.Equal(7, NetSettings.instance.port);
    }

    [Fact]
    public void FrameworkSettingsComeFromTheResourceOfTheirName()
    {
        BuiltInResources.Add("FrameworkSettings", new TextAsset("""{"luaDir": "Scripts"}"""));
        FrameworkSettings.Load();
        Assert.Equal(("Scripts", "bundle"), (FrameworkSettings.instance.luaDir, FrameworkSettings.instance.bundleExt));

        // After the restart the resource is gone, and Load falls back to the default directory.
        RestartEngine();
        FrameworkSettings.Load();
        Assert.Equal("Lua", FrameworkSettings.instance.luaDir);
    }

    [Fact]
    public void ASettingsAssetIsLoadedOrMadeEmpty()
    {
        var stored = new Palette();
        BuiltInResources.Add("Palette", stored);
        Assert.Same(stored, Palette.instance);
        // Once the cached asset is destroyed, the next read has to supply a living one.
        stored.DestroyNow();
        Assert.True(Palette.instance.IsAlive);
    }

    /// <summary>
    /// The last Resources folder counts and just the last extension is cut, so C.d.json becomes
    /// C.d. A path without such a folder has no name.
    /// </summary>
    [Theory]
    [InlineData("Assets/v1.2/Resources/Foo", "Foo")]
    [InlineData("Assets/Resources/A/Resources/B/C.d.json", "B/C.d")]
    [InlineData("Assets/Foo.json", null)]
    public void AResourceIsNamedByItsPathBelowResources(string path, string? name) =>
        Assert.Equal(name, FrameworkSettings.GetResourceName(path));

    [AssetPath("Assets/Game/Resources/Config/Net.json")]
    public sealed class NetSettings : JsonSettings<NetSettings>
    {
        public string host = "localhost";
        public int port;
    }

    [AssetPath("Assets/Resources/Palette.asset")]
    private sealed class Palette : ScriptableObjectSingleton<Palette>;

    private sealed class Manager : MonoSingleton<Manager>;

    private sealed class Slow : Singleton<Slow>
    {
        /// <summary>
        /// The pause keeps construction open long enough for the racing threads to overlap; without
        /// it a second instance could go unnoticed.
        /// </summary>
        public Slow() => Thread.Sleep(5);
    }
}
