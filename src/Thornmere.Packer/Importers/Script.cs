namespace Thornmere.Packer;

/// <summary>A script on its way into the package, under a name such as "Logic/Network.lua".</summary>
public sealed record Script(string Name, Place Place, Lazy<byte[]> Code);
