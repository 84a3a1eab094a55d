namespace Thornmere.Host.BattleView;

/// <summary>Plain records of things on the field. The actors have taken their place, and nothing makes them.</summary>
public static class Actor
{
    public class ActorObject
    {
        public SceneObject? obj;
    }

    public sealed class Monster : ActorObject
    {
        public int Id;
    }

    public sealed class NpcPlayer : ActorObject
    {
        public int Id;
    }

    public sealed class Player : ActorObject
    {
        public void Start() { }

        public void Update() { }
    }
}

/// <summary>A module with the roster's look-ups and no work of its own.</summary>
public sealed class PlayerLogic : LogicBase
{
    public void Register() { }

    public void Update() { }

    public void Dispose() { }

    public HeroPlayer? GetHeroPlayer(long id) => RoleManager.Instance.GetHeroPlayer(id, all: true);

    public int IsUpArray(long id) => RoleManager.Instance.IsUpArray(id);
}
