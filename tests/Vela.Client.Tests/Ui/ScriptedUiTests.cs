/*
 * Drives the UI from Lua scripts and checks what reaches their handlers and in what order. The
 * constructor gives the Lua state a root, the table seen and three helpers; a test runs its own
 * script with these, plays mouse and key input, and compares the text from Seen with the names it
 * expects. Tests that send input step once after the script and before the first input, so that
 * the new objects are in place. Two tests also check that delegates are null once their objects
 * are destroyed.
 */
using Vela.Client.Ui;

namespace Vela.Client.Tests.Ui;

public sealed class ScriptedUiTests : EngineTest
{
    private static readonly Vector2 Left = new(50, 90);
    private static readonly Vector2 Right = new(270, 90);

    /// <summary>
    /// note returns a closure that looks up the global seen when it runs, so handlers keep
    /// recording after Seen has put a new table there. relay sets a recording handler for each name
    /// given, such as onDrag for "Drag", and returns the component so that a test can set handlers
    /// of its own.
    /// </summary>
    public ScriptedUiTests() => LuaScript.Run("""
        root = Vela.Widgets.Canvas().UiRect
        seen = {}

        function note(what) return function() seen[#seen + 1] = what end end

        function area(placement)
          local rect = Vela.Widgets.Rect(root)
          rect:Place(placement, 0, 0, 100, 100)
          return rect.SceneObject:AddComponent(Vela.UICollider).SceneObject
        end

        function relay(object, class, ...)
          local component = object:AddComponent(class)
          for _, name in ipairs({ ... }) do component["on" .. name] = note(name) end
          return component
        end
        """);

    [Fact]
    public void ScriptsFollowADragFromOneUnseenAreaToAnother()
    {
        LuaScript.Run("""
            local source = area(Vela.Placement.Left)
            relay(source, Vela.UIPointerEvents, "PointerEnter", "PointerDown", "PointerUp", "PointerClick", "PointerExit")
            relay(source, Vela.UIInitializePotentialDragEvent, "InitializePotentialDrag")
            relay(source, Vela.UIDragDropEvents, "BeginDrag", "Drag", "EndDrag")
            local target = area(Vela.Placement.Right)
            relay(target, Vela.UIDragDropEvents).onDrop = function(e) note("Drop@" .. math.floor(e.Position.X))() end
            relay(target, Vela.UIScrollEvent).onScroll = function(e) note("Scroll" .. math.floor(e.ScrollDelta.Y))() end
            """);
        Step();

        TestInput.Click(Left);
        Assert.Equal("PointerEnter PointerDown InitializePotentialDrag PointerUp PointerClick", Seen());
        TestInput.Drag(Left, Right);
        InputQueue.TurnWheel(new Vector2(0, -2));
        // The pointer was already over the source, so there is no second PointerEnter, and a drag
        // ends without PointerClick. Drop reaches the target between PointerUp and EndDrag, with x
        // = 270 from Right. The wheel turns where the drag ended, so the target gets the scroll of
        // -2.
        Assert.Equal("PointerDown InitializePotentialDrag PointerExit BeginDrag Drag PointerUp Drop@270 EndDrag Scroll-2", Seen());
    }

    [Fact]
    public void ScriptsFollowTheSelectionAndTheKeys()
    {
        LuaScript.Run("""
            local object = area(Vela.Placement.Left)
            for _, name in ipairs({ "Select", "Deselect", "Submit", "Cancel", "UpdateSelected" }) do
              relay(object, Vela["UI" .. name .. "Event"], name)
            end
            relay(object, Vela.UIMoveEvent).onMove = function(e) note(e.Direction == Vela.MoveDirection.Up and "Up" or "?")() end
            """);
        Step();

        TestInput.Click(Left);
        TestInput.Tap(Key.Up, Key.Enter, Key.Escape);
        Assert.Equal("Select Up Submit Cancel UpdateSelected", Seen());
        // Nothing lies at Right here, so the click clears the selection, and UpdateSelected stops
        // with it.
        TestInput.Click(Right);
        Assert.Equal("Deselect", Seen());
    }

