-- What managed code cannot do through Lua's C interface, because it may raise an error.
-- The standard functions are captured here, so scripts are free to replace the globals.
local collectgarbage, error, load, select, tostring, type = collectgarbage, error, load, select, tostring, type
local concat, find, insert, sub = table.concat, string.find, table.insert, string.sub
local getinfo, traceback = debug.getinfo, debug.traceback
local package = package

local BYTE_ORDER_MARK = "\xEF\xBB\xBF"
local BINARY_SIGNATURE = "\27"

local prelude = { describe = tostring, collector = collectgarbage }

-- Text gets its traceback. Any other value cannot carry one, so it goes through managed code boxed, with its description
-- and traceback beside it, and is raised again as itself.
function prelude.messageHandler(problem)
    local message = tostring(problem)
    -- An error that has crossed managed code already has the longest traceback there is.
    if type(problem) == "string" and find(message, "\nstack traceback:", 1, true) then
        return message
    end
    message = traceback(message, 2)
    if type(problem) == "string" then
        return message
    end
    return { message, problem }
end

-- The position of the nearest script on the call stack, past managed functions and this library's own chunks.
local function scriptPosition()
    for level = 2, 8 do
        local frame = getinfo(level, "Sl")
        if frame and frame.currentline > 0 and not find(frame.source, "^=%[vela") then
            return frame.short_src .. ":" .. frame.currentline .. ": "
        end
    end
    return ""
end

-- Where the script is that called the managed function now running, such as "Main:3"; empty when there is none.
function prelude.callerPosition()
    return (sub(scriptPosition(), 1, -3))
end

-- A managed function fails by leaving { message, isPlaced } with this metatable on its stack, marked to be closed. A
-- placed message is raised as it is, which also lets an error value that is not text go on as itself.
prelude.failure = {
    __close = function(failure)
        if failure[2] then
            error(failure[1], 0)
        end
        error(scriptPosition() .. failure[1], 0)
    end,
}

function prelude.get(table, key) return table[key] end

function prelude.set(table, key, value) table[key] = value end

function prelude.length(table) return #table end

function prelude.createTable() return {} end

-- The collector's settings can only be read by replacing them.
function prelude.collectorSetting(option)
    local value = collectgarbage(option, 100)
    collectgarbage(option, value)
    return value
end

-- Text only: Lua does not verify compiled chunks, and a crafted one can overwrite memory.
function prelude.compile(text, name)
    if sub(text, 1, #BYTE_ORDER_MARK) == BYTE_ORDER_MARK then
        text = sub(text, #BYTE_ORDER_MARK + 1)
    end
    local chunk, message = load(text, "=" .. name, "t")
    if not chunk and sub(text, 1, #BINARY_SIGNATURE) == BINARY_SIGNATURE then
        message = name .. ": " .. message
    end
    return chunk or error(message, 0)
end

function prelude.addLoader(loader, describeSearch)
    insert(package.searchers, 1, function(name)
        local text = loader(name)
        if not text then
            return describeSearch and describeSearch(name) or "no script '" .. name .. "'"
        end
        return prelude.compile(text, name), name
    end)
end

function prelude.addModule(name, open)
    package.preload[name] = open
end

function prelude.install(printLine)
    function print(...)
        local texts = { ... }
        for i = 1, select("#", ...) do
            texts[i] = tostring(texts[i])
        end
        printLine(concat(texts, "\t"))
    end
end

return prelude
