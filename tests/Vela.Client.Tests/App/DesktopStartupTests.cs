using Vela.Client.App;

namespace Vela.Client.Tests.App;

public sealed class DesktopStartupTests() : GameTest("Windows")
{
    [Fact]
    public void Running_instances_are_counted_and_a_crashed_one_is_forgotten()
    {
        Folder.Write("data/GameClientInstances.shm", [5, 0, 0, 0]);
        Start("count = Vela.Main.instance:GetSharedMemoryCount()");
        Main first = Entry;
        Main second = new SceneObject().AddComponent<Main>();
        Assert.Equal((1, 2), (LuaManager.GetGlobal<int>("count"), first.GetSharedMemoryCount()));

        second.SceneObject.DestroyNow();
        Assert.Equal(1, first.GetSharedMemoryCount());
        Assert.True(Logs.Contains("游戏结束"));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void The_environment_gets_three_attempts(int failures)
    {
        using var server = new LoopbackHttpServer();
        server.Intercept = (request, _) => request.Path == "/env/env.json" ? Answer.Of("{}")
            : server.Requests.Length > failures ? Answer.Of("""{ "version": "1.2" }""")
            : Answer.Of("not JSON", server.Requests.Length == 1 ? 500 : 200);
        Open("local main = Vela.Main.instance print('started with ' .. main.gameInfo.version .. main.envText)");
        (Entry.envUrl, Entry.downLoadEnvUrl) = (server.Url + "info", server.Url + "env/");

        StepUntil(() => Logs.Contains("require main:") || Logs.Contains("网络不给力"));

        Assert.Equal((3, failures < 3), (Entry.loadenvUrlCount, Logs.Contains("started with 1.2{}")));
        Assert.Equal(failures < 3 ? [] : ["网络不给力"], Logs.TakeErrors());
    }
}
