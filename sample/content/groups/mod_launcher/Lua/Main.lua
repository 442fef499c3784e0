-- The client runs this file first. It brings the game's own group up to date, and only then loads any of it.

Vela.ResourceManager.AddGroup("Default")

Vela.LauncherUI.instance:HotUpdate(function()
    Vela.LauncherUI.Close()
    require("Game.Game").start()
end)
