-- Protocol buffer messages as tables: require("pb").
local runtime, _, protobuf = ...

package.loaded.pb = {
    load = runtime.checked(protobuf.Load),
    encode = runtime.checked(protobuf.Encode),
    decode = runtime.checked(protobuf.Decode),
    enum = runtime.checked(protobuf.Enum),
}
