namespace Thornmere.Host.Data;

/// <summary>The resources that make up a fighter's figure.</summary>
public sealed class ModelConfig
{
    public int id;
    public string name = "";
    public string rootModel = "";
    public string bonesModel = "";
    public string meshModel = "";
}

/// <summary>The models by id.</summary>
public sealed class ModelConfigMap : LineTable<ModelConfig>
{
    public ModelConfig? GetModelConfig(int id) => Find(id);
}
