-- The background download, which outlasts the page that starts it.

local Download = {
    size = nil, -- of what is on offer, in bytes
    share = nil, -- that has arrived, while a download is running
}

local downloads = Marrowkit.LuaHelper.GetDownloadManager()
local onChange

local function set(size, share)
    Download.size, Download.share = size, share
    onChange()
end

--- Tells the listener of every change from now on, and asks what is on offer unless it is already coming.
function Download.watch(listener)
    onChange = listener
    if not Download.share then
        downloads:CheckDownload(function(_, size) set(size, Download.share) end)
    end
end

-- The host says nothing at all when the list of files cannot be had, which takes it at most a minute; heard from
-- for no longer than this, the download is taken as failed, so that the bar does not wait for ever.
local PATIENCE = 90 -- seconds

local watchdog

local function stopWatching()
    if watchdog then
        routine.stop(watchdog)
        watchdog = nil
    end
end

function Download.start(onFailure)
    stopWatching()
    local silent = 0
    local function fail()
        stopWatching()
        set(Download.size, nil)
        onFailure()
    end
    set(Download.size, 0)
    downloads:UpdateResource(
        function()
            stopWatching()
            set(nil, nil)
        end,
        function(share)
            silent = 0
            set(Download.size, share)
        end,
        fail)
    watchdog = routine.start(function()
        while silent < PATIENCE do
            routine.seconds(1)
            silent = silent + 1
        end
        watchdog = nil
        fail()
    end)
end

return Download
