-- Someone on the island: a sprite that walks from cell to cell, with a title over its head.

local Assets = require "Game.Assets"
local Markup = require "Game.Markup"
local Title = require "Game.Title"

local Character = {}
Character.__index = Character

local SECONDS_PER_CELL = 0.26 -- the server's pace
local HALF_WIDTH, HEIGHT = 24, 76 -- in pixels
local FACING_DOWN = 4

-- The sprite is upright on screen, so its lower edge would sink into the ground unless it came towards the camera.
local NEARER = 60

local ACTIONS = {
    stand = { frames = 6, per_second = 6 },
    run = { frames = 8, per_second = 15 },
    attack = { frames = 8, per_second = 18 },
}

local sheets = {}

local function sheet_of(look, action)
    local path = ("2dScene/Model/%d/%s.png"):format(look, action)
    if not sheets[path] then
        sheets[path] = Vela.SpriteAtlas()
        sheets[path]:SetFrames(Assets.load_sheet(path))
    end
    return sheets[path]
end

function Character.release_sheets()
    for _, sheet in pairs(sheets) do
        sheet.MainMaterial:Destroy()
    end
    sheets = {}
end

function Character.new(description, map, is_me)
    local self = setmetatable({
        id = description.id,
        name = description.name,
        look = description.look,
        x = description.cell.x, -- in cells, with fractions on the way
        y = description.cell.y,
        path = {},
        direction = FACING_DOWN,
        cell_width = map.UnitMapCellWidth,
        cell_depth = map.UnitMapCellHeight,
    }, Character)

    self.transform = Vela.SceneObject(self.name, map.CahceWorldTrans).Transform
    self.transform:SetLocalEulerAngles(Vela.CSPreScene.CameraRotation, 0, 0)
    self.transform:SetLocalPosition(self:ground_position())
    self.sprite = Vela.SceneObject("Body", self.transform):AddComponent(Vela.CSSprite)
    self.sprite.InitSetSpriteName = ("stand_%d_0"):format(FACING_DOWN) -- what a new sprite starts with
    self.sprite.Transform:SetLocalPositionZ(-NEARER)
    self.title = Title.new(self.transform, Markup.plain_for_hud(self.name), description.health, is_me)
    self:act("stand")
    return self
end

function Character:destroy()
    self.title:release()
    self.transform.SceneObject:Destroy()
end

-- In map pixels.
function Character:ground_position()
    return (self.x + 0.5) * self.cell_width, 0, -(self.y + 0.5) * self.cell_depth
end

-- Whether a point, in pixels from the feet, is on the figure.
function Character:covers(right, up)
    return math.abs(right) <= HALF_WIDTH and up >= -8 and up <= HEIGHT
end

function Character:is_walking()
    return #self.path > 0
end

-- The cell that it is stepping into, or standing on.
function Character:next_cell()
    local cell = self.path[1] or self
    return cell.x, cell.y
end

function Character:walk(path)
    self.path = table.move(path, 1, #path, 1, {})
end

function Character:strike(target)
    self:face(target.x - self.x, target.y - self.y)
    self:act("attack")
end

function Character:suffer(hit)
    self.title:show_hit(hit)
end

function Character:say(text)
    self.title:say(Markup.for_bubble(text))
end

function Character:face(east, south)
    if east ~= 0 or south ~= 0 then
        -- Directions count clockwise from north, in eighths of a turn.
        self.direction = math.floor(math.atan(east, -south) / (math.pi / 4) + 0.5) % 8
    end
end

function Character:act(action)
    self.action, self.action_time, self.shown = action, 0, nil
    self.sprite.Atlas = sheet_of(self.look, action)
end

function Character:advance(cells)
    while cells > 0 and self:is_walking() do
        local goal = self.path[1]
        local east, south = goal.x - self.x, goal.y - self.y
        local distance = math.max(math.abs(east), math.abs(south))
        self:face(east, south)
        if distance <= cells then
            self.x, self.y = goal.x, goal.y
            table.remove(self.path, 1)
        else
            self.x, self.y = self.x + east * cells / distance, self.y + south * cells / distance
        end
        cells = cells - distance
    end
    self.transform:SetLocalPosition(self:ground_position())
end

function Character:animate(seconds)
    self.action_time = self.action_time + seconds
    local action = ACTIONS[self.action]
    local is_striking = self.action == "attack" and self.action_time * action.per_second < action.frames
    local wanted = is_striking and "attack" or self:is_walking() and "run" or "stand"
    if wanted ~= self.action then
        self:act(wanted)
        action = ACTIONS[wanted]
    end

    local frame = math.floor(self.action_time * action.per_second) % action.frames
    local shown = frame * 8 + self.direction
    if shown ~= self.shown then
        -- The sheets hold the directions from north to south; the western ones are their mirror images.
        local is_mirrored = self.direction > FACING_DOWN
        local row = is_mirrored and 8 - self.direction or self.direction
        self.shown = shown
        self.sprite.SpriteName = ("%s_%d_%d"):format(self.action, row, frame)
        self.sprite.Transform:SetLocalScale(is_mirrored and -1 or 1, 1, 1)
    end
end

function Character:update(seconds)
    if self:is_walking() then
        self:advance(seconds / SECONDS_PER_CELL)
    end
    self:animate(seconds)
end

return Character
