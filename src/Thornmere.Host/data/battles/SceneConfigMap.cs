namespace Thornmere.Host.Data;

/// <summary>The points of the battlefields on which headless battles run, by type.</summary>
public sealed class SceneConfigMap : ObjectTable<ScenePointConfig>
{
    public ScenePointConfig? GetConfig(int id) => Find(id);

    protected override int KeyOf(ScenePointConfig record) => record.type;

    protected override void ReportMiss(int key) => Console.WriteLine($"no camp id:{key}");

    protected override IEnumerable<ScenePointConfig> Read(string jsonData)
    {
        foreach (var stored in Members<TempSceneConfig>(jsonData))
        {
            var scene = new ScenePointConfig { type = stored.type };
            if (TryFill(scene.leftbirthList, stored.leftbirthList)
                && TryFill(scene.leftarryList, stored.leftarryList)
                && TryFill(scene.rightbirthList, stored.rightbirthList)
                && TryFill(scene.rightarryhList, stored.rightarryhList))
                yield return scene;
            else
                Report($"type {stored.type} needs {ConstDefine.MaxTeamRoleNum} points of 3 numbers in each list");
        }
    }

    private static bool TryFill(Vector3[] points, List<List<int>> stored)
    {
        for (var i = 0; i < points.Length; i++)
        {
            if (stored.ElementAtOrDefault(i) is not [var x, var y, var z, ..])
                return false;

            // Whole units only: battles that were checked against these points rely on the lost fractions.
            points[i] = new Vector3(x / ConstDefine.QIAN, y / ConstDefine.QIAN, z / ConstDefine.QIAN);
        }

        return true;
    }
}
