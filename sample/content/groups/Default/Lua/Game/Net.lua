-- The game server: messages by name, with tables for bodies, over a connection that mends itself.

local Assets = require "Game.Assets"
local cjson = require "cjson"
local pb = require "pb"

local Net = {}

local CLOSED = 0
local SECONDS_BETWEEN_TRIES = 1

local client = Vela.netClient.Ins
local controller = Vela.LuaNetworkController.Inst()
local server = cjson.decode(Vela.BuiltInResources.Load("GameServer", Vela.TextAsset).Text)

local events -- set once the player has asked to connect
local retry_time -- set while we wait to try again

pb.load(Assets.load("Net/game.pb", Vela.TextAsset):GetBytes())
client:Init()
controller:SetNetClientPtr(client)

local function id_of(name)
    return pb.enum("game.Id", name:upper())
end

-- Writing to a connection that has just broken raises an error. The next tick finds it closed, so a note will do.
local function try(action, ...)
    local succeeded, problem = pcall(action, ...)
    if not succeeded then
        print(problem)
    end
end

function Net.send(name, message)
    local plain = pb.encode("game." .. name, message)
    local body = Vela.baseEncryption.LuaEncode6BitBuf(plain, #plain)
    try(controller.SendMsg, controller, id_of(name), 0, 0, 0, 0, body, #body)
end

function Net.on(name, handler)
    controller:RegisterLuaHandler(id_of(name), function(body)
        handler(pb.decode("game." .. name, body or ""))
    end)
end

-- A try that fails leaves the connection closed, which Net.update notices.
local function try_to_connect()
    retry_time = nil
    if Vela.Application.Reachability == Vela.Reachability.None then
        return
    end

    client:Connect(server.host, server.port, function(succeeded)
        if succeeded then
            client:setHeartBeatEnable(1)
            events.connected()
        end
    end)
end

-- Calls handlers.connected each time the connection is made, and handlers.lost each time it fails or breaks.
function Net.connect(handlers)
    events = handlers
    try_to_connect()
end

function Net.update()
    try(client.Tick, client)
    if not events or client:GetNetState() ~= CLOSED then
        return
    end

    if not retry_time then
        retry_time = Vela.Clock.RealTime + SECONDS_BETWEEN_TRIES
        events.lost()
    elseif Vela.Clock.RealTime >= retry_time then
        try_to_connect()
    end
end

function Net.close()
    controller:UnregisterAllLuaHandler()
    client:Cleanup()
end

return Net
