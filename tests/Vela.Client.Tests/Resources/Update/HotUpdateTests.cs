/*
 * Checks a group's hot update from end to end: the messages it reports, the byte ranges it
 * fetches, what stays in the store and what can then be read. A test installs version 1, publishes
 * later ones, runs an update and may call StartProgram to see what lasts over a restart. Each
 * publication raises the version by one, and that number begins the path of a fetched package.
 * Files under music and maps are left out of an update until something asks for them.
 */
using System.Text;
using VelaFramework;
using static VelaFramework.HotUpdateManager.Message;

namespace Vela.Client.Tests.Resources;

public sealed class HotUpdateTests : UpdateTest
{
    private static HotUpdateManager Manager => Group.hotUpdateManager!;

    [Fact]
    public void An_update_fetches_only_what_changed_and_leaves_only_what_it_serves()
    {
        Install(("a", "a1"), ("b", "b1"), ("c", "c1"), ("gone", "x"));
        // Publish leaves unnamed files in the content folder, so a file that is to vanish has to
        // be deleted by hand.
        File.Delete(Folder.PathOf("content/groups/game/gone"));
        Publish(("a", "a2"), ("c", "c2"), ("empty", ""));

        Assert.Equal(
            [
                CheckVersion, CheckVersionFinish, DownloadStart, DownloadFinish,
                ClearStart, ClearFile, ClearFile, ClearFile, ClearFinish, Finish,
            ],
            Update());
        // Only a2 and c2 are fetched, four bytes in one span; the empty file needs no request.
        Assert.Equal(["2/Package0_0 0-3"], Ranges);
        Assert.Equal(("a2", "b1", "c2", "", null), (Read("a"), Read("b"), Read("c"), Read("empty"), Read("gone")));

        File.WriteAllText(StoredPath("a") + ".stray", "");
        Publish(("b", "b3"), ("c", "c1"));
        Http.ForgetRequests();
        Update();

        Assert.Equal(["3/Package0_0 0-1"], Ranges);
        // c is back to its installed text, so it is served from the install and its stored copy
        // goes, as does the stray file.
        Assert.Equal(StoreHolding("a", "b", "empty"), ReadStore().Keys);
        Assert.Equal($$"""{"lastSeverUrl":"{{Http.Url}}game/","lastInstallVersion":1}""", File.ReadAllText(Store + "/UpdateInfo.json"));

        StartProgram();
        Assert.Equal((1u, 3u, "a2", "b3", "c1"), (Manager.installVersion, Manager.localVersion, Read("a"), Read("b"), Read("c")));
        Assert.Equal([CheckVersion, NoUpdateRequired], Update());
        Assert.Equal(["/versions.json", "/versions.json.sig"], Http.Requests.Select(request => request.Target));
    }

    [Fact]
    public void A_script_updates_a_group_from_an_address_of_its_own()
    {
        Install(("a", "a1"));
        Publish(("a", "a2"));
        // The signature covers this file, so the added line end calls for a new one.
        File.AppendAllText(Folder.PathOf("published/server/game/Version.txt"), "\r\n");
        SignAgain("game/Version.txt");

        // The script compares bare message numbers, so renumbering HotUpdateManager.Message would
        // break it. The three dots receive the address passed after the script.
        LuaScript.Run(
            """
            Vela.ResourceManager.SetServerUrl("game", ..., "?v=7")
            local update = Vela.ResourceManager.GetGroup("game").hotUpdateManager
            received = 0
            Vela.ResourceManager.HotUpdate("game", function(message)
                if message == 4 then update.downloadTask:add_onDownload(function(bytes) received = received + bytes end) end
                if message == 9 then outcome = ("%d %d %.0f"):format(update.serverVersion, received, update.clearProgress) end
            end)
            """,
            Http.Url + "game/");
        StepUntil(() => LuaScript.Get<string?>("return outcome") is not null);

        Assert.Equal(("2 2 1", "a2"), (LuaScript.Get<string>("return outcome"), Read("a")));
        Assert.Equal(["/game/Version.txt?v=7", "/game/Version.txt.sig?v=7"], Http.Requests.Take(2).Select(request => request.Target));
    }

    [Theory]
    [InlineData("unreachable", null)]
    [InlineData("/versions.json", "<html>")]
    [InlineData("/game/Version.txt", "<html>")]
    [InlineData("/game/3/FileList.md", "\u007F\0\0\0 is not gzip")]
    [InlineData("/game/3/FileList.md", null)]
    public void A_bad_answer_fails_the_check_and_changes_nothing(string path, string? body)
    {
        Install(("a", "a1"));
        Publish(("a", "a2"));
        Update();
        Publish(("a", "a3"));
        SortedDictionary<string, byte[]> before = ReadStore();
        // A null body stands for status 500; the other bodies come with 200 but cannot be read.
        Http.Intercept = (request, answer) => request.Path == path ? Answer.Of(body ?? "", body is null ? 500 : 200) : answer;
        // Without an address of its own the group is checked through versions.json. The
        // unreachable case matches no request path and relies on the refusing address alone.
        ResourceManager.SetServerUrl(Name, path switch
        {
            "unreachable" => LoopbackHttpServer.RefusingUrl,
            "/game/Version.txt" => Http.Url + "game/",
            _ => null,
        });

        Assert.Equal([CheckVersion, CheckVersionFailed], Update());

        Assert.Equal(before, ReadStore());
        Assert.Equal("a2", Read("a"));
        // An error is logged only for an answer that arrived but could not be read.
        Assert.Equal(body is not null, Logs.TakeErrors().Length > 0);
    }

