namespace Thornmere.Host.Data;

/// <summary>A battlefield's points as the table stores them, in thousandths of a unit.</summary>
public sealed class TempSceneConfig
{
    public int type;
    public List<List<int>> leftbirthList = [];
    public List<List<int>> leftarryList = [];
    public List<List<int>> rightbirthList = [];
    public List<List<int>> rightarryhList = [];
    public List<List<int>> neutralList = [];
}

/// <summary>Where the fighters of each slot appear and where they take their stand.</summary>
public sealed class ScenePointConfig
{
    public int type;
    public Vector3[] leftbirthList = new Vector3[ConstDefine.MaxTeamRoleNum];
    public Vector3[] leftarryList = new Vector3[ConstDefine.MaxTeamRoleNum];
    public Vector3[] rightbirthList = new Vector3[ConstDefine.MaxTeamRoleNum];
    public Vector3[] rightarryhList = new Vector3[ConstDefine.MaxTeamRoleNum];
    public Vector3[] neutralList = new Vector3[ConstDefine.MaxTeamRoleNum];
}
