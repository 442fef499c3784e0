-- Scripts arrive with updates, so the machine keeps them inside the game: no commands, no files, no native libraries,
-- and no compiled chunks, as Lua does not verify those and a crafted one can overwrite memory.
local loadText = ...
local concat, error, find, pcall, select, type = table.concat, error, string.find, pcall, select, type
local package = package

os.execute, os.exit, os.remove, os.rename, os.tmpname = nil, nil, nil, nil, nil

-- What stays of io is the three standard streams.
io.popen, io.open, io.lines, io.input, io.output, io.tmpfile = nil, nil, nil, nil, nil, nil
dofile, loadfile = nil, nil

-- The registry holds what the host keeps of a machine, trusting its kinds: a script that changed one could make the host
-- read memory as what it is not.
debug.getregistry = nil

-- require finds only what the host offers: the preloaded modules and the loaders it adds in front of them.
package.loadlib, package.searchpath = nil, nil
package.path, package.cpath = "", ""
for i = #package.searchers, 2, -1 do
    package.searchers[i] = nil
end

-- Lua's load also takes compiled chunks, so it gives way to one that takes text only. Nothing may keep the old one: the
-- debug library reaches any function's upvalues and any function on the call stack.
local function readAll(reader)
    local pieces = {}
    while true do
        local ok, piece = pcall(reader)
        if not ok then
            return nil, piece
        elseif piece == nil or piece == "" then
            return concat(pieces)
        elseif type(piece) ~= "string" then
            return nil, "reader function must return a string"
        end
        pieces[#pieces + 1] = piece
    end
end

-- The environment is passed on only when it was given, as load tells an absent one from nil.
function _G.load(chunk, name, mode, ...)
    if mode ~= nil and (type(mode) ~= "string" or not find(mode, "t", 1, true)) then
        return nil, "attempt to load a binary chunk (only text chunks run here)"
    end
    local text, problem = chunk, nil
    if type(chunk) == "function" then
        text, problem = readAll(chunk)
        if not text then
            return nil, problem
        end
        name = name or "=(load)"
    elseif type(chunk) ~= "string" then
        error("bad argument #1 to 'load' (string expected, got " .. type(chunk) .. ")", 2)
    end
    local loaded
    loaded, problem = loadText(text, name or text, select("#", ...) > 0, (...))
    return loaded, problem
end
