using System.Text;
using VelaFramework;
using static VelaFramework.HotUpdateManager.Message;

namespace Vela.Client.Tests.Resources;

/// <summary>Whatever the server, the disk or the listener does, an update ends, and leaves a game that starts.</summary>
public sealed class UpdateFaultTests : UpdateTest
{
    public enum Ending
    {
        /// <summary>Sends a little, then nothing.</summary>
        Stalls,

        /// <summary>Sends a byte every half second of the program's clock, which would bring the answer in minutes.</summary>
        Trickles,

        /// <summary>Sends more than any version or list can be.</summary>
        Overflows,
    }

    [Theory]
    [InlineData("/versions.json", Ending.Stalls)]
    [InlineData("/versions.json", Ending.Trickles)]
    [InlineData("/game/2/FileList.md", Ending.Stalls)]
    [InlineData("/game/2/FileList.md", Ending.Trickles)]
    [InlineData("/game/2/FileList.md", Ending.Overflows)]
    public void An_answer_that_never_ends_fails_the_check(string path, Ending ending)
    {
        Install(("a", "a1"));
        Publish(("a", "a2"));
        Http.Intercept = (request, answer) => request.Path != path ? answer : ending switch
        {
            Ending.Stalls => answer with { StallAfter = 3 },
            Ending.Trickles => answer with { Trickle = TimeSpan.FromSeconds(0.5), Clock = Time },
            _ => Answer.Of(new byte[HttpRequestEx.MaxAnswerLength + 1]),
        };
        List<HotUpdateManager.Message> messages = [];

        Group.HotUpdate(messages.Add);
        StepUntil(() => Http.Requests.Any(request => request.Path == path));
        StepUntil(() =>
        {
            switch (ending)
            {
                case Ending.Stalls:
                    Step(1, 1);
                    break;
                case Ending.Trickles:
                    StepSecondsAfterFirstBytes(1, 0.25);
                    break;
            }

            return messages.Count > 1;
        });

        Assert.Equal([CheckVersion, CheckVersionFailed], messages);
        Assert.Empty(ReadStore());
    }

    [Fact]
    public void A_version_whose_manifest_cannot_be_read_is_not_taken()
    {
        Install(("a", "a1"));
        byte[] garbage = [9, 9, 9];
        FileList.Info row = new() { path = new("Bundles"), version = 2, length = 3, hash = MD5Util.Bytes(garbage, "Bundles") };
        Publish(("a", "a2"));
        Folder.Write("published/server/game/2/Package0_0.bundle", garbage);
        Folder.Write("published/server/game/2/FileList.md", new FileList([row]).Save());
        SignAgain("game/2/FileList.md");

        Assert.Equal(CheckVersionFailed, Update()[^1]);

        Logs.ExpectError("is damaged");
        StartProgram();
        Assert.Equal("a1", Read("a"));
    }

    [Fact]
    public void A_current_store_that_has_lost_data_is_repaired()
    {
        Install(("a", "a1"), ("b", "b1"));
        Publish(("a", "a2"), ("b", "b2"));
        Update();

        // What a power cut leaves of a file that had not reached the disk.
        File.WriteAllText(StoredPath("b"), "");
        StartProgram();

        Assert.Equal((Finish, "b2"), (Update()[^1], Read("b")));
        Assert.Equal(["2/Package0_0 2-3"], Ranges);
    }

    [Fact]
    public void A_failing_listener_does_not_stop_the_update()
    {
        Install(("a", "a1"));
        Publish(("a", "a2"));

        List<HotUpdateManager.Message> messages = Update(_ => throw new InvalidOperationException("careless"));

        Assert.Equal((Finish, messages.Count), (messages[^1], Logs.TakeErrors().Length));
    }

    [Fact]
    public void A_load_that_was_downloading_the_old_version_of_a_file_gives_the_new_one()
    {
        Install(("music/a", "tune1"));
        Update();
        Publish(("music/a", "tune2"));
        Http.Intercept = (request, answer) => request.Path == "/game/1/Package2_0.bundle" ? answer with { StallAfter = 2 } : answer;
        using FileRequest load = ResourceManager.LoadFileAsync("music/a");
        StepUntil(() => ResourceManager.currentDownloadSize == 2);

        Update();
        Http.ReleaseStalled();
        StepUntil(() => load.isDone);

        Assert.Equal((null, "tune2"), (load.error, Encoding.UTF8.GetString(load.bytes ?? [])));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void What_is_asked_for_after_an_update_is_wholly_of_the_new_version(bool oldOneIsParked)
    {
        const string Template = "sign.prefab";
        Write("old", width: 2);
        Install(("pack.json", "{}"));
        SceneObject old = ResourceManager.Instantiate(Template)!;
        ResourceManager.Recycle(oldOneIsParked ? old : null);
        Write("new", width: 8);
        Publish();

        Update();

        Assert.Equal(("new", 8), Describe(ResourceManager.Instantiate(Template)!));
        if (!oldOneIsParked)
        {
            Assert.Equal(("old", 2), Describe(old));
            ResourceManager.Recycle(old);
            Assert.Equal(("new", 8), Describe(ResourceManager.Instantiate(Template)!));
        }

        StepSeconds(4, 0.25);
        Assert.Equal(2, ObjectRegistry.All<AssetArchive>().Count(archive => archive.Name != BuiltInResources.FileName));
        Assert.Equal(2, Group.loadBundleManager!.tasks.Count);

        void Write(string name, int width)
        {
            Content.WritePicture("sign.png", default, width);
            Content.Write(Template, $$"""
                { "children": [{ "name": "{{name}}", "components": { "UiRawImage": { "texture": "sign.png" } } }] }
                """);
        }

        static (string, int) Describe(SceneObject sign) =>
            sign.GetComponentInChildren<UiRawImage>() is { Texture: { IsAlive: true } texture } face
                ? (face.Name, texture.Width)
                : default;
    }
}
