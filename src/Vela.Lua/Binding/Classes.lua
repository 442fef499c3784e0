-- The metatables behind classes and their instances, and the global Vela.
-- A member is asked of the host once; after that, using it costs a table read and one call. Instances are indexed by
-- the host, which reads a property in the same call that finds it.
local host = ...
local error, next, rawset, setmetatable, type = error, next, rawset, setmetatable, type

local OPERATORS = {
    __add = "op_Addition",
    __sub = "op_Subtraction",
    __mul = "op_Multiply",
    __div = "op_Division",
    __mod = "op_Modulus",
    __unm = "op_UnaryNegation",
    __lt = "op_LessThan",
    __le = "op_LessThanOrEqual",
}

local findMember, findSetter, findIndexer, findConstructor = host.findMember, host.findSetter, host.findIndexer, host.findConstructor
local missing, beginWalk, continueWalk = host.missing, host.beginWalk, host.continueWalk

local function instanceMetatable(id, name, index)
    local setters = {}
    local setItem, hasTextKeys
    local metatable = { __name = name, __metatable = false, __index = index, __eq = host.equals, __tostring = host.describe }

    function metatable.__newindex(self, key, value)
        local setter = setters[key]
        if not setter and type(key) == "string" then
            setter = findSetter(id, key, false)
            setters[key] = setter
        end
        if setter then
            return setter(self, value)
        end
        if hasTextKeys == nil then
            local _
            _, setItem, hasTextKeys = findIndexer(id)
        end
        if setItem and (type(key) ~= "string" or hasTextKeys) then
            return setItem(self, key, value)
        end
        error(missing(id, key, false, true), 2)
    end

    function metatable.__len(self) return self.Count end

    function metatable.__pairs(self) return continueWalk, beginWalk(self) end

    function metatable.__call(self, ...) return self:Invoke(...) end

    for event, methodName in next, OPERATORS do
        local operator
        metatable[event] = function(left, right)
            operator = operator or findMember(id, methodName, true) or error(name .. " has no operator " .. event, 2)
            if event == "__unm" then
                return operator(left)
            end
            return operator(left, right)
        end
    end

    return metatable
end

local function classTable(id, name)
    local values, getters, setters = {}, {}, {}
    local constructor
    local metatable = { __metatable = false }

    function metatable.__index(_, key)
        local value, getter = values[key], getters[key]
        if not value and not getter then
            if type(key) == "string" then
                value, getter = findMember(id, key, true)
            end
            if not value and not getter then
                error(missing(id, key, true, false), 2)
            end
            values[key], getters[key] = value, getter
        end
        return value or getter()
    end

    function metatable.__newindex(_, key, value)
        local setter = setters[key] or type(key) == "string" and findSetter(id, key, true)
        if not setter then
            error(missing(id, key, true, true), 2)
        end
        setters[key] = setter
        setter(value)
    end

    function metatable.__call(_, ...)
        constructor = constructor or findConstructor(id) or error(name .. " cannot be constructed", 2)
        return constructor(...)
    end

    function metatable.__tostring() return name end

    return setmetatable({}, metatable)
end

Vela = setmetatable({ type = host.findByFullName }, {
    __index = function(classes, name)
        local class = host.findByName(name)
        rawset(classes, name, class)
        return class
    end,
})

return function(id, name, finaliser, index)
    local metatable = instanceMetatable(id, name, index)
    metatable.__gc = finaliser
    return metatable, classTable(id, name)
end
