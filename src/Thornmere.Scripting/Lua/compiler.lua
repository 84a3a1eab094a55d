-- Turns the compiler off for good, and says so once, when it cannot get memory for machine code. Left alone it
-- would throw all its traces away and try again at every hot loop, which runs far slower than not compiling.
-- luacheck: globals jit
local _, host = ...

-- The trace error "failed to allocate mcode memory". It also stands for a full code area, after which the compiler
-- starts afresh; a failure before anything has been compiled since is the allocation's own.
local NO_MACHINE_CODE_MEMORY = 27

local attach = jit.attach
local compiled = false
local theirs

attach(function(what, trace, func, pc, problem, ...)
    if what == "stop" then
        compiled = true
    elseif what == "flush" then
        compiled = false
    elseif what == "abort" and problem == NO_MACHINE_CODE_MEMORY and not compiled then
        jit.off()
        host.CompilerGaveUp()
    end
    if theirs then
        return theirs(what, trace, func, pc, problem, ...)
    end
end, "trace")

-- The interpreter keeps one handler an event, so a script's own one for traces is called from the one above.
function jit.attach(handler, event)
    if event == "trace" then
        theirs = handler
        return
    end
    if event == nil and handler == theirs then
        theirs = nil
    end
    return attach(handler, event)
end
