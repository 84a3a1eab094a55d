namespace Thornmere.Scripting;

/// <summary>How well a Lua value suits a type. The overload with the lowest sum is the one called.</summary>
internal enum Fit
{
    Exact = 0,
    Close = 1,
    Converted = 4,
    Loose = 8,
    None = 1 << 16,
}
