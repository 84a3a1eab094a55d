namespace Thornmere.Scripting;

/// <summary>The text of a script, and the name that traces give it, such as "Logic/Network.lua".</summary>
public sealed record ScriptFile(string Name, byte[] Code);
