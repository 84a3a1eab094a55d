-- The error handler of every call from the host: adds the trace, unless a coroutine has added its own.
local problem = tostring((...))
if problem:find("\nstack traceback:", 1, true) then
    return problem
end
return debug.traceback(problem, 2)
