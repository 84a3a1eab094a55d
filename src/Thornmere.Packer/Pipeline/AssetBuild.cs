namespace Thornmere.Packer;

/// <summary>What an importer can call on while it makes one asset or file.</summary>
public sealed class AssetBuild
{
    internal AssetBuild(PackagePlan plan) => Plan = plan;

    public PackagePlan Plan { get; }

    public BuildCache Cache => Plan.Cache;

    internal Dictionary<string, byte[]> Attachments { get; } = [];

    internal HashSet<string> NeededBundles { get; } = [];

    /// <summary>Stores more bytes beside the asset, for <see cref="AssetSource.Attachment"/>.</summary>
    public void Attach(string name, byte[] bytes) => Attachments.Add(name, bytes);

    /// <summary>Checks and packs a type's stored members, for <see cref="AssetSource.Stored{T}"/>.</summary>
    public byte[] Stored(SourceValue members, Type type) =>
        PackedJson.Write(new StoredWriter(this, nodes: null).WriteMembers(members.AsMap(), type));

    /// <summary>The address of a named asset, for <see cref="AssetSource.Resolve{T}"/>. Notes the dependency.</summary>
    public string Refer<T>(SourceValue name) where T : EngineObject => Refer(name.AsText(), typeof(T), name.Place);

    /// <inheritdoc cref="Refer{T}"/>
    public string Refer(string name, Type type, Place place)
    {
        var address = Plan.Index.Find(name, type, place);
        NeededBundles.Add(address.Bundle);
        return address.ToString();
    }
}
