-- Assets that the game keeps for as long as it runs. An asset stays loaded while its request is not disposed.

local Assets = {}

local requests = {}

local function keep(path, type, load)
    requests[path] = requests[path] or load(path, type)
    return requests[path].res or error(requests[path].error)
end

function Assets.load(path, type)
    return keep(path, type, Vela.ResourceManager.LoadAsset)
end

function Assets.load_sheet(path)
    return keep(path, Vela.Sprite, Vela.ResourceManager.LoadAllAssets)
end

return Assets
