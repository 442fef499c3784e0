-- What players type, in the two markups of the client: rich text for the chat log, and brackets for the HUD.

local Markup = {}

local EMOJI = { ":%)", "<3", ":star:" } -- patterns, in the order of their pictures
local GOLD = "E0A020"

-- Other players' text must not be taken for markup, so its brackets become look-alikes.
function Markup.plain(text)
    return (text:gsub("[<>%[%]]", { ["<"] = "‹", [">"] = "›", ["["] = "(", ["]"] = ")" }))
end

-- On the HUD a backslash is markup too.
function Markup.plain_for_hud(text)
    return (Markup.plain(text):gsub("\\", "\\\\"))
end

local function convert(text, escape, emoji, gold)
    -- The server lets no control characters through, so they can hold the emoji's places meanwhile.
    for number, pattern in ipairs(EMOJI) do
        text = text:gsub(pattern, string.char(number))
    end
    text = escape(text):gsub("%*(.-)%*", gold)
    return (text:gsub("%c", function(place)
        return emoji:format(place:byte())
    end))
end

function Markup.for_log(text)
    return convert(text, Markup.plain, "<#%d>", "<color=#" .. GOLD .. ">%1</color>")
end

function Markup.for_bubble(text)
    return convert(text, Markup.plain_for_hud, "[5#emoji_%d]", "[" .. GOLD .. "]%1[-]")
end

return Markup
