-- A line that the player types into, filled from the engine's typed text.

local Keyboard, Key = Vela.Keyboard, Vela.Key

local TextLine = {}
TextLine.__index = TextLine

function TextLine.new(label, longest)
    return setmetatable({ label = label, longest = longest, text = "" }, TextLine)
end

local function first_characters(text, count)
    return text:sub(1, (utf8.offset(text, count + 1) or #text + 1) - 1)
end

-- Takes this frame's typing. Returns true when the player pressed Enter.
function TextLine:update()
    if Keyboard.WentDown(Key.Backspace) and self.text ~= "" then
        self.text = first_characters(self.text, utf8.len(self.text) - 1)
    end
    self.text = first_characters(self.text .. Keyboard.TypedText, self.longest)

    local caret_is_on = Vela.Clock.UnscaledTime % 1 < 0.5
    self.label.Text = self.text .. (caret_is_on and "|" or "")
    return Keyboard.WentDown(Key.Enter)
end

return TextLine
