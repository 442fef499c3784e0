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
local LOG_PANEL = { BOTTOM_LEFT, 10, 10, 400, 124 }
local LOG_MARGIN_X, LOG_MARGIN_Y = 12, 8
local LOG_WIDTH = LOG_PANEL[4] - 2 * LOG_MARGIN_X
local FONT_SIZE = 16
local LINE_SPACING = 1.15

-- Each line of the log is a text of its own, newest first, so that a new line sets one short text, not the whole log.
local lines = {}
local input_panel, input

-- The room below a line, as one text of all the lines would leave it: a share of the height of the line's last row.
-- Of a line that wraps, that is taken to be the height of the last line that did not.
local row_height = FONT_SIZE
local function room_below(line)
    local height = line.preferredHeight
    if line.preferredWidth <= LOG_WIDTH then
        row_height = height
    end
    return (LINE_SPACING - 1) * row_height
end

local function stack_lines()
    local y = 0
    for _, line in ipairs(lines) do
        local height = line.preferredHeight
        line.UiRect:Place(BOTTOM_LEFT, 0, y, LOG_WIDTH, height)
        y = y + height + room_below(line)
    end
end

Net.on("Said", function(said)
    local speaker = World.characters[said.id]
    speaker:say(said.text)
    if speaker == World.me then
        print("You said: " .. said.text)
    end

    local line = table.remove(lines)
    line.text = ("<color=#9CC8F0>%s</color> %s"):format(Markup.plain(speaker.name), Markup.for_log(said.text))
    table.insert(lines, 1, line)
    stack_lines()
end)

local function add_line(area)
    local line = Vela.Widgets.Rect(area, "Line").SceneObject:AddComponent(Vela.RichText)
    line.FontSize, line.Color, line.Alignment, line.IsRaycastTarget = FONT_SIZE, Ui.CREAM, BOTTOM_LEFT, false
    line.LineSpacing = LINE_SPACING
    line.UiRect:Place(BOTTOM_LEFT, 0, 0, LOG_WIDTH, 0)
    lines[#lines + 1] = line
end

local function open_or_send()
    if input.text ~= "" then
        Net.send("Say", { text = input.text })
    end
    input.text, input.is_open = "", not input.is_open
end

function Chat.open()
    local panel = Ui.panel(Ui.root, Ui.NIGHT, LOG_PANEL)
    panel.IsRaycastTarget = false

    local area = Vela.Widgets.Rect(Ui.clipped_area(panel, LOG_MARGIN_X, LOG_MARGIN_Y), "Log")
    area:Stretch()
    lines = {}
    for _ = 1, LINES_KEPT do
        add_line(area)
    end

    input_panel = Ui.panel(Ui.root, Ui.CREAM, { BOTTOM_LEFT, 420, 10, 600, 38 })
    input = TextLine.new(input_panel, 18, LONGEST_LINE, open_or_send)
    input.is_open = false
end

function Chat.update()
    input:update()
    input_panel.SceneObject.IsActive = input.is_open
end

return Chat
