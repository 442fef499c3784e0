-- A line that the player types into, filled from the engine's typed text.

local Ui = require "Game.Ui"

local Key, Kind, Placement = Vela.Key, Vela.InputEventKind, Vela.Placement

local TextLine = {}
TextLine.__index = TextLine

function TextLine.new(panel, font_size, longest, on_enter)
    local label = Ui.text(Ui.clipped_area(panel, 12, 0), "", font_size, Ui.INK)
    label.UiRect:Stretch()
    label.Wraps = false
    return setmetatable({ label = label, longest = longest, on_enter = on_enter, text = "", is_open = true }, TextLine)
end

local function first_characters(text, count)
    return text:sub(1, (utf8.offset(text, count + 1) or #text + 1) - 1)
end

function TextLine:take(event)
    if event.Kind == Kind.KeyDown and event.Key == Key.Enter then
        self.on_enter()
    elseif event.Kind == Kind.KeyDown and event.Key == Key.Backspace and self.text ~= "" then
        self.text = first_characters(self.text, utf8.len(self.text) - 1)
    elseif event.Kind == Kind.Text and self.is_open then
        self.text = first_characters(self.text .. event.Text, self.longest)
    end
end

-- Events are taken one by one, in order, so that fast typing survives a slow frame.
function TextLine:update()
    local events = Vela.InputQueue.FrameEvents
    for index = 0, events.Count - 1 do
        self:take(events[index])
    end

    -- Of a line that is too long, the end stays in view.
    local label = self.label
    label.Text = self.text .. "|"
    label.Alignment = label.PreferredWidth > label.UiRect.Size.X and Placement.Right or Placement.Left
end

return TextLine
