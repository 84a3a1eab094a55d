namespace Thornmere.Host.Data;

/// <summary>One level of the story.</summary>
public sealed class GameLevelConfig
{
    public int id;
    public int chapter;
    public int node;
    public string node_name = "";
    public string name = "";
    public string scene = "";
    public string scene_onhook = "";
    public int level_energy;
    public int level_energy2;
}

/// <summary>The story levels by id.</summary>
public sealed class GameLevelMap : LineTable<GameLevelConfig>
{
    private readonly Dictionary<int, List<GameLevelConfig>> chapterList = [];

    public GameLevelConfig? GetLevelConfig(int id) => Find(id);

    /// <summary>Always null: levels are decoded one at a time, so nothing groups them by chapter.</summary>
    public List<GameLevelConfig>? GetChapterList(int chapter) => chapterList.GetValueOrDefault(chapter);
}
