-- The island: the live map, everyone on it, and the camera that follows the player.

local Character = require "Game.Character"
local Net = require "Game.Net"
local Ui = require "Game.Ui"

local World = { characters = {}, me = nil }

local MAP = Vela.CSPreScene
local VIEW_HEIGHT = 720 -- the map pixels from the top of the window to its bottom
local VIEW_HEIGHT_AT_ZOOM_1 = 875
local OPEN_SEA = Vela.Color(0.290, 0.612, 0.761) -- what shows beyond the map's edge

local map, camera_parent

local function add(description)
    World.characters[description.id] = Character.new(description, map, description.id == World.my_id)
end

local function remove(id)
    World.characters[id]:destroy()
    World.characters[id] = nil
end

local function remove_everyone()
    for id in pairs(World.characters) do
        remove(id)
    end
end

Net.on("Appear", function(appear)
    add(appear.character)
end)

Net.on("Vanish", function(vanish)
    remove(vanish.id)
end)

Net.on("Walked", function(walked)
    -- The player's own character set off at the click, without waiting for the server.
    if walked.id ~= World.my_id then
        World.characters[walked.id]:walk(walked.path)
    end
end)

Net.on("Hit", function(hit)
    local attacker, target = World.characters[hit.attacker], World.characters[hit.target]
    attacker:strike(target)
    target:suffer(hit)
    if attacker == World.me then
        Ui.play("hit")
        print(("You hit %s for %d"):format(target.name, hit.damage))
    end
end)

function World.open()
    -- As far back as it is high, the camera looks straight at its parent.
    MAP.CameraOffset = Vela.Vector3(0, 2000, -2000)
    map = MAP.CreatePreLoading()
    map:Init()
    map:EnterWorld()
    map.OnLoadMapDataCB = function()
        print("The map is ready")
    end
    map:SetCameraSizeScale(VIEW_HEIGHT_AT_ZOOM_1 / VIEW_HEIGHT)
    map.Camera.BackgroundColor = OPEN_SEA
    camera_parent = map.Camera.Transform.Parent
end

function World.populate(welcome)
    remove_everyone()
    map:LoadMap(welcome.map, welcome.map)
    World.my_id = welcome.your_id
    for _, description in ipairs(welcome.characters) do
        add(description)
    end
    World.me = World.characters[World.my_id]
end

function World.update(seconds)
    for _, character in pairs(World.characters) do
        character:update(seconds)
    end

    camera_parent:SetLocalPosition(World.me:ground_position())
    map.mViewSize = Vela.Vector2(VIEW_HEIGHT * map.Camera.Aspect, VIEW_HEIGHT * MAP.TerrainScale)
    map:CalcViewSlices()
    map:Tick()
end

-- The cell under a point of the screen.
function World.cell_at(point)
    local ray = map.Camera:RayThroughScreen(point)
    local cell = map:WorldToTile(ray:PointAt(-ray.Origin.Y / ray.Direction.Y))
    return cell.X, cell.Y
end

-- Whoever else is under a point of the screen; the one in front if there are several.
function World.character_at(point)
    local scale, found = VIEW_HEIGHT / Vela.Screen.Height, nil
    for _, character in pairs(World.characters) do
        local feet = map.Camera:WorldToScreen(character.transform.Position)
        local is_hit = character:covers((point.X - feet.X) * scale, (point.Y - feet.Y) * scale)
        if is_hit and character ~= World.me and (not found or character.y > found.y) then
            found = character
        end
    end
    return found
end

-- The cells to walk through, without the first; empty when there is no way.
function World.find_path(from_x, from_y, to_x, to_y)
    local finder, grid, path = Vela.aiManager.Ins, map:GetMapData2DPtr(), {}
    if grid and grid:checkRange(to_x, to_y) then
        -- The finder lists the goal first.
        for index = finder:FindPath(from_x, from_y, to_x, to_y, grid) - 1, 0, -1 do
            local point = finder:GetPathPoints()[index]
            path[#path + 1] = { x = point.x, y = point.y }
        end
    end
    return path
end

function World.close()
    if map then
        remove_everyone()
        Character.release_sheets()
        -- The map took over the main camera, and would take it along.
        map.Camera.Transform:SetParent(nil)
        map:Cleanup()
    end
end

return World
