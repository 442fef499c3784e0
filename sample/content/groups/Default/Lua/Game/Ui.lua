-- The game's look, on top of the engine's widgets. A place is { placement, x, y, width, height }.

local Assets = require "Game.Assets"

local Placement, Widgets = Vela.Placement, Vela.Widgets

local Ui = {
    root = Vela.Main.instance.uiRoot,
    CREAM = Vela.Color(0.98, 0.95, 0.85),
    GOLD = Vela.Color(0.95, 0.76, 0.31),
    INK = Vela.Color(0.17, 0.16, 0.24),
    NIGHT = Vela.Color(0.11, 0.13, 0.21, 0.97),
}

local EFFECTS_GROUP = 1

local function make_panel(image, color, place)
    image.Sprite = Assets.load("UI/panel.png", Vela.Sprite)
    image.Mode = Vela.ImageMode.Sliced
    image.Color = color
    image.UiRect:Place(table.unpack(place))
    return image
end

function Ui.panel(parent, color, place)
    return make_panel(Widgets.Image(parent), color, place)
end

-- The inside of a panel, less its margins. What sticks out of it is cut off.
function Ui.clipped_area(panel, margin_x, margin_y)
    local area = Widgets.Rect(panel.Transform, "Inside")
    area:Stretch(margin_x, margin_x, margin_y, margin_y)
    area.SceneObject:AddComponent(Vela.UiClip)
    return area
end

-- Without a place, the text fills its parent.
function Ui.text(parent, text, size, color, place)
    local label = Widgets.Text(parent, text, size)
    label.Color = color
    label.Alignment = Placement.Center
    label.ReadsTags = false
    if place then
        label.UiRect:Place(table.unpack(place))
    else
        label.UiRect:Stretch(12, 12)
    end
    return label
end

function Ui.button(parent, caption, place, on_click)
    local button = Widgets.Button(parent, "", on_click)
    make_panel(button:GetComponent(Vela.UiImage), Ui.GOLD, place)
    Ui.text(button.Transform, caption, 22, Ui.INK)
    return button
end

function Ui.help_line(text)
    local strip = Ui.panel(Ui.root, Ui.NIGHT, { Placement.Top, 0, -8, 900, 30 })
    strip.IsRaycastTarget = false
    Ui.text(strip.Transform, text, 15, Ui.CREAM)
end

-- A line of bad news near the top of the screen, hidden until it is shown.
function Ui.notice()
    local panel = Ui.panel(Ui.root, Vela.Color(0.85, 0.34, 0.29), { Placement.Top, 0, -56, 440, 44 })
    local label = Ui.text(panel.Transform, "", 20, Ui.CREAM)
    local notice = {}

    function notice:show(text)
        label.Text = text
        panel.SceneObject.IsActive = true
    end

    function notice:hide()
        panel.SceneObject.IsActive = false
    end

    notice:hide()
    return notice
end

function Ui.play(sound)
    Vela.AudioManager.instance:Play(EFFECTS_GROUP, "Sound/" .. sound .. ".wav")
end

function Ui.clear()
    Ui.root:DestroyChildren()
end

return Ui