    [Fact]
    public void AFailingHandlerStopsNoOtherAndDestructionReleasesTheActions()
    {
        // Two components of one class sit on the same object: the first throws, the second records
        // and is handed back to C#.
        var relay = LuaScript.Get<UIPointerUpEvent>("""
            local object = area(Vela.Placement.Left)
            relay(object, Vela.UIPointerUpEvent).onPointerUp = function() error("broken handler") end
            return relay(object, Vela.UIPointerUpEvent, "PointerUp")
            """);
        Step();

        TestInput.Click(Left);
        Assert.Equal("PointerUp", Seen());
        Logs.ExpectError("broken handler");
        relay.SceneObject.DestroyNow();
        Assert.Null(relay.onPointerUp);
    }

    [Fact]
    public void ADropdownReportsEachClosingOnce()
    {
        LuaScript.Run("""
            local dropdown = Vela.Widgets.Dropdown(root, { "a", "b" }, Vela.DropCancel)
            dropdown.UiRect:Place(Vela.Placement.TopLeft, 0, 0, 100, 30)
            dropdown.onCancel = note("closed")
            dropdown.ValueChanged:Add(function(value) note("chose" .. value)() end)
            """);
        Step();

        // Both rounds open the same dropdown. Its button is centred at y = 165 and is 30 high, so
        // y = 105 lies two heights below and falls on the second option, reported as index 1
        // before the closing.
        foreach ((Vector2 point, string expected) in new[] { (Right, "closed"), (new Vector2(50, 105), "chose1 closed") })
        {
            TestInput.Click(new Vector2(50, 165));
            Assert.Equal("", Seen());
            TestInput.Click(point);
            Assert.Equal(expected, Seen());
        }
    }

    [Fact]
    public void SizeAndPoolHooksReachTheScript()
    {
        LuaScript.Run("""
            local child = Vela.Widgets.Rect(root)
            child:Stretch()
            child.SceneObject:AddComponent(Vela.ListenerRectChange).RectTransformChangeAction = note("resized")
            child.AnchoredPosition = Vela.Vector2(5, 5)
            recycle = child.SceneObject:AddComponent(Vela.Recycle)
            recycle.callback, recycle.Destroycallback = note("recycled"), note("destroyed")
            """);
        // The child is stretched over the root, so a new screen size changes its rectangle too.
        // Setting AnchoredPosition after the hook adds no entry, hence a single "resized".
        Screen.Resize(400, 300);
        Assert.Equal("resized", Seen());
        LuaScript.Run("recycle:OnRecycle(); recycle.SceneObject:Destroy()");
        Assert.Equal("recycled destroyed", Seen());
    }

    [Fact]
    public void TheOtherWidgetsLetGoOfTheScriptsFunctionsWhenDestroyed()
    {
        var widgets = LuaScript.Get<Behaviour[]>("""
            local object = Vela.Widgets.Rect(root).SceneObject
            local resize = object:AddComponent(Vela.ListenerRectChange)
            resize.RectTransformChangeAction = note("resized")
            local list = object:AddComponent(Vela.InfiniteScrollView)
            list.funSetData, list.getData = function() end, function() end
            local dropdown = Vela.Widgets.Dropdown(root, { "a" }, Vela.DropCancel)
            dropdown.onCancel = note("closed")
            object:Destroy()
            dropdown.SceneObject:Destroy()
            return { resize, list, dropdown }
            """);
        Step();

        Assert.All(widgets, widget => Assert.False(widget.IsAlive));
        Assert.Null(((ListenerRectChange)widgets[0]).RectTransformChangeAction);
        Assert.Null(((InfiniteScrollView)widgets[1]).funSetData);
        Assert.Null(((InfiniteScrollView)widgets[1]).getData);
        Assert.Null(((DropCancel)widgets[2]).onCancel);
    }

    /// <summary>
    /// Steps once so that waiting input and destruction take effect, then returns the recorded
    /// names joined by spaces and empties the list. A second call gives just what came after the
    /// first, or "" if nothing did.
    /// </summary>
    private string Seen()
    {
        Step();
        return LuaScript.Get<string>("local all = table.concat(seen, ' '); seen = {}; return all");
    }
}
