-- Scripts arrive with updates, so the machine keeps them inside the game: no commands, no files, no native libraries,
-- and no compiled chunks, as Lua does not verify those and a crafted one can overwrite memory.
local find, type = string.find, type
local load, package = load, package

os.execute, os.exit, os.remove, os.rename, os.tmpname = nil, nil, nil, nil, nil

-- What stays of io is the three standard streams.
io.popen, io.open, io.lines, io.input, io.output, io.tmpfile = nil, nil, nil, nil, nil, nil
dofile, loadfile = nil, nil

-- require finds only what the host offers: the preloaded modules and the loaders it adds in front of them.
package.loadlib, package.searchpath = nil, nil
package.path, package.cpath = "", ""
for i = #package.searchers, 2, -1 do
    package.searchers[i] = nil
end

-- The environment is passed on only when it was given, as load tells an absent one from nil. A mode that is not text
-- is left for load to refuse.
function _G.load(chunk, name, mode, ...)
    if mode == nil then
        mode = "t"
    elseif type(mode) == "string" then
        if not find(mode, "t", 1, true) then
            return nil, "attempt to load a binary chunk (only text chunks run here)"
        end
        mode = "t"
    end
    local loaded, problem = load(chunk, name, mode, ...)
    return loaded, problem
end
