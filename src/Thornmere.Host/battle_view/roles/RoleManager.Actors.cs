namespace Thornmere.Host.BattleView;

public sealed partial class RoleManager
{
    /// <summary>Gives a fighter an actor at once. For a battle, it is reset and gets that as its body.</summary>
    public RoleControl CreateEntity(HeroPlayer _player, bool forBattle = true)
    {
        var holder = GetModel(_player.conf.image, size: 1);
        if (!forBattle)
            return AddActor(holder, _player, forBattle);

        // An earlier body, perhaps still lying where it fell, would go on stepping the fighter and then deafen it.
        _player.GO.IfAlive()?.Get<RoleControl>()?.Destroy();
        _player.InitState();
        _player.GO = holder;

        // Figures are flat: one that faced neither left nor right could not be seen.
        if (_player.parent is { HasNode: true } owner)
            (holder.Node.Position, holder.Node.Forward) = (owner.Position, owner.Forward);
        return AddActor(holder, _player, forBattle);
    }

    /// <summary>Hands over a battle's actor at once, and one that only stands there after this frame.</summary>
    public void CreateEntityAsync(HeroPlayer _player, CallBack<RoleControl>? callback, bool forBattle = true)
    {
        if (forBattle)
        {
            var actor = CreateEntity(_player, forBattle);
            callback?.Invoke(actor);
        }
        else
        {
            StartRoutine(CreateDisplayActor(_player, callback));
        }
    }

    /// <summary>A holder with the pooled model of a row of the model table.</summary>
    internal SceneObject GetModel(int modelid, float size)
    {
        var name = ModelName(modelid);
        var holder = new SceneObject(name ?? "");
        if (name is not null)
            BattlePool.Take(name)?.Mount(holder, size);

        return holder;
    }

    private static string? ModelName(int modelid)
    {
        var name = ConfigMap.Instance.modelConfigMap.GetModelConfig(modelid)?.rootModel;
        if (name is null)
            Log.Error($"model.conf has no row {modelid}.");

        return name;
    }

    private static IEnumerator<Wait> CreateDisplayActor(HeroPlayer role, CallBack<RoleControl>? callback)
    {
        yield return Wait.EndOfFrame;
        if (ModelName(role.conf.image) is not { } name)
            yield break;

        BattlePool.Request(name, model =>
        {
            var holder = new SceneObject(name);
            model.Mount(holder);
            role.TempTF = holder.Node;
            var actor = AddActor(holder, role, forBattle: false);
            callback?.Invoke(actor);
        });
    }

    private static RoleControl AddActor(SceneObject holder, HeroPlayer role, bool forBattle)
    {
        RoleControl actor = role.Type switch
        {
            RoleType.PET => holder.Add<PetControl>(),
            RoleType.Ghost => holder.Add<GhostControl>(),
            _ => holder.Add<PlayerControl>(),
        };
        actor.Portray(role, forBattle);
        return actor;
    }
}
