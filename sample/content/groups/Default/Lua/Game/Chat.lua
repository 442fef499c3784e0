-- The chat: a log of the last lines, and a line to type into.

local Markup = require "Game.Markup"
local Net = require "Game.Net"
local TextLine = require "Game.TextLine"
local Ui = require "Game.Ui"
local World = require "Game.World"

local Chat = {}

local BOTTOM_LEFT = Vela.Placement.BottomLeft
local LINES_KEPT = 5
local LONGEST_LINE = 80

local lines = {}
local log, input_panel, input

Net.on("Said", function(said)
    local speaker = World.characters[said.id]
    speaker:say(said.text)
    if speaker == World.me then
        print("You said: " .. said.text)
    end

    lines[#lines + 1] = ("<color=#9CC8F0>%s</color> %s"):format(Markup.plain(speaker.name), Markup.for_log(said.text))
    if #lines > LINES_KEPT then
        table.remove(lines, 1)
    end
    log.text = table.concat(lines, "\n")
end)

local function open_or_send()
    if input.text ~= "" then
        Net.send("Say", { text = input.text })
    end
    input.text, input.is_open = "", not input.is_open
end

function Chat.open()
    local panel = Ui.panel(Ui.root, Ui.NIGHT, { BOTTOM_LEFT, 10, 10, 400, 124 })
    panel.IsRaycastTarget = false

    local area = Vela.Widgets.Rect(Ui.clipped_area(panel, 12, 8), "Log")
    area:Stretch()
    log = area.SceneObject:AddComponent(Vela.RichText)
    log.FontSize, log.Color, log.Alignment, log.IsRaycastTarget = 16, Ui.CREAM, BOTTOM_LEFT, false
    log.LineSpacing = 1.15

    input_panel = Ui.panel(Ui.root, Ui.CREAM, { BOTTOM_LEFT, 420, 10, 600, 38 })
    input = TextLine.new(input_panel, 18, LONGEST_LINE, open_or_send)
    input.is_open = false
end

function Chat.update()
    input:update()
    input_panel.SceneObject.IsActive = input.is_open
end

return Chat
