namespace Thornmere.Host.Data;

/// <summary>The images that show a quality: the halo under the figure and the frame of its portrait.</summary>
public sealed class QualityConfig
{
    public int id;
    public string halo = "";
    public string frame = "";
}

/// <summary>The qualities' looks by id.</summary>
public sealed class QualityConfigMap : LineTable<QualityConfig>
{
    public QualityConfig? GetConfig(int id) => Find(id);
}
