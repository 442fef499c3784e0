/*
 * Follows loads from request to release: assets, files, bundles, scenes, groups, the loader
 * helpers and the same calls from Lua. The constructor packs and mounts one small group, so a test
 * starts with it in place and mounts again after adding content. Asynchronous work advances only
 * as the engine is stepped, which Step, StepUntil, StepSeconds and Await do, so a test can
 * interrupt a load at a chosen frame. Handles that ask for the same asset share its load, and many
 * tests check that releasing one handle leaves the others unaffected. Static settings changed by a
 * test are put back in OnEngineStopped.
 */
using System.Collections;
using Vela.Client.Tests.Support;
using VelaFramework;

namespace Vela.Client.Tests.Resources;

public sealed class LoadTests : ResourceTest
{
    private const string Note = "notes/a.txt";
    private const string Wall = "wall.mat";

    public LoadTests()
    {
        Content.Write(Note, "first");
        Content.Write("notes/old/b.txt", "second");
        // Shares its first letters with the notes folder, so a search by plain text prefix would
        // wrongly find it.
        Content.Write("notesake/c.txt", "third");
        Content.Write("Lua/Main.lua", "return 1");
        Content.WritePicture("wall.png", new Color32(200, 0, 0));
        // Makes the material depend on the picture, so loading it has to open two archives.
        Content.Write(Wall, """{ "shader": "Vela/Sprite", "textures": { "_MainTex": "wall.png" } }""");
        Content.Write("town.scene", """{ "objects": [{ "name": "Town" }] }""");
        Content.Write("cave.scene", """{ "objects": [{ "name": "Cave" }] }""");
        Content.Mount();
    }

    private static ResourceGroup Group => ResourceManager.GetGroup(TestContent.DefaultGroup)!;

    private static LogSwitch ResourceSwitch => LogSwitch.Get("Resource");

    /// <summary>
    /// Frames to wait before the synchronous request cuts in, and whether archives open in the
    /// background.
    /// </summary>
    public static TheoryData<int, bool> Stages => new()
    {
        { 0, false }, { 1, false }, { 2, false }, { 3, false }, { 4, false }, { 2, true }, { 3, true }, { 4, true },
    };

    [Theory]
    [MemberData(nameof(Stages))]
    public void A_synchronous_request_finishes_an_asynchronous_one_at_any_stage(int frames, bool opensInBackground)
    {
        ResourceSettings.instance.loadBundleFromFileAsync = opensInBackground;
        var results = new List<object?>();
        AssetRequest slow = ResourceManager.LoadAssetAsync(Wall, typeof(Material));
        slow.onComplete += results.Add;
        Step(frames);

        // Asks for the same asset while the first load is under way, so it must complete that load
        // on the spot instead of starting a second one.
        AssetRequest quick = ResourceManager.LoadAsset(Wall, typeof(Material));
        // Further frames would reveal a callback that fires twice or a leftover step of the
        // interrupted load.
        Step(3);

        Assert.NotNull(Assert.IsType<Material>(quick.asset).MainTexture);
        Assert.Equal([quick.asset], results);
        Assert.Same(quick.asset, slow.asset);
        // One archive each for material and picture; a load that didn't share its work would open
        // one of them again.
        Assert.Equal(["game/wall.mat.bundle", "game/wall.png.bundle"], OpenArchives());

        slow.Dispose();
        quick.Dispose();
        // Disposing only gives up the references; this call releases what is unused without
        // waiting.
        ResourceManager.ClearMemory();
        Assert.Empty(OpenArchives());
        Assert.Empty(Group.loadBundleManager!.tasks);
    }

