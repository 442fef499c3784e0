-- What the mouse makes the player's character do.

local Net = require "Game.Net"
local World = require "Game.World"

local Player = {}

local REACH = 2 -- cells

local quarry -- whom to strike once they are in reach
local was_walking = false

local function walk_to(x, y, stop_short)
    local from_x, from_y = World.me:next_cell()
    local path = World.find_path(from_x, from_y, x, y)
    if stop_short then
        path[#path] = nil
    end
    if #path > 0 then
        table.insert(path, 1, { x = from_x, y = from_y })
        World.me:walk(path)
        Net.send("Walk", { path = path })
    end
    return #path > 0
end

local function pursue()
    local me = World.me
    if math.max(math.abs(quarry.x - me.x), math.abs(quarry.y - me.y)) <= REACH then
        Net.send("Attack", { target = quarry.id })
        quarry = nil
    elseif not me:is_walking() then
        local x, y = quarry:next_cell()
        quarry = walk_to(x, y, true) and quarry or nil
    end
end

local function click(point)
    quarry = World.character_at(point)
    if quarry then
        local x, y = quarry:next_cell()
        walk_to(x, y, true)
    else
        walk_to(World.cell_at(point))
    end
end

function Player.update()
    if Vela.Mouse.WentDown(Vela.MouseButton.Left) and not Vela.UiEventSystem.Current:IsPointerOverUi() then
        click(Vela.Mouse.Position)
    end
    if quarry and World.characters[quarry.id] == quarry then
        pursue()
    end

    if was_walking and not World.me:is_walking() then
        print(("You are at %d, %d"):format(World.me:next_cell()))
    end
    was_walking = World.me:is_walking()
end

return Player
