namespace Thornmere.Host.Battle;

/// <summary>One team as the scripts hand it over: who is in it and who stands where.</summary>
public class TeamData
{
    /// <summary>Hero ids by slot, with 0 where nobody stands.</summary>
    public long[] Positions = new long[ConstDefine.MaxTeamRoleNum];

    /// <summary>The heroes' creation records, in any order.</summary>
    public List<RoleBaseData> Roles = [];

    /// <summary>Adds a hero's creation record.</summary>
    public void AddRole(RoleBaseData role) => Roles.Add(role);

    /// <summary>Puts a hero into a slot. The index may run on over several teams.</summary>
    public void AddPos(int index, long roleId) => Positions[index % ConstDefine.MaxTeamRoleNum] = roleId;
}
