local T = {} T.__index = function() return function() end end
function T.new() return setmetatable({}, T) end
return T