    [Fact]
    public void A_disposed_download_records_nothing()
    {
        Install(("a", "a1"));
        Publish(("a", "a2"));

        Assert.Equal(
            [CheckVersion, CheckVersionFinish, DownloadStart, DownloadFinish, CheckVersionFailed],
            Update(_ => Manager.downloadTask?.Dispose()));

        Assert.Empty(ReadStore());
        Assert.Equal("a1", Read("a"));
    }

    [Fact]
    public void An_optional_file_is_fetched_by_an_asynchronous_load_only()
    {
        Install(("required/a", "needed"), ("music/b", "tune"), ("music/c", "other"));
        Assert.Equal((Finish, "needed"), (Update()[^1], Read("required/a")));
        // Two of the four bytes are on disk, so the load asks only for bytes 2-3; a synchronous
        // read neither completes the file nor returns the part.
        FileEx.WriteAllBytes(StoredPath("music/b"), "tu"u8.ToArray());
        Assert.Equal((null, 2), (Read("music/b"), ResourceManager.GetFileSize("music/b")));

        using FileRequest request = ResourceManager.LoadFileAsync("music/b");
        StepUntil(() => request.isDone);

        Assert.Equal(("tune", "tune", null), (Encoding.UTF8.GetString(request.bytes!), Read("music/b"), Read("music/c")));
        Assert.Equal(["1/Package1_0 0-5", "1/Package2_0 2-3"], Ranges);
    }

    [Fact]
    public void A_downloaded_package_is_marked_and_kept_up_to_date_even_when_it_is_the_highest()
    {
        Install(("music/a", "tune1"), ("maps/b", "map1"));
        Update();
        // Package 2 is begun but disposed, so it must not be marked; package 9 has nothing to
        // fetch and is done at once.
        ResourceManager.DownloadPackage(Name, 2)!.Dispose();
        DownloadTask maps = ResourceManager.DownloadPackage(Name, 3)!;
        StepUntil(() => maps.isDone);
        Assert.True(ResourceManager.DownloadPackage(Name, 9)!.isDone);

        Publish(("music/a", "tune2"), ("maps/b", "map2"));
        StartProgram();
        Update();

        // The marks outlast the restart and steer the update: maps/b is renewed, music/a stays
        // unfetched.
        Assert.Equal([3, 9], Enumerable.Range(0, 10).Where(Manager.IsPackageDownloaded));
        Assert.Equal((null, "map2"), (Read("music/a"), Read("maps/b")));
    }

    [Fact]
    public void A_file_that_moves_out_of_an_unfetched_package_is_fetched()
    {
        Install(("music/a", "tune"));
        Update();

        // The text of music/a stays the same and only its packing changes, so the update must
        // notice the move, not just new content.
        Publish(("pack.json", """{ "plainFiles": ["*"] }"""));
        Update();

        Assert.Equal("tune", Read("music/a"));
    }

    [Fact]
    public void A_group_added_asynchronously_downloads_its_missing_manifest()
    {
        Install(("pack.json", "{}"));
        Publish(("new.txt", "text"));
        Update();
        // With its manifest gone from the store, the group cannot know of new.txt until
        // AddGroupAsync has fetched it.
        File.Delete(StoredPath("Bundles"));
        StartProgram(addGroup: false);

        Task<ResourceGroup?> adding = ResourceManager.AddGroupAsync(Name, Http.Url + "game/", 0);
        StepUntil(() => adding.IsCompleted);

        Assert.True(Group.ContainsAsset(new PathID("new.txt")));
    }

    [Fact]
    public void A_rollback_to_the_installed_files_restarts_the_group_without_a_download()
    {
        Install(("pack.json", "{}"));
        Publish(("new.txt", "text"));
        Update();
        File.Delete(Folder.PathOf("content/groups/game/new.txt"));
        // The content now equals version 1 although the version has risen to 3, so nothing needs
        // fetching, but the group must still drop its newer manifest.
        Publish();

        Assert.Equal(NoUpdateRequired, Update()[^1]);

        Assert.False(Group.ContainsAsset(new PathID("new.txt")));
        Assert.Equal(StoreHolding(), ReadStore().Keys);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("FileList.md")]
    [InlineData("UpdateInfo.json")]
    public void A_store_for_another_install_or_with_a_damaged_record_is_ignored_and_rebuilt(string? damagedRecord)
    {
        Install(("a", "a1"), ("b", "b1"));
        Publish(("a", "a2"));
        Update();
        // Taken while a2 is current; by the end a4 is in use and nothing may be left at this path.
        string stale = StoredPath("a");
        if (damagedRecord is null)
        {
            Install(("a", "a3"));
        }
        else
        {
            File.WriteAllText($"{Store}/{damagedRecord}", "{ cut");
            StartProgram();
        }

        // Local version 0 shows that the store is not in use, so a comes from whichever install is
        // present.
        Assert.Equal((0u, damagedRecord is null ? "a3" : "a1"), (Manager.localVersion, Read("a")));
        Publish(("a", "a4"));
        Update();

        Assert.Equal(("a4", "b1", false), (Read("a"), Read("b"), File.Exists(stale)));
    }
}
