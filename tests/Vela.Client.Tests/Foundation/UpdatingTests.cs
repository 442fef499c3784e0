/*
 * Tests what runs per frame or at the end of an object's life: prioritised update objects, the
 * callback fields of MonoCallback, and disposables bound to scene objects. Nearly everything
 * reports by adding a word to one shared list, so the tests compare whole sequences and catch
 * wrong order, omissions and repeats alike. DisposeAfterDestroy keeps static state, which is why
 * its tests begin with UpdateAll and one of them restores a setting.
 */
using VelaFramework;

namespace Vela.Client.Tests.Foundation;

public sealed class UpdatingTests : EngineTest
{
    /// <summary>
    /// xUnit makes a new instance per test, so the list starts empty.
    /// </summary>
    private readonly List<string> _calls = [];

    [Fact]
    public void ObjectsTickByPriorityAndRemovalsSkipNobody()
    {
        // Lower priority runs first, and equal priorities keep the order in which they were added.
        // In the first frame remover takes out before, which stands ahead of it, and once takes
        // out itself; last must still get its turn. In the second frame remover asks again for an
        // object already gone, which has no effect.
        Ticker before = AddTicker("before", 3);
        AddTicker("first", 0);
        AddTicker("remover", 3).Then = () => CustomUpdateManager.instance.RemoveObject(before);
        Ticker once = AddTicker("once", 3);
        once.Then = () => CustomUpdateManager.instance.RemoveObject(once);
        AddTicker("last", 3);

        Step(2);

        Assert.Equal("first before remover once last first remover last", string.Join(' ', _calls));
    }

    [Fact]
    public void DestroyingTheHostDropsEveryRegistration()
    {
        AddTicker("old", 0);
        // The registrations live with this object. The next use of instance makes a new manager
        // that knows nothing of the old ticker.
        SceneObject.Find("CustomUpdateManager")!.DestroyNow();
        AddTicker("new", 0);
        Step();
        Assert.Equal(["new"], _calls);
    }

    [Fact]
    public void CallbackFieldsFollowTheComponentsLife()
    {
        // The host stays inactive until the fields are set, otherwise the enable call would come
        // before its handler.
        var host = new SceneObject { IsActive = false };
        MonoCallback callback = host.AddComponent<MonoCallback>();
        (callback.onEnable, callback.start, callback.update) = (Note("enable"), Note("start"), Note("update"));
        (callback.fixedUpdate, callback.lateUpdate) = (Note("fixed"), Note("late"));
        (callback.onDisable, callback.onDestroy, callback.onApplicationQuit) = (Note("disable"), Note("destroy"), Note("quit"));
        callback.onApplicationFocus = hasFocus => _calls.Add($"focus:{hasFocus}");
        callback.onApplicationPause = isPaused => _calls.Add($"pause:{isPaused}");

        host.IsActive = true;
        Step();
        Application.SetFocus(false);
        Application.SetPaused(true);
        // The restart supplies the last three calls: quit, then disable, then destroy.
        RestartEngine();

        Assert.Equal("enable start fixed update late focus:False pause:True quit disable destroy", string.Join(' ', _calls));
    }

    [Fact]
    public void TheTriggerFieldGetsTheVisitor()
    {
        var area = new SceneObject();
        area.AddComponent<BoxCollider>().IsTrigger = true;
        area.AddComponent<MonoCallback>().onTriggerEnter = other => _calls.Add(other.Name);
        // Neither object is moved, so both stand at the default position and overlap.
        new SceneObject("Visitor").AddComponent<SphereCollider>();
        Step(2);
        Assert.Equal(["Visitor"], _calls);
    }

