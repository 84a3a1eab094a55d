namespace Thornmere.Host.Core;

/// <summary>A loaded bundle with the number of its users.</summary>
public sealed class LuaAssetBundleInfo(Bundle bundle)
{
    public Bundle m_AssetBundle = bundle;
    public int m_ReferencedCount;
}

/// <summary>The settings of a pool of objects.</summary>
[Stored]
public sealed class PoolInfo
{
    public string poolName = "";
    public SceneObject? prefab;
    public int poolSize;
    public bool fixedSize;
}

/// <summary>Marks a field that an editor shows but does not let anyone change.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReadOnly : Attribute;

public sealed class DelegateDefine : Component;

public sealed class EnumClass;

public class LogicBase;
