-- The game's flow: the login screen, then the island, and back to the island whenever the server returns.

local Chat = require "Game.Chat"
local Login = require "Game.Login"
local Net = require "Game.Net"
local Player = require "Game.Player"
local Ui = require "Game.Ui"
local World = require "Game.World"

local Game = {}

local HELP = "Click to walk, click someone to spar  ·  Enter to chat: try :) <3 *gold* or /outage  ·  F5 reloads the scripts"

local login, notice
local is_cut_off = false

local function enter_island(welcome)
    if login then
        login:close()
        login = nil
        World.open()
        Chat.open()
        Ui.help_line(HELP)
    end

    is_cut_off = false
    notice:hide()
    World.populate(welcome)
    Ui.play("chime")
    print("Entered the island as " .. World.me.name)
end

local function report_loss()
    if not is_cut_off then
        is_cut_off = true
        print("The server is gone")
        notice:show("The server is gone. Trying again…")
    end
end

-- The old scripts must take down what they built: the new ones know nothing of it.
local function reload_scripts()
    Vela.Main.instance.updateWithTime = nil
    Net.close()
    World.close()
    Ui.clear()
    Vela.LuaBridgeCtl.Restart()
end

local function update()
    local seconds = Vela.Clock.DeltaTime
    Net.update()
    if login then
        login:update()
    else
        if not is_cut_off then
            Player.update()
        end
        World.update(seconds)
        Chat.update()
    end

    if Vela.Keyboard.WentDown(Vela.Key.F5) then
        reload_scripts()
    end
end

function Game.start()
    Net.on("Welcome", enter_island)
    login = Login.open(function(name_line)
        Net.connect({
            connected = function()
                Net.send("Login", { name = name_line.text })
            end,
            lost = report_loss,
        })
    end)
    notice = Ui.notice()
    Vela.Main.instance.updateWithTime = update
end

return Game
