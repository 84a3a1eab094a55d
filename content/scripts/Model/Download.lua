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

function Download.start(onFailure)
    set(Download.size, 0)
    downloads:UpdateResource(
        function() set(nil, nil) end,
        function(share) set(Download.size, share) end,
        function()
            set(Download.size, nil)
            onFailure()
        end)
end

return Download
