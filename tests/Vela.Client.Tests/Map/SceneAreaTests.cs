/*
 * Tests trigger areas: which points an area holds, and which C#, stored and Lua listeners hear of
 * bodies that enter or leave. Bodies are registered in a static list through Track, and areas
 * compare their positions when a frame runs, so a test moves a body and then steps. CreateArea
 * connects an area to the Lua functions Town.enter and Town.leave, which a test may define later.
 */
using Vela.Client.Map;
using Vela.Client.Tests.Support;
using Vela.Sample.Scenes;
using VelaFramework;

namespace Vela.Client.Tests.Map;

public class SceneAreaTests : ResourceTest
{
    private static readonly Vector2[] Square = [new(-1, -1), new(-1, 1), new(1, 1), new(1, -1)];
    private static readonly Vector3 Outside = new(5, 0, 0);

    [Fact]
    public void ATaggedBodyEntersAndLeavesARectangleAndATurnedConcavePolygonOnceEach()
    {
        var scene = new TriggerAreasScene();
        scene.WriteContent(Content.Group());
        Content.Mount();
        scene.Build();
        // Discards what was logged while the scene was built, so that only the walk's messages are
        // compared.
        Logs.TakeInformation();

        StepSeconds(6);
        Assert.Equal(
            ["Player: Enters the gate", "Player: Leaves the gate", "Player: Enters the yard", "Player: Leaves the yard"],
            Logs.TakeInformation());

        SceneArea yard = SceneObject.Find("areas/Yard")!.GetComponent<SceneArea>()!;
        // The point at 4.5 is outside although points on both sides of it are inside, which only a
        // concave outline allows.
        Assert.Equal((true, false, true), (yard.Contains(2.8f, 0f), yard.Contains(4.5f, 0f), yard.Contains(4.9f, 2.3f)));
    }

    [Fact]
    public void ARectangleHoldsItsEdgesAndAnAreaWithoutPointsHoldsNothing()
    {
        SceneArea square = CreateArea(Square);
        // A corner and an edge belong to the area; 0.01 beyond the edge does not.
        Assert.Equal((true, true, false), (square.Contains(1f, 1f), square.Contains(-1f, 0f), square.Contains(1.01f, 0f)));
        Assert.False(CreateArea(null).Contains(0f, 0f));
        Assert.False(CreateArea([]).Contains(0f, 0f));
    }

    [Fact]
    public void ListenersStoredInATemplateCallIntoTheCopyAndABadOneStopsNoOther()
    {
        // Knock does not exist on Doorbell and the second entry is null; Ring comes after both and
        // must still be called. Targets are paths relative to the object that holds them, so the
        // copy calls its own bell.
        Content.Write("gate.prefab", """
            {
              "components": {
                "SceneArea": { "points": [[-1, -1], [-1, 1], [1, 1], [1, -1]] },
                "SceneAreaAction": {
                  "onEnterArgs": "hello",
                  "onEnter": {
                    "listeners": [
                      { "target": "./Bell:Doorbell", "method": "Knock" }, null, { "target": "./Bell:Doorbell", "method": "Ring" }
                    ]
                  },
                  "onLeave": { "listeners": [{ "target": "./Bell:Doorbell", "method": "Hush" }] }
                }
              },
              "children": [{ "name": "Bell", "components": { "Doorbell": {} } }]
            }
            """);
        Content.Mount();
        ResourceManager.Instantiate("gate.prefab");
        SceneObject gate = SceneObject.Find("gate")!;
        Doorbell bell = gate.GetComponentInChildren<Doorbell>()!;
        // The Lua listener joins the stored ones on the same event before the guest is tracked,
        // and receives the same body and text.
        LuaScript.Run("(...):GetComponent(Vela.SceneAreaAction).onEnter:Add(function(t, text) heard = t.Name .. ' ' .. text end)", gate);

        Transform guest = Track("Guest");
        Step();
        Logs.ExpectError("no method \"Knock\"");
        Assert.Equal(("Guest hello", "Guest hello"), (bell.Heard, LuaScript.Get<string>("return heard")));

        guest.Position = Outside;
        Step();
        // Hush takes no parameters and is called all the same.
        Assert.Equal("", bell.Heard);
    }

    [Fact]
    public void AnUnknownLuaNameIsTriedAgainAndAnActionMayEmptyTheTrackedList()
    {
        CreateArea(Square);
        Transform early = Track("Early");
        // Town does not exist yet, so this entry calls nothing, but Early now counts as inside and
        // can leave later.
        Step();
        LuaScript.Run("""
            calls = ""
            Town = {
                enter = function(t) calls = calls .. "+" .. t.Name; Vela.SceneArea.ClearObjects() end,
                leave = function(t) calls = calls .. "-" .. t.Name end,
            }
            """);

        Transform doomed = Track("Doomed");
        // A tracked body that has been destroyed must be passed over without a call.
        doomed.SceneObject.DestroyNow();
        early.Position = Outside;
        Step();
        early.Position = Vector3.Zero;
        // Early is back inside when Late arrives. Late is served first and its enter function
        // empties the list, so Early is not reported again.
        Track("Late");
        Step(2);
        Assert.Equal("-Early+Late", LuaScript.Get<string>("return calls"));
    }

    [Fact]
    public void TheLiveMapsRootIsTracked()
    {
        CreateArea(Square);
        // EnterWorld registers the map's root, which stands within the square around the origin.
        LuaScript.Run("Town = { enter = function(t) entered = t.Name end }; Vela.CSPreScene.CreatePreLoading():EnterWorld()");
        Step();
        CSPreScene.Sington!.Cleanup();
        CSPreScene.Sington = null;
        Assert.Equal("Scene", LuaScript.Get<string>("return entered"));
    }

    private static SceneArea CreateArea(Vector2[]? points)
    {
        // The object stays inactive until points and function names are set; IsActive is the last
        // value assigned, so the components start with complete data.
        var holder = new SceneObject("Area") { IsActive = false };
        SceneArea area = holder.AddComponent<SceneArea>();
        SceneAreaActionLua action = holder.AddComponent<SceneAreaActionLua>();
        (area.points, action.onEnter, action.onLeave, holder.IsActive) = (points, "Town.enter", "Town.leave", true);
        return area;
    }

    private static Transform Track(string name)
    {
        Transform body = new SceneObject(name).Transform;
        SceneArea.AddObject(body);
        return body;
    }

    /// <summary>
    /// Target of the stored listeners. Its two methods differ in parameters to cover calls with and
    /// without arguments.
    /// </summary>
    private sealed class Doorbell : Behaviour
    {
        public string? Heard { get; private set; }

        public void Ring(Transform guest, string text) => Heard = $"{guest.Name} {text}";

        public void Hush() => Heard = "";
    }
}
