-- The login screen: a name and a button.

local Assets = require "Game.Assets"
local TextLine = require "Game.TextLine"
local Ui = require "Game.Ui"

local Login = {}
Login.__index = Login

local CENTER = Vela.Placement.Center
local LONGEST_NAME = 12

function Login.open(on_login)
    local self = setmetatable({}, Login)
    local news = Assets.load("news.txt", Vela.TextAsset).Text
    print(news)

    self.screen = Vela.Widgets.Image(Ui.root, "Login")
    self.screen.Sprite = Assets.load("UI/backdrop.jpg", Vela.Sprite)
    self.screen.UiRect:Stretch()

    local root = self.screen.Transform
    Ui.text(root, "Vela Island", 72, Ui.CREAM, { CENTER, 0, 190, 800, 120 }).Style = Vela.FontStyle.Bold
    Ui.text(root, news, 22, Ui.CREAM, { CENTER, 0, 118, 800, 40 })

    local panel = Ui.panel(root, Ui.NIGHT, { CENTER, 0, -130, 380, 200 }).Transform
    Ui.text(panel, "Type your name", 18, Ui.CREAM, { CENTER, 0, 68, 320, 30 })
    local field = Ui.panel(panel, Ui.CREAM, { CENTER, 0, 20, 320, 46 })

    local function submit()
        if self.button.IsInteractable then
            self.button.IsInteractable = false
            on_login(self.name)
        end
    end
    self.name = TextLine.new(field, 22, LONGEST_NAME, submit)
    self.button = Ui.button(panel, "Set sail", { CENTER, 0, -50, 320, 50 }, submit)
    return self
end

function Login:update()
    self.name:update()
end

function Login:close()
    self.screen.SceneObject:Destroy()
end

return Login