    [Fact]
    public void An_asset_stays_for_the_longest_cache_time_asked_for_and_then_loads_afresh()
    {
        // Both handles share one asset, and the longer of the cache times 1 and 5 applies.
        AssetRequest[] handles = [ResourceManager.LoadAsset(Note, null, 1), ResourceManager.LoadAsset(Note, null, 5)];
        EngineObject asset = handles[0].asset!;
        // Time passed while the handles are held must not use up the cache time.
        StepSeconds(10, 0.25);
        Array.ForEach(handles, handle => handle.Dispose());
        // A second dispose must not lower the reference count again.
        handles[0].Dispose();

        // 4.5 seconds is still within the 5; with the next 3 the total is 7.5, and the asset is
        // gone.
        StepSeconds(4.5, 0.25);
        Assert.True(asset.IsAlive);
        StepSeconds(3, 0.25);
        Assert.False(asset.IsAlive);

        Assert.Equal("first", Assert.IsType<TextAsset>(ResourceManager.LoadAsset(Note, null).asset).Text);
        // The path was loaded again just before, but the disposed handle stays cancelled and
        // doesn't pick up the new asset.
        Assert.Equal((null, "request canceled", ""), (handles[0].asset, handles[0].error, handles[0].path));
    }

    /// <summary>
    /// A missing file and a file without an asset of the requested type give different messages.
    /// Where a load fails inside another, the paths run from the innermost failure outwards.
    /// </summary>
    [Fact]
    public void Failures_say_what_is_missing_and_along_which_paths()
    {
        (BaseRequest Request, string Error)[] cases =
        [
            (ResourceManager.LoadAssetAsync("", null), "path is null, path:"),
            (ResourceManager.LoadAsset("none.png", null), "file not exist, path:none.png"),
            (ResourceManager.LoadAssetAsync(Note, typeof(Texture)), "asset not exist, path:notes/a.txt"),
            (ResourceManager.LoadFileAsync("none.lua"), "file not exist, path:none.lua"),
            (ResourceManager.LoadBundleAsync("none"), "file not exist, path:none"),
            (ResourceManager.LoadSceneAsync("none.scene"), "file not exist, path:none.scene, path:none.scene"),
            (ResourceManager.LoadScene(Note), "asset not exist, path:notes/a.txt"),
        ];
        // The tuple is evaluated from left to right, so the request has finished by the time its
        // error is read.
        Assert.All(cases, failure => Assert.Equal((null, failure.Error), (Await(failure.Request).res, failure.Request.error)));

        // With the group cleared, the calls still answer with an error or null instead of
        // throwing.
        ResourceManager.ClearGroup();
        Assert.Equal("asset not exist, path:", ResourceManager.LoadAsset("", null).error);
        Assert.Null(ResourceManager.LoadFile("Lua/Main.lua"));
        Assert.Null(ResourceManager.FindAssets("game", ""));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_damaged_dependency_fails_the_load(bool async)
    {
        string file = Folder.PathOf("install/ResourceGroups/game/Package0_0.bundle");
        // Write sharing is allowed so that the file can be opened even while the mounted group has
        // it open. The damage lands 40 bytes into the picture's archive, leaving the material's
        // own archive intact.
        using (var package = new FileStream(file, FileMode.Open, FileAccess.Write, FileShare.ReadWrite))
        {
            package.Position = Group.fileManager.GetFileInfo(new PathID("wall.png.bundle"))!.offset + 40;
            package.Write("damage"u8);
        }

        AssetRequest request = Await(async ? ResourceManager.LoadAssetAsync(Wall, null) : ResourceManager.LoadAsset(Wall, null));

        // Starts at the archive that failed, goes on to the one that needs it and ends at the
        // requested asset.
        Assert.Equal("file not exist, path:wall.png.bundle, path:wall.mat.bundle, path:wall.mat", request.error);
    }

    [Fact]
    public void A_disposed_handle_takes_only_its_own_callbacks_and_a_failing_callback_stops_no_other()
    {
        var calls = new List<string>();
        (AssetRequest gone, AssetRequest kept) =
            (ResourceManager.LoadAssetAsync(Note, null), ResourceManager.LoadAssetAsync(Note, null));
        // The callbacks of the two handles are interleaved on one shared load, so removal has to
        // go by handle and not by position.
        gone.onComplete += _ => calls.Add("gone");
        // Registered before the last callback, which must run all the same; the exception ends up
        // in the log.
        kept.onComplete += _ => throw new InvalidOperationException("careless");
        gone.onComplete += _ => calls.Add("gone too");
        kept.onComplete += _ => calls.Add("kept");
        gone.Dispose();

        // The load is already complete, so a callback added now runs at once.
        Await(kept).onComplete += _ => calls.Add("late");

        Assert.Equal(["kept", "late"], calls);
        Logs.ExpectError("careless");
    }

    [Fact]
    public void A_callback_may_dispose_its_handle_and_start_a_load_that_reuses_the_task()
    {
        FileRequest? second = null;
        FileRequest first = ResourceManager.LoadFileAsync("none.lua");
        // Kept for comparison, because the handle gives up its task when disposed.
        LoadTask task = first.task!;
        first.onComplete += _ =>
        {
            // Frees the task while it is still reporting completion. The load started next takes
            // the same object, so the rest of the first completion must not overwrite the new
            // state.
            first.Dispose();
            second = ResourceManager.LoadFileAsync("Lua/Main.lua");
        };

        Step(3);

        Assert.Same(task, second!.task);
        Assert.Equal("return 1"u8.ToArray(), second.bytes);
    }

    [Fact]
    public void Destroying_a_group_cancels_its_handles_and_no_waiting_routine_hangs()
    {
        // The warning about references left on destroy is checked below and needs this switch.
        ResourceSwitch.isOn = true;
        AssetRequest held = ResourceManager.LoadAsset(Note, null);
        EngineObject asset = held.asset!;
        BaseRequest[] pending =
        [
            ResourceManager.LoadAssetAsync(Wall, null),
            ResourceManager.LoadSceneAsync("town.scene"),
            ResourceManager.InstantiateAsync(Wall),
        ];
        // Disposes the handle from within the cancellation, while the group is going through its
        // loads.
        pending[0].onComplete += _ => pending[0].Dispose();
        Step();
        // Created after the step, so it is cancelled before it has had a frame to run.
        FileRequest unstarted = ResourceManager.LoadFileAsync("Lua/Main.lua");
        // Each routine waits on one request and would never end if cancelling didn't mark the
        // request as done.
        Routine[] waits = [.. pending.Append(unstarted).Select(load => ResourceManager.StartCoroutine(load)!)];

        ResourceManager.DestroyGroup("game");
        Step(2);

        Assert.All(waits, wait => Assert.True(wait.IsDone));
        Assert.Equal((true, "request canceled", null, false), (held.isDone, held.error, held.asset, asset.IsAlive));
        // The held handle was never disposed, which accounts for the one reference.
        Assert.Contains("asset notes/a.txt's ref is 1 on destroy!", Logs.TakeWarnings());
        Assert.All(Logs.TakeErrors(), error => Assert.StartsWith("request canceled", error));
        Assert.Empty(OpenArchives());

        // A cancelled handle no longer belongs to a task. If it still pointed at a reused one, the
        // loads in the new group would trigger this callback.
        held.onComplete += _ => Assert.Fail("An orphaned handle heard of another load.");
        ResourceManager.AddGroup("game");
        Assert.NotSame(Await(ResourceManager.LoadAssetAsync(Note, null)).asset, ResourceManager.LoadAsset(Wall, null).asset);
    }

    [Fact]
    public void Without_a_host_a_routine_runs_inside_the_call_and_never_spins()
    {
        // Drops the engine state set up by the constructor, including whatever runs coroutines, so
        // the group has to be added again.
        RestartEngine();
        ResourceManager.AddGroup("game");
        AssetRequest request = ResourceManager.LoadAssetAsync(Wall, null);

        // The routine is driven within the call: the request is completed synchronously, and the
        // endless part is abandoned. Null is returned because there is no routine left to wait
        // for.
        Assert.Null(ResourceManager.StartCoroutine(WaitForEver()));

        Assert.IsType<Material>(request.asset);
        Logs.ExpectError("no host");

        IEnumerator WaitForEver()
        {
            yield return request;
            while (true)
            {
                // Gives nothing to wait on, so a driver that kept advancing without frames would
                // never return.
                yield return null;
            }
        }
    }

    [Fact]
    public void An_asset_loader_keeps_the_old_asset_until_the_new_one_is_ready()
    {
        var seen = new List<string?>();
        using var loader = new AssetLoader(asset => seen.Add(asset?.Name));
        loader.Load(Note, null);
        // Repeating the current path is no change, so the callback sees the asset only once.
        loader.Load(Note, null);
        AssetRequest first = loader.request!;

        AssetRequest dropped = loader.LoadAsync("notes/old/b.txt", null);
        // Replaces the load still in progress, which is disposed at once. The asset on show is
        // released only when the new one has arrived.
        AssetRequest wanted = loader.LoadAsync(Wall, null);
        Assert.Same(wanted, loader.LoadAsync(Wall, null));
        Assert.True(dropped.disposed && !first.disposed);
        Await(wanted);
        Assert.True(first.disposed);

        // An empty path means showing nothing: the callback gets null and it does not count as an
        // error.
        Assert.False(loader.LoadAsync("", null).isError);
        Assert.Equal(["a", "wall", null], seen);
    }

    [Fact]
    public void A_scene_loader_replaces_its_scene_and_a_dropped_load_changes_nothing()
    {
        var seen = new List<string?>();
        using var loader = new SceneLoader(seen.Add);
        loader.Load("town.scene");

        BaseRequest dropped = loader.LoadAsync("cave.scene")!;
        // Waits until the load is partly done, so that stopping it has work in progress to
        // discard.
        StepUntil(() => dropped.task!.state == 1);
        loader.StopLoad();
        Step(5);
        Assert.NotNull(SceneObject.Find("Town"));

        // The old scene is replaced only now. The dropped attempt left no trace in the callbacks,
        // and just one scene stays loaded.
        Await(loader.LoadAsync("cave.scene")!);
        Assert.Equal(["town", "cave"], seen);
        Assert.Equal("Cave", Assert.Single(Assert.Single(Scene.Loaded).GetRoots()).Name);
    }

    [Fact]
    public void Sheets_and_folders_load_as_all_the_sprites_of_their_archive()
    {
        // Puts the whole folder into one archive, which is then loaded by the folder's name. The
        // grid below cuts the other picture into two sprites.
        Content.Group("art").Write("pack.json", """{ "archiveFolders": ["digits"] }""");
        Content.Group("art").Write("run.png.json", """{ "grid": { "columns": 2, "rows": 1 } }""");
        Array.ForEach(["run.png", "digits/1.png", "digits/0.png"], path => Content.WritePicture(path, default, group: "art"));
        Content.Mount();

        Assert.Equal(["run_0", "run_1"], NamesOf(Await(ResourceManager.LoadAllAssetsAsync("run.png", typeof(Sprite)))));
        Assert.Equal(["0", "1"], NamesOf(ResourceManager.LoadAllAssets("digits", typeof(Sprite))));
        // No match for the type gives an empty array, not an error.
        Assert.Empty(NamesOf(ResourceManager.LoadAllAssets("digits", typeof(Mesh))));
        // The search goes by folder: it includes subfolders but not notesake.
        Assert.Equal([Note, "notes/old/b.txt"], ResourceManager.FindAssets("game", "notes")!.Select(path => path.ToString()));

        static IEnumerable<string> NamesOf(AssetRequest request) => ((EngineObject[])request.res!).Select(asset => asset.Name);
    }

    [Fact]
    public void Callers_that_add_one_group_at_once_share_it_and_one_that_cannot_start_is_dropped()
    {
        ResourceManager.DestroyAllGroups();
        Step();
        // The spread runs the whole query at once, so all three calls are under way before the
        // first step.
        Task<ResourceGroup?>[] adding = [.. new[] { "game", "game", "none" }.Select(name => ResourceManager.AddGroupAsync(name))];

        StepUntil(() => adding.All(task => task.IsCompleted));

        // Both callers get the same group; the one without content ends as null and must not stay
        // registered.
        Assert.Equal([Group, Group, null], adding.Select(task => task.Result));
        Assert.Equal(["game"], ResourceManager.groups.Keys);
    }

    [Theory]
    [InlineData("AddGroup", "")]
    [InlineData("AddGroup", "..")]
    [InlineData("AddGroup", "../../elsewhere")]
    [InlineData("AddGroupAsync", "game/../..")]
    [InlineData("AddGroupAsync", "a\\b")]
    public void A_group_name_that_leaves_the_groups_folder_is_refused(string member, string name)
    {
        string[] before = [.. ResourceManager.groups.Keys];

        // The name is passed as an argument and not pasted into the script, so its backslash needs
        // no Lua escaping.
        string message = LuaScript.ErrorOf($"Vela.ResourceManager.{member}(...)", name);

        Assert.Contains($"\"{name}\" cannot name a resource group", message, StringComparison.Ordinal);
        // The refusal has to come before anything is registered.
        Assert.Equal(before, ResourceManager.groups.Keys);
        Assert.Null(ResourceManager.GetGroup(name));
    }

    [Fact]
    public void A_scene_can_start_the_resource_system_itself()
    {
        // The component named in this scene starts the resource system and adds the group, which
        // the test itself never does after the restart.
        Content.BuiltIn.Write("Boot.scene", """
            { "objects": [{ "name": "Boot", "components": { "InitResourceManager": { "m_Groups": ["game"] } } }] }
            """);
        // Packs without mounting, since mounting would do the work the scene is meant to do.
        Content.Pack();
        RestartEngine();

        BuiltInResources.Archive!.LoadScene("Boot");

        Assert.Equal((true, "return 1"), (ResourceManager.inited, ResourceManager.LoadFileText("Lua/Main.lua")));
    }

    [Fact]
    public void Scripts_load_wait_and_give_back()
    {
        Content.Write("crate.prefab", """{ "children": [{ "name": "Lid" }] }""");
        Content.Mount();

        // The list is global so that callbacks finishing in later frames can add to it and the
        // check below can read it. The scene load starts inside the asset callback, which fixes
        // the order of the last entries.
        LuaScript.Run("""
            local resources = Vela.ResourceManager
            seen = { resources.LoadFileText("Lua/Main.lua") }
            local function note(text) seen[#seen + 1] = text end

            local bag = Vela.AssetGroup()
            note(bag:LoadAsset("notes/a.txt", Vela.TextAsset).Text)
            bag:Dispose()

            local lid = resources.Instantiate("crate.prefab:Lid", Vela.Vector3(1, 2, 3), Vela.Quaternion.Identity)
            resources.Recycle(lid)
            note(tostring(resources.InstantiateAsync("crate.prefab:Lid").gameObject == lid))
            note(resources.LoadAsset(nil, nil).error)
            note(select(2, resources.GetAssetTaskCount()))

            local scenes = Vela.SceneLoader(note)
            Vela.AssetLoader(function(wall)
                note(wall.MainTexture.Name)
                scenes:LoadAsync("town.scene"):add_onComplete(function() note("loaded") end)
            end):LoadAsync("wall.mat", Vela.Material)
            """);
        // Gives the material, and the scene load it triggers, enough frames to finish.
        Step(20);

        // The request's own callback runs before the scene loader's, so loaded comes before town.
        Assert.Equal("return 1|first|true|path is null, path:|3|wall|loaded|town",
            LuaScript.Get<string>("return table.concat(seen, '|')"));
    }

    protected override void OnEngineStopped()
    {
        // Both values are static and outlive the engine. Resetting them here instead of at the end
        // of a test also covers tests that fail halfway.
        ResourceSettings.instance.loadBundleFromFileAsync = false;
        ResourceSwitch.isOn = false;
    }

    /// <summary>
    /// Sorted by name, so that comparisons don't depend on the order in which archives were opened.
    /// </summary>
    private static IEnumerable<string> OpenArchives() => ObjectRegistry.All<AssetArchive>().Select(archive => archive.Name).Order();
}
