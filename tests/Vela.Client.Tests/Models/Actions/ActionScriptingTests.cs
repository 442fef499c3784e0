/*
 * Runs timelines whose behaviour is written in Lua, and plays that are started and controlled from
 * Lua. The factory script defines the global Action.CreateAction, which makes a behaviour for each
 * ActionLuaData, and the behaviours append to the global journal that the tests read back. A
 * script must therefore define Action before a timeline is played. The last test replaces the
 * whole Lua machine in the middle of a play.
 */
using Vela.Client.App;
using Vela.Client.Models;
using Vela.Client.Tests.Support;
using Vela.Lua;

namespace Vela.Client.Tests.Models.Actions;

public sealed class ActionScriptingTests : ResourceTest
{
    /// <summary>The scripts' factory of behaviours; each behaviour writes its calls into the global <c>journal</c>.</summary>
    private const string Factory = """
        journal = {}
        Action = {
          CreateAction = function(class, data, player)
            local behaviour = { name = class .. "(" .. data .. ")" }
            local function write(text) journal[#journal + 1] = behaviour.name .. " " .. text end
            write("made for " .. player.self.gameObject.Name .. " against " .. #player.targets)
            function behaviour:OnStart() write("start") end
            function behaviour:OnUpdate(time) if time > 0.25 and not behaviour.late then behaviour.late = true write("late") end end
            function behaviour:OnComplete() write("complete") end
            return behaviour
          end,
        }
        """;

    [Fact]
    public void A_script_plays_a_timeline_whose_script_behaviour_follows_its_window()
    {
        LuaScript.Run(Factory);
        var timeline = new ActionDataAsset
        {
            actions = [new ActionLuaData { luaClass = "Slash", data = "3", duration = 0.5f }, new ActionLuaData { luaClass = "", startTime = 0 }],
        };
        const string Play = """
            local timeline, body, foe = ...
            local args = Vela.PlayActionArgs.Create(Vela.CharacterActionRole(body), Vela.CharacterActionRole(foe))
            args:SetFloat("speed", 2)
            return Vela.ActionManager.instance:Play(timeline, args)
            """;

        var player = LuaScript.Get<ActionPlayer>(Play, timeline, new SceneObject("Hero"), new SceneObject("Wolf"));
        Assert.Equal(2, player.speed);
        // At speed 2, half a second of frames moves the player's clock by a full second, past the
        // script's window of 0.5.
        StepSeconds(0.5);

        Assert.Equal(["Slash(3) made for Hero against 1", "Slash(3) start", "Slash(3) late", "Slash(3) complete"], Journal());
        Assert.True(player.destroyed);

        // Started again by its script, the player gets a behaviour of its own for the new play.
        const string Replay = """
            local player, timeline, body = ...
            player.data, player.args = timeline, Vela.PlayActionArgs.Create(Vela.CharacterActionRole(body))
            player:Start()
            Vela.ActionManager.instance:Play(player)
            """;
        LuaScript.Run(Replay, player, timeline, new SceneObject("Rider"));
        StepSeconds(1);

        // The journal still begins with the four entries of the first play, so the second play is
        // read from index 4.
        Assert.Equal(["Slash(3) made for Rider against 0", "Slash(3) start", "Slash(3) late", "Slash(3) complete"], Journal()[4..]);
        Assert.True(player.destroyed);
    }

    [Fact]
    public void Every_argument_factory_and_the_player_controls_are_open_to_scripts()
    {
        // The Lua tables reach different factories by what they hold: roles become targets,
        // vectors become target positions. A single vector becomes an array of one. Those arrays
        // are indexed from 0, unlike Lua tables.
        const string Script = """
            local body = Vela.CharacterActionRole(Vela.SceneObject("Hero"))
            local alone = Vela.PlayActionArgs.Create(body)
            local pair = Vela.PlayActionArgs.Create(body, { body, body })
            local spot = Vela.PlayActionArgs.Create(body, Vela.Vector3(1, 2, 3))
            local spots = Vela.PlayActionArgs.Create(body, { Vela.Vector3(1, 0, 0), Vela.Vector3(2, 0, 0) })
            assert(alone.targets == nil and #pair.targets == 2 and spot.targetPoses[0].Y == 2 and #spots.targetPoses == 2)

            local player = Vela.ActionPlayer(Vela.ActionDataAsset(), spot)
            Vela.ActionManager.instance:Play(player)
            Vela.ActionManager.instance:DispatchEvent(5)
            player:Stop(true)
            return #player.targetPoses, player.currentTime, Vela.ActionUtil.GetBonePos(body, "Missing", Vela.Vector3(1, 1, 1))
            """;

        object?[] results = LuaScript.Run(Script);

        Assert.Equal(1L, results[0]);
        // No frame is stepped between Play and the read, so the clock still stands at 0.
        Assert.Equal(0.0, results[1]);
        Assert.Equal(Vector3.Zero, results[2]);
    }

    [Fact]
    public void A_failing_script_behaviour_is_logged_and_the_play_goes_on()
    {
        // OnStart throws while OnComplete sets a global. Finding that global set afterwards shows
        // that the action was still completed after its start had failed.
        LuaScript.Run("""
            Action = { CreateAction = function() return { OnStart = function() error("no blade") end, OnComplete = function() done = true end } end }
            """);
        var timeline = new ActionDataAsset { actions = [new ActionLuaData { luaClass = "Broken", duration = 0.1f }] };

        ActionPlayer player = ActionManager.instance.Play(timeline, PlayActionArgs.Alloc());
        StepSeconds(0.2);

        // The error has to be claimed here, since an unexpected one in the log fails the test.
        Logs.ExpectError("no blade");
        Assert.True(player.destroyed);
        Assert.True(LuaScript.Get<bool>("return done"));
    }

    [Fact]
    public void After_a_restart_the_actions_of_the_old_machine_end_without_calling_it()
    {
        LuaScript.Run(Factory);
        var timeline = new ActionDataAsset
        {
            actions = [new ActionLuaData { luaClass = "Early", duration = 1 }, new ActionLuaData { luaClass = "Later", startTime = 0.5f }],
        };
        ActionPlayer player = ActionManager.instance.Play(timeline, PlayActionArgs.Create(new RecordingRole(new SceneObject("Hero"))));
        // One frame is enough for both behaviours to exist, since they are made when the play
        // starts, but only Early has its OnStart called; Later waits for 0.5.
        Step();
        // The journal lives in the old machine and has to be read before that is disposed.
        string[] oldJournal = Journal();

        // The old machine is closed now: a call into it would fail, and the error would fail the test.
        LuaManager.Dispose();
        LuaManager.Init();
        // Two seconds carry the clock past Later's start and Early's end, both of which would have
        // called into the closed machine.
        StepSeconds(2);

        Assert.Equal(["Early() made for Hero against 0", "Later() made for Hero against 0", "Early() start"], oldJournal);
        Assert.True(player.destroyed);
    }

    private static string[] Journal() => LuaScript.Get<string[]>("return journal");
}
