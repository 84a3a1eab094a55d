std = "luajit"
max_line_length = 120
include_files = { "**/*.lua", ".luacheckrc" }
exclude_files = { "artifacts" }

-- A method need not use its receiver.
self = false
