/*
 * Checks the order in which behaviours receive their callbacks, and that it holds while the
 * callbacks themselves change the scene. Each Probe hands its callbacks to the static
 * Probe.Called, which the constructor points at a list of "name.Callback" entries. Step runs
 * frames, and AssertCalls compares the list and then empties it, so a check covers what happened
 * since the one before. Tests that need something else done inside a callback replace
 * Probe.Called, and OnEngineStopped clears it.
 */
using CsCheck;

namespace Vela.Engine.Tests.Scenes;

public class CallbackTests : EngineTest
{
    private readonly List<string> _calls = [];

    public CallbackTests() => Probe.Called = (probe, call) => _calls.Add($"{probe.Name}.{call}");

    [Fact]
    public void CallbacksComeInFrameOrderAlsoWhenInherited()
    {
        Probe a = new SceneObject("a").AddComponent<InheritingProbe>();
        Add("b");
        AssertCalls("a.Create a.Enable b.Create b.Enable");

        Step();
        AssertCalls("a.First b.First a.Frame b.Frame a.Late b.Late");

        a.SceneObject.Destroy();
        // Destroy waits for the end of a frame: a still gets its Frame and Late in the next step,
        // and then its Disable and Destroy.
        Assert.True(a.IsAlive);
        Step();
        AssertCalls("a.Frame b.Frame a.Late b.Late a.Disable a.Destroy");

        Application.Quitting += () => _calls.Add("Quitting");
        RestartEngine();
        AssertCalls("Quitting b.Quit b.Disable b.Destroy");
    }

    [Fact]
    public void AnInactiveParentHoldsBackCreationAndTheFirstFrameRunsOnlyOnce()
    {
        var parent = new SceneObject("parent") { IsActive = false };
        Add("child", parent.Transform);
        // Destroyed before its parent was ever active, so it was never created and must not get a
        // Destroy callback either.
        Add("never", parent.Transform).DestroyNow();
        Step();
        AssertCalls("");

        parent.IsActive = true;
        Step();
        // Switching off and on again brings another Disable and Enable, but neither Create nor
        // First a second time.
        parent.IsActive = false;
        parent.IsActive = true;
        Step();
        AssertCalls("child.Create child.Enable child.First child.Frame child.Late child.Disable child.Enable child.Frame child.Late");
    }

    [Fact]
    public void ChangesFromInsideACallbackSkipNobodyAndRepeatNobody()
    {
        Probe a = Add("a"), b = Add("b"), c = Add("c"), d = Add("d");
        Step();
        Probe.Called = (probe, call) =>
        {
            // Disable and Destroy also arrive here while b is destroyed, and Create while "late"
            // is added; the test counts frames alone.
            if (call != "Frame")
            {
                return;
            }

            _calls.Add(probe.Name);
            // In the middle of the frame b toggles a and c, destroys itself, adds an object and
            // throws. Still c and d must run in this frame, a must not run twice, and "late" joins
            // in the next: a b c d, then a c d late.
            if (probe == b)
            {
                (a.Enabled, a.Enabled, c.Enabled, c.Enabled) = (false, true, false, true);
                b.SceneObject.DestroyNow();
                Add("late");
                throw new InvalidOperationException("from b");
            }
        };
        _calls.Clear();

        Step(2);

        AssertCalls("a b c d a c d late");
        Logs.ExpectError("from b");
        Assert.True(d.IsRunning);
    }

    /// <summary>
    /// Each sample seeds its own Random, so a failing seed replays the same choices. The samples
    /// share one thread because Probe.Called and the object registry are static.
    /// </summary>
    [Fact]
    public void WhateverCallbacksDoToTheTreeTheirOrderStaysSound() => Gen.Int.Sample(
        seed =>
        {
            var random = new Random(seed);
            var history = new Dictionary<Probe, string>();
            // Shared by nested callbacks, so that changes which cause callbacks which cause
            // changes come to an end.
            int mischiefLeft = 60;
            Probe.Called = (probe, call) =>
            {
                history[probe] = history.GetValueOrDefault(probe) + call + " ";
                if (mischiefLeft-- > 0)
                {
                    MakeMischief(random);
                }
            };
            for (int i = 0; i < 6; i++)
            {
                Add("p");
                Step();
            }

            RestartEngine();
            Assert.Empty(ObjectRegistry.All<Probe>());
            // Create and Destroy come exactly once, and an Enable is closed by a Disable before
            // the next Enable or the Destroy. A probe that was never created has no history and is
            // not checked.
            Assert.All(history.Values, calls => Assert.Matches("^Create (Enable ((First|Frame|Late|Quit) )*Disable )*Destroy $", calls));
        },
        iter: 300,
        threads: 1);

    [Fact]
    public void ADestroyedObjectNamesItselfWhenUsedAndADelayCountsGameTime()
    {
        var door = new SceneObject("door");
        Transform hinge = new SceneObject("hinge", door.Transform).Transform;
        door.DestroyAfter(1f);
        // NaN compares false with any time, so an object waiting for it must not block the door,
        // which is due after 1 second and gone by 0.9 + 0.2.
        new SceneObject("must not hold up the others").DestroyAfter(float.NaN);
        StepSeconds(0.9);
        Assert.True(door.Exists());

        StepSeconds(0.2);

        Assert.Null(door.OrNull());
        Assert.DoesNotContain(door, ObjectRegistry.All<SceneObject>());
        // The hinge went with its parent, and the message must quote its own name rather than the
        // door's.
        Assert.Contains("\"hinge\"", Assert.Throws<DestroyedObjectException>(() => hinge.Position).Message);
        int count = ObjectRegistry.Count<SceneObject>();
        Assert.Throws<DestroyedObjectException>(() => new SceneObject("knob", hinge));
        // The refused constructor must not leave a half-made object registered.
        Assert.Equal(count, ObjectRegistry.Count<SceneObject>());
    }

    protected override void OnEngineStopped() => Probe.Called = null;

    private static Probe Add(string name, Transform? parent = null) => new SceneObject(name, parent).AddComponent<Probe>();

    /// <summary>
    /// Picks among probes whose object is still alive, since using a destroyed object throws. The
    /// victim and the other may be the same probe.
    /// </summary>
    private static void MakeMischief(Random random)
    {
        Probe[] probes = Array.FindAll(ObjectRegistry.All<Probe>(), probe => probe.SceneObject.IsAlive);
        if (probes.Length == 0)
        {
            return;
        }

        Probe victim = probes[random.Next(probes.Length)], other = probes[random.Next(probes.Length)];
        switch (random.Next(8))
        {
            case 0:
                victim.Enabled = !victim.Enabled;
                break;
            case 1:
                victim.SceneObject.IsActive = !victim.SceneObject.IsActive;
                break;
            case 2:
                victim.SceneObject.DestroyNow();
                break;
            case 3:
                victim.Destroy();
                break;
            // Draws 4 and 5 move the victim, unless its new parent lies within it, which would
            // close a loop. In that case they fall to the default and add a child, as 6 and 7 do.
            case 4 or 5 when !other.Transform.IsWithin(victim.Transform):
                victim.Transform.SetParent(other.Transform);
                break;
            default:
                Add("added", victim.Transform);
                break;
        }
    }

    private void AssertCalls(string expected)
    {
        Assert.Equal(expected, string.Join(' ', _calls));
        _calls.Clear();
    }
}