    [Fact]
    public void WhatIsBoundToDestroyedObjectsIsDisposedOnceInOrderWithinThreeSweeps()
    {
        // Works off what earlier tests left bound, so the sweeps below have these 250 owners to
        // get through.
        DisposeAfterDestroy.UpdateAll();
        SceneObject[] objects = [.. Enumerable.Range(0, 250).Select(i => new SceneObject($"{i}"))];
        foreach (SceneObject owner in objects)
        {
            DisposeAfterDestroy.Add(owner, new Disposal(Note(owner.Name + "a")));
            DisposeAfterDestroy.Add(owner, new Disposal(Note(owner.Name + "b")));
        }

        Array.ForEach([0, 1, 120, 249], i => objects[i].DestroyNow());
        // This owner is already destroyed. The late disposable is never run: it is missing from
        // the pairs below and from the final count of 500.
        DisposeAfterDestroy.Add(objects[0], new Disposal(Note("too late")));
        // At 100 checks per sweep, 250 owners take three sweeps: 100, 100 and 50.
        for (int frame = 0; frame < 3; frame++)
        {
            DisposeAfterDestroy.Update();
        }

        // Each pair must be one owner's a followed by its b. The pairs are sorted because the
        // order among owners is left open; ordinal sorting puts 120a before 1a, since the digit 2
        // comes before the letter a.
        Assert.Equal(
            ["0a0b", "120a120b", "1a1b", "249a249b"],
            _calls.Chunk(2).Select(pair => pair[0] + pair[1]).Order(StringComparer.Ordinal));
        Assert.NotNull(DisposeAfterDestroy.Find<Disposal>(objects[2], _ => true));
        Assert.Null(DisposeAfterDestroy.Find<Disposal>(objects[1], _ => true));

        RestartEngine();
        DisposeAfterDestroy.UpdateAll();
        // The restart destroys the remaining 246 owners, so 8 + 492 = 500 disposals have run, two
        // for each owner.
        Assert.Equal(500, _calls.Count);
    }

    [Fact]
    public void ScriptsFillTheCallbackFieldsAndBindWhatGoesWithAnObject()
    {
        var handle = new Disposal(Note("disposed"));
        LuaScript.Run(
            """
            local host, handle = Vela.SceneObject("Host"), ...
            local callback = host:AddComponent(Vela.MonoCallback)
            calls = {}
            callback.update = function() calls[#calls + 1] = "update" end
            callback.onApplicationFocus = function(hasFocus) calls[#calls + 1] = "focus:" .. tostring(hasFocus) end
            callback.onDestroy = function() calls[#calls + 1] = "destroy" end
            Vela.DisposeAfterDestroy.UpdateAll()
            Vela.DisposeAfterDestroy.checkCountPerFrame = 1
            Vela.DisposeAfterDestroy.Add(host, handle)
            assert(Vela.Platform.name == "Android" and not Vela.Platform.isEditor and not Vela.Platform.isWebGL)
            Vela.BaseSettings():Save()
            function finish()
                Vela.ObjectEx.Destroy(host)
                assert(not Vela.ObjectEx.IsNull(host))
                Vela.ApplicationEx.Quit()
            end
            """,
            handle);
        // checkCountPerFrame is static and the script set it to 1. It has to return to 100 even
        // after a failure, or the test with 250 owners could not finish in three sweeps.
        try
        {
            Step();
            Application.SetFocus(false);
            LuaScript.Run("finish()");
            Step();
            LuaScript.Run("assert(Vela.DisposeAfterDestroy.checkCountPerFrame == 1) Vela.DisposeAfterDestroy.Update()");
        }
        finally
        {
            DisposeAfterDestroy.checkCountPerFrame = 100;
        }

        // Destroy takes effect late: the host is still there right after the call and gets one
        // more update in the next step before its destroy callback.
        Assert.Equal("update focus:false update destroy", LuaScript.Get<string>("return table.concat(calls, ' ')"));
        Assert.Equal(["disposed"], _calls);
        // Quit only leaves a request, so the engine could still be stepped after it.
        Assert.True(Application.IsQuitRequested);
    }

    /// <summary>
    /// Returns an action and records nothing until that action is invoked.
    /// </summary>
    private Action Note(string call) => () => _calls.Add(call);

    private Ticker AddTicker(string name, int priority)
    {
        var ticker = new Ticker(priority, Note(name));
        CustomUpdateManager.instance.AddObject(ticker);
        return ticker;
    }

    private sealed class Ticker(int priority, Action note) : ICustomUpdateObject
    {
        public Action? Then { get; set; }

        public int updatePriority => priority;

        /// <summary>
        /// The note comes first, so a ticker that removes itself is still recorded for that frame.
        /// With Then null the sum is just the note.
        /// </summary>
        public void OnUpdate() => (note + Then)();
    }

    private sealed class Disposal(Action note) : IDisposable
    {
        public void Dispose() => note();
    }
}
