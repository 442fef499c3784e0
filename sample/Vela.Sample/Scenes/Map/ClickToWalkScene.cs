/*
 * Walks a marker over the island map, with nearly all the logic in an embedded Lua script.
 * WriteContent stores the island's art and the script; Build places the marker and then requires
 * the script, which loads the map, adds the mover and handles clicks each frame. The two sides
 * meet only in names: the script finds the object called "Marker", and the module "walk" is the
 * file Lua/walk.lua.
 */
using Vela.Client.App;
using Vela.Sample.Art;
using Vela.Sample.World;

namespace Vela.Sample.Scenes;

/// <summary>A script that finds paths on the island and hands them, cell by cell, to a move component.</summary>
public sealed class ClickToWalkScene : SampleScene
{
    /// <summary>
    /// Doubled braces interpolate C# values, so Lua's single ones stay literal. A click is cast
    /// onto the plane y = 0: from height 10 with a downward slope of -0.5, the distance is 20. The
    /// path is stored goal first, so table.remove, which takes the last entry, yields the next
    /// cell; an empty path stops the mover.
    /// </summary>
    private static readonly string Script = $$"""
        local MAP = Vela.CSPreScene
        local map = MAP.CreatePreLoading()
        map:Init()
        map:EnterWorld()
        map:LoadMap("{{Island.MapId}}", "{{Island.MapId}}")
        map.mViewSize = Vela.Vector2(1700, 1900)

        local marker = Vela.SceneObject.Find("Marker")
        marker.Transform:SetLocalPosition(map:TileToWorld({{Island.Arrival.X}}, {{Island.Arrival.Y}}))
        map.Camera.Transform.Parent.Position = marker.Transform.Position

        local mover, path = marker:AddComponent(Vela.MoveComponent), {}
        mover.isMe, mover.moveSpeed = true, 6
        mover:SetArriveCallback(function()
            local cell = table.remove(path)
            mover.Moving = cell ~= nil
            if cell then
                mover:SetTargetPos(map:TileToWorld(cell.x, cell.y))
            end
        end)

        function walk_to(x, y)
            local from, finder = map:WorldToTile(mover.targetPos), Vela.aiManager.Ins
            local length = finder:FindPath(from.X, from.Y, x, y, map:GetMapData2DPtr())

            -- The finder lists the goal first, and overwrites its points in the next search.
            path = {}
            for index, point in pairs(length > 0 and finder:GetPathPoints() or {}) do
                path[index + 1] = { x = point.x, y = point.y }
            end
            mover.Moving = true
            return length
        end

        local callbacks = marker:AddComponent(Vela.MonoCallback)
        callbacks.onDestroy = function() map:Cleanup() end
        callbacks.update = function()
            if Vela.Mouse.WentDown("Left") then
                local ray = map.Camera:RayThroughScreen(Vela.Mouse.Position)
                local cell = map:WorldToTile(ray:PointAt(-ray.Origin.Y / ray.Direction.Y))
                print(walk_to(cell.X, cell.Y) .. " steps")
            end
            map:CalcViewSlices()
            map:Tick()
        end
        """;

    public Transform Marker { get; private set; } = null!;

    public override string Name => "click-to-walk";

    public override string Help => "Click the ground: the red marker walks there around whatever is in the way, and the map follows.";

    public override void WriteContent(ContentFolder content)
    {
        IslandArt.Write(content, new Island(), inBloom: false);
        content.Write("Lua/walk.lua", Script);
    }

    public override void Build()
    {
        Marker = Props.Place(Shapes.Sphere(), Props.Paint(Color.Red), Vector3.Zero, new Vector3(0.6f)).Transform;
        // Named before the script runs, because the script looks the marker up by this name as it
        // loads.
        Marker.Name = "Marker";
        LuaManager.Require("walk", reload: false);
    }
}
