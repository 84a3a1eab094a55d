using System.Globalization;

namespace Thornmere.Host.BattleView;

public sealed partial class ArrayArmyManager
{
    private const int ModelLayerMask = 1 << ModelNames.PickLayer;

    private LuaFunction? heroChange;
    private LuaFunction? defClick;
    private ObjDrag? currDrag;
    private RoleControl? currRole;

    /// <summary>Sets the function that is given a tapped defender's row and three-digit level as one text.</summary>
    public void RegistDefClick(LuaFunction? f) => defClick = f;

    /// <summary>Sets the function that is given the id of a hero whom a tap has removed.</summary>
    public void RegistHeroChange(LuaFunction? f) => heroChange = f;

    /// <summary>Takes a press on the scene (true) or its release (false).</summary>
    public void OnPress(object? obj)
    {
        if (obj is true)
            Press();
        else
            Release();
    }

    /// <summary>Takes hold of one of the shown team's actors.</summary>
    public void OnDragBegin(RoleControl actor) => CurrHeroCore.OnDragBegin(actor);

    /// <summary>Tells that the held model has come over a slot.</summary>
    public void OnEnterOtherSolt(int index) => CurrHeroCore.OnEnterOtherSolt(index);

    /// <summary>Tells that the held model has left a slot.</summary>
    public void OnExitOtherSolt(int index) => CurrHeroCore.OnExitOtherSolt(index);

    /// <summary>Lets go of the held hero: after a drag it is dropped, and a tap adds or removes it.</summary>
    public void OnDragUp(bool isDrag)
    {
        if (isDrag || CurrHeroCore.CurrentDragHero?.player is not { } tapped)
        {
            CurrHeroCore.Drop();
            return;
        }

        CurrHeroCore.EndDrag();
        CreatePlayerToArray(tapped.Id);
        heroChange.CallIfAlive(tapped.Id);
    }

    private void Press()
    {
        if (Rays.UnderPointer(ModelLayerMask)?.Node.Get<ObjDrag>() is not { Actor: { player: { } hero } actor } drag)
            return;

        drag.Enabled = true;

        // By the hero itself and not its id, since the defenders' ids come from elsewhere and may be the same.
        if (RoleManager.Instance.GetHeroPlayer(hero.Id, all: true) == hero)
            (currDrag = drag).OnDown();
        else
            currRole = actor;
    }

    private void Release()
    {
        var (drag, role) = (currDrag.IfAlive(), currRole?.player);
        (currDrag, currRole) = (null, null);
        if (drag is not null)
            drag.OnUp();
        else if (role is not null)
            defClick.CallIfAlive(RowAndLevel(role));
    }

    private static string RowAndLevel(HeroPlayer role) =>
        string.Create(CultureInfo.InvariantCulture, $"{role.Cid}{role.GetAttr(RoleAttrType.Lv):D3}");

    private void StopListening()
    {
        EventManager.UnRegist(EventType.SCENE_PRESS, OnPress);
        (currDrag, currRole) = (null, null);
    }
}
