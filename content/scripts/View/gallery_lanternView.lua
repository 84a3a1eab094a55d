local view = require("Common.Page").view("gallery_lantern")

function view.showCount(count)
    view.nodes.text_count.Value = ("Lit %d times\n已点亮 %d 次"):format(count, count)
end
