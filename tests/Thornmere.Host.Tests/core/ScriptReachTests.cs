/*
 * Feeds lists of Lua lines to a live game, one line at a time, and gathers the lines that fail.
 * Each line is compiled and run as a chunk of its own under a protected call, so one failure does
 * not stop the rest. Locals end with their line, while globals pass from the fixture to the lists
 * and from line to line, which makes the order part of the test. Drop calls go first and need time
 * to pass; calls that leave the camp standing follow, and those that tear it down come last. One
 * assertion at the end reports all the failures together.
 */
namespace Thornmere.Host.Tests;

/// <summary>
/// Calls from Lua every member that the scripts are promised, with the arguments that they pass, in the sample game
/// at its camp. Each call has to run through; what it does is for the member's own tests.
/// </summary>
public sealed class ScriptReachTests
{
    /// <summary>
    /// Sets the globals that the call lists share; renaming one here breaks every line that uses
    /// it. The loop keeps the first fighter of the current team as hero, and record borrows that
    /// hero's Cid so that it names a configured hero under an id of its own. In walk, loadstring
    /// gives nil and a message for a line that does not compile; "chunk or error" then makes pcall
    /// raise that message, so syntax errors and runtime errors come back the same way. A line that
    /// indexes an unset global returns text beginning "walk:1:", and a line that runs returns nil.
    /// </summary>
    private const string Fixture = """
        ui = XUIManager.Instance
        nodes = ui:LoadUI("gallery_widgets", true)
        root, rect = nodes.gameObject, nodes.transform
        spot = nodes.obj_cut.Node
        label = nodes.obj_cut:Get(Engine.Text)
        image = nodes.obj_short:Get(Engine.Image)
        raw = nodes.rawimage_render
        fn = function() return true end
        for _, fighter in each(RoleManager.Instance.CurrTeam) do hero = hero or fighter end
        record = RoleBaseData()
        record.heroId, record.heroUnid = 7001, hero.Cid
        team = TeamData()
        effect = ActivateEffectData()

        -- Nil when the code ran, else the first line of its error.
        function walk(code)
            local chunk, problem = loadstring(code, "=walk")
            local ok, failure = pcall(chunk or error, problem)
            return not ok and tostring(failure):match("[^\n]*") or nil
        end
        """;

    // A burst of drops reaches the scripts after a second of frames.
    private static readonly string[] DropCalls =
    [
        """
        X = DropManager.Instance
        local _ = Singleton_DropManager.Instance, X.Target, X.DropComplete, X.TempDropControl, X.TempDropItem
        X:Regist(spot, function(burst) drop = burst local _ = drop.rectTrans, drop.ItemList, drop.Onstart, drop.DropItems, drop.IsDel, drop.IsReturn end)
        X:Show(Vector3(0, 0, 0), { 1 })
        """,
    ];

    /// <summary>
    /// These lines need the global drop, which the callback registered in the first list sets when
    /// the burst arrives; run earlier, they would index nil. DropItems is a host list and counts
    /// from 0, unlike a Lua table. The items are updated and read before Return and Remove, since
    /// these give the burst up, and the listener is unregistered last. As in the other lists, a
    /// statement must fit on one line, because the text is cut at line breaks and a block spread
    /// over several lines would not compile.
    /// </summary>
    private static readonly string[] LandedDropCalls =
    [
        """
        drop:Update(0.1) drop.DropItems[0]:Update(0.1)
        local _ = drop.DropItems[0].transform
        drop:Return() drop:Remove()
        DropManager.Instance:UnRegist()
        """,
    ];

    // One call a line, grouped by class; a line may set up what the next ones use.
    private static readonly string[] Calls =
    [
        """
        A = Marrowkit.AppConstLua
        for _, f in ipairs({ "UpdateMode", "DebugMode", "LuaBundleMode", "CompileType", "ResType", "WebUrl", "AccountId", "SocketPort", "SocketAddress", "Token", "ServerId", "ServerName", "RecordBattle", "DebugSkillRange", "PreVersion", "CurrVersion", "CheckState", "Debug", "AccessSdk", "Server", "ChannelId_Qv", "UserId", "UserName", "SdkVersion", "DeviceId_Qv", "DeviceId", "DeviceModel", "DeviceMemory", "DeviceOS", "SecretId", "SecretKey", "Algorithm", "PackageUrl", "FBUrl" }) do A[f] = A[f] end
        for _, f in ipairs({ "LuaByteMode", "TimerInterval", "GameFrameRate", "HeartInterval", "AppName", "LuaTempDir", "AppPrefix", "ExtName", "FestExtName", "AssetDir", "FrameworkRoot", "ProjectLuaRoot", "HeadImgUrl", "HotUpdateUrl", "BackgroundDownloadUrl" }) do local _ = A[f] end
        A.RunType = Launch.Instance.runType
        """,
        """
        L = Launch.Instance
        L:AddListenerApplicationPause("XGame.OnPause")
        L:AddListenerApplicationQuit("XGame.OnQuit")
        L:LoadServerConfig()
        for _, f in ipairs({ "runType", "recordBattle", "debugSkillRange", "currVersion", "preVersion", "debug", "accessSdk", "Server" }) do L[f] = L[f] end
        local _ = Launch.Delay, L.QuitCallBack, L.PauseCallBack, L.serverDic["0"].Name
        """,
        """
        b = Marrowkit.ByteBuffer()
        b:WriteMessage(7, "body")
        b:WriteByte(1) b:WriteShort(258) b:WriteInt(1) b:WriteLong(2) b:WriteFloat(1) b:WriteDouble(2) b:WriteString("ab")
        b:WriteBytes("xy") b:WriteBuffer("z")
        b.mainId = b.mainId b.sendTime = b.sendTime
        b:Flush()
        r = Marrowkit.ByteBuffer(b:ToBytes())
        r:ReadByte() r:ReadShort() r:ReadInt() r:ReadLong() r:ReadFloat() r:ReadDouble() r:ReadString()
        r:ReadBytes() r:ReadBuffer()
        b:Close()
        """,
        """
        H = Marrowkit.LuaHelper
        H.GetNetManager() H.GetSoundManager() H.GetDownloadManager()
        H.GetType("HeroPlayer")
        H.OnCallLuaFunc("bytes", fn)
        H.OnJsonCallFunc("{}", fn)
        """,
        """
        N = Marrowkit.LuaHelper.GetNetManager()
        N:GetIP()
        N:InitInterNetworkType()
        N:CallMethod("Unknown", {})
        N:SendMessage(Marrowkit.ByteBuffer())
        Marrowkit.NetworkManager.AddMessage(Marrowkit.ByteBuffer())
        N:ReSend()
        N:SendBattleMessage(Marrowkit.ByteBuffer())
        N:OnHeart()
        local _ = N.IsLoginIn
        N.isInited = N.isInited N.ActiveDisconnect = N.ActiveDisconnect
        N:ShowConnectPage(ReConType.MessageDelay)
        N:CloseConnectPage()
        """,
        """
        S = Marrowkit.LuaHelper.GetSoundManager()
        S.BackSoundVolume = S.BackSoundVolume S.SoundEffectVolume = S.SoundEffectVolume S:GetPrefSwitch("Music")
        clip = S:LoadAudioClip("sound_click.audio")
        S:PlayBacksound("music_camp") S:PlaySoundEffect("sound_click") S:ClearSoundEffect()
        S:Play(clip, Vector3(0, 0, 0))
        S:Add("key", clip) S:Get("key")
        S:Remove("sound_click")
        """,
        """
        U = Marrowkit.UtilLua
        U.GetTime() U.GetTime(U.GetTime(0)) U.md5("abc") U.MD5String("abc") U.HmacSha1Sign("text", "key")
        U.md5file(path) U.MD5File(path)
        hash, size = U.md5file(path, 0) assert(size == 14)
        local _ = U.CurrVersion, U.PreVersion, U.GameFrameRate, U.DataPath, U.NetAvailable, U.IsWifi
        U.AppContentPath() U.GetRelativePath() U.CheckRuntimeFile() U.CheckEnvironment()
        U.CurrVersion = U.CurrVersion U.PreVersion = U.PreVersion U.GameFrameRate = U.GameFrameRate
        U.Int(1.5) U.Long("12") U.Float(1.234) U.Random(1, 3) U.Random(0.5, 1.5) U.Uid("user_name_42")
        U.Child(rect, "short") U.Peer(spot, "short") U.Get(rect, "short", Engine.Image)
        U.Add(box, Engine.CanvasGroup)
        U.GetFileText(path)
        U.Log("walk") U.LogWarning("walk") U.LogError("walk")
        U.RandomVector3Yzero(Vector4(0, 1, 0, 1))
        U.CallMethod("XGame", "Unknown", {}) U.CallMethod("XGame.Unknown", {})
        U.RequireNew("Common.Clicks") U.DoFile("Common/Clicks")
        U.ClearChild(Engine.SceneObject("empty").Node)
        U.ClearMemory()
        """,
        """
        G = GameUtil
        G.DeviceUniqueId() G.DelayCall(1, fn) G.CallLua("XGame.Unknown", {}) G.GetTime() G.GetTime(G.GetTime(0)) G.GetWeek(G.GetTime(0))
        G.MD5String("abc") G.MD5File(path)
        G.Vect3ToOff(Vector3(0, 0, 0), Vector3(0, 0, 1), Vector3(1, 0, 0), Vector3(0, 1, 0), Vector3(1, 2, 3))
        G.ParseVector3({ "1", "2", "3" }) G.RandomVector3Yzero(Vector4(0, 1, 0, 1))
        G.VerificationName("荆棘_1")
        G.GrayscaleImage(image, 1) G.NormalImage(image) G.GrayscaleObject(root, 1) G.NormalObject(root)
        G.GrayscaleToggle(root) G.NormalToggle(root) G.SetToggleState(root, true)
        G.ScreenPointToLocalPointInRectangle(spot, Vector2(360, 640)) G.RebuildLayoutImmediate(spot)
        G.CalcStingInLabelLength("abc", label) G.SetStrByLine(label, "abc", 2, Vector2(100, 30))
        G.SetImage(image, "common/star.png") G.SetRawImage(raw, "common/star.png")
        G.ClearChildren(Engine.SceneObject("empty").Node)
        G.ClearMemory()
        """,
        """
        LocalSave.Set("walk", "1") LocalSave.Get("walk", "0") LocalSave.HasKey("walk")
        TransformEx.Reset(Engine.SceneObject("empty").Node) TransformEx.Find("uiroot_main", "Canvas")
        E = EventTriggerCsListener
        E.AddBraskEvent(E.GetEventTriggerId(Engine.EventKind.Click), root, fn)
        E.Contains(E.GetEventTriggerId(Engine.EventKind.Click), root)
        E.ReMove(E.GetEventTriggerId(Engine.EventKind.Click), root)
        """,
        """
        local _ = GameSceneManager.Instance.Scene, GameSceneManager.Instance.IsHome, Singleton_GameSceneManager.Instance
        GameSceneManager.Instance:SetBattlemanagerGo()
        GameSceneManager.Instance:Operation_completed()
        """,
        """
        K = SdkManager.Instance
        K:IsAndroid() K:IsAccessSdk() K:InitSdk() K:OnLoginWith()
        K:InitRole("1", "ash", 1, 1, "s1", -1, 0) K:CreateRole("1", "ash", 1, "s1", -1) K:UpgradeRole("1", "ash", 1, "s1", -1, 2)
        K:SetUid("1", "ash") K:OnPay("gems", "1", 6, 1, "order") K:BindAccount("1", "ash") K:ChangeAccount()
        K:ReportOptData("1", "ash", 1, 1) K:ReportAdjustOptData(1, "key", "value") K:GetIosParams("a=1&b=2")
        K:OnPayBack("0") K:OnBack("back")
        """,
        """
        D = Marrowkit.LuaHelper.GetDownloadManager()
        D.Pause = D.Pause
        D:CheckDownload(fn)
        """,
        """
        P = root:Get(PoolGet) or box:Add(PoolGet)
        P.prefabName = "coin" P.isAutoRecovery = false P.dontAutoGet = true P.target = P.target P.parent = P.parent
        P:LoadPrefab("gallery_coins")
        """,
        """
        M = LoadingSystemManager.Instance
        local _ = M.fillAmount, Singleton_LoadingSystemManager.Instance
        M:StartLoading(fn, { "ui_toast.ui" })
        M:StartLoading(false)
        M:Preload(false, { "ui_toast.ui" })
        """,
        """
        T = LanguageManager.Instance
        T:SetLanguage(T:GetLanguage()) T:SetLanguage(LanguageType.CN) T:Get(101) T:GetLoadingText("1000002") T:GetLaunchText(1)
        T.type = T.type T.onLanugageChanged = T.onLanugageChanged
        local _ = Singleton_LanguageManager.Instance
        """,
        """
        local _ = hero.Cid, hero.Camp, hero.CanSelect, hero.CanAttack, hero.NoLockTarget, hero.Timer, hero.Type, hero.MoveSpeed, hero.Id, hero.Combat, hero.IsDie, hero.State, hero.normalSkill, hero.Equipments, hero.ExclusiveEquip
        for _, f in ipairs({ "parent", "pets", "conf", "camp", "skills", "lockTarget", "currUseSkill", "effectMap", "isShift", "isToDest", "attributes" }) do hero[f] = hero[f] end
        hero.Quality = hero.Quality hero.Index = hero.Index
        hero:GetAttr(RoleAttrType.Lv) hero:GetAttr(0) hero:GetBaseAttr(RoleAttrType.Lv) hero:GetFixedAttr(RoleAttrType.Lv)
        hero:CheckState(RoleStateType.Stun) hero:CheckImmune(8)
        hero:RegistAttrChanged(function(attribute, value) end) hero:UnRegistAttrChanged() hero:SetGuildBossAddBuff(0)
        hero:UpdateAttr(RoleAttrType.CurrentRage, hero:GetAttr(RoleAttrType.CurrentRage))
        hero:AddEventListener("BATTLE_ONDIED", fn) hero:RemoveEventListener("BATTLE_ONDIED", fn)
        hero:AddEventListener("BATTLE_ONHURT", function(data) end)
        """,
        """
        record.heroId = 7001 record.heroUnid = hero.Cid record.HGradeInt = 1 record.HGradeClass = 1 record.hpRatio = 10000 record.energyRatio = 10000 record.heroExclusiveLv = -1 record.attrRatio = 10000
        record.RoleAttrType = { 1, 2 } record.equips = { WearInfo() }
        w = WearInfo() w.posInt = 0 w.isOpen = true w.item = ItemData()
        i = ItemData() i.getType = 1 i.goodsUnid = 1 i.addSum = 1 i.goodsId = 1 i.GGradeClass = 1 i.otherUnionId = 0 i.starClassInt = 0 i.role = record
        team:AddRole(record) team:AddPos(0, 1) team.Positions = team.Positions team.Roles = team.Roles
        """,
        """
        B = BattleManager.Instance
        local _ = Singleton_BattleManager.Instance, B.PlayTimeCount, B.InDungeon, B.PlaySpeed, B.PlayPause, B.BattlePause, B.DefSkillCast, B.PlayOnly
        BattleManager.AutoFight = BattleManager.AutoFight BattleManager.AutoSkill = BattleManager.AutoSkill B.chapterId = B.chapterId
        B:Random() B:SetSpeed(B.PlaySpeed) B:OnPause(false)
        B:RegistUpdateHero(fn) B:RegistCheckBattle(fn) B:RegistAfterBattle(fn) B:UpNewHero(0)
        B:InitFormation(0) B:InitFormation(0, 0, 0) B:InitDefFormation(0, 0, 0) B:GetFormation(0, 0) B:GetDefFormation(0, 0)
        B:EnabledCampAttr({ hero }) B:AtkHaloIds() B:DefHaloIds()
        B:CreateState("Fight")
        B:OnBattle(effect)
        B:CheckComplete(hero)
        """,
        """
        info = BattleDataInfo()
        info:AddAttr(1, 1, 10) info:AddDefAttr(1, 1, 10) info:AddSkill(1) info:AddNeutralSkill(1)
        info:AddAtkTeam(team) info:AddDefTeam(team) info:AddNeutral(record)
        for _, f in ipairs({ "players", "playersDef", "atkSubs", "defSubs", "neutral", "exeClass", "randIntSeed", "isBigKillState", "monArrayWaitTime", "addAttr", "addDefAttr", "addSkill", "addNeutralSkill", "chapterStay" }) do info[f] = info[f] end
        local _ = info.gattleTimelimit
        """,
        """
        R = RoleManager.Instance
        local _ = Singleton_RoleManager.Instance, R.MyTeams, R.HostileTeams, R.CurrNeutral, R.CurrTeam, R.CurrHostileTeam, R.CurrTeamIndex, R.CurrHostileTeamIndex, R.MeanLevels
        R:AddUpdateRole(hero) R:GetHeroPlayer(hero.Id, true) R:IsUpArray(hero.Id) R:GetHeroBattlePoint(CampType.Def)
        R:UpdateRoleInfo(hero.Id, hero.Quality, hero:GetAttr(RoleAttrType.Lv), -1)
        R:AddTempRoles({ record }) R:RemoveTempRoles() R:AddLeaseRoles({ record }) R:RemoveLeaseRoles()
        model = R:CreateHeroEntity(hero.Cid, Engine.SceneObject("holder"), Vector3(0, 0, 0), root, 1, true, false)
        R:PlayAnim(model, "Idle", true, true) R:PlaySkillAnim(model, 1, false) R:DestroyHeroEntity(model)
        R:CreateEntityAsync(hero, function(actor) end, false)
        """,
        """
        Y = ArrayArmyManager.Instance
        local _ = Singleton_ArrayArmyManager.Instance, Y.Forbattle, Y.Type, Y.AtkPlayers, Y.DefPlayers, Y.AllAtkPlayers, Y.CurrHeroCore
        Y.heroCore = Y.heroCore Y.HeroIndex = Y.HeroIndex
        Y:RegistDefClick(fn) Y:RegistHeroChange(fn) Y:RegistHaloChange(fn) Y:IsCompleteFormation()
        """,
        """
        Z = SimulateManager.Instance
        local _ = Singleton_SimulateManager.Instance
        Z:RegistNext(fn) Z:ChapterChange() Z:Show() Z:Hide() Z:Killed(0, 0)
        """,
        """
        F = box:Add(FollowTarget)
        F:SetTarget(spot)
        local _ = F.CacheTransform
        """,
        """
        local _ = Singleton_XUIManager.Instance, ui.GrayscaleMat, ui.GrayscaleMat2, ui.UICamera, ui.TopRoot, ui.Patterns
        ui.ClickEffect = ui.ClickEffect ui.ActiveBattleRoot = true
        ui:GetClickPosition() ui:DelayFrameDo(1, fn) ui:DealyEnableEventSystem()
        ui:ShowPage("ui_toast", EventParam("text", "walk"), fn, false) ui:HidePage("ui_toast", fn, false) ui:ClosePage("ui_toast", fn, false)
        ui:HideAllPage("ui_page_camp") ui:DisplayAllPage()
        ui:ShowTips("ui_toast") ui:GetBattleUI("ui_hurt", true)
        ui:LoadBattleUI("gallery_note", true)
        fx = ui:SyncLoadUIEffect("gallery_coins.prefab", root, true) ui:ReturnUIEffect(fx)
        ui:AsyncLoadUIEffect("gallery_coins.prefab", root, fn, true)
        ui:ReturnUI(ui:SyncLoadUIEffect("gallery_coins.prefab", root, true))
        ui:ClearUI("gallery_coins", false)
        ui:SetTexture(raw, "head.png")
        ui:CaptureScreenshot(fn)
        """,
        """
        UIEvent.AddButtonClick(nodes.btn_star.Object, fn) UIEvent.AddButtonClick(nodes.btn_star.Object, 1, fn) UIEvent.ClearButtonClick(nodes.btn_star.Object)
        UIEvent.AddToggleClick(root, fn) UIEvent.AddToggleClick(root, 1, fn) UIEvent.ClearToggleClick(root)
        UIEvent.RegistPress(root, fn)
        UIEvent.AddSliderValueChanged(root, fn) UIEvent.ClearSliderValueChanged(root)
        UIEvent.AddScrollRectValueChanged(nodes.obj_short, fn) UIEvent.ClearScrollRectValueChanged(nodes.obj_short)
        UIEvent.togs = UIEvent.togs UIEvent.sliders = UIEvent.sliders
        UIEvent.ClearAll()
        """,
        """
        h = box:Add(UIHandler)
        h:AddPointerClick(fn) h:AdPointerDownEvent(fn) h:AddPointerEnterEvent(fn) h:AddPointerExitEvent(fn) h:AddPointerUpEvent(fn) h:AddBeginDragEvent(fn) h:AddDragEvent(fn) h:AddEndDragEvent(fn)
        h:OnPointerClick(Engine.PointerEvent()) h:OnPointerDown(Engine.PointerEvent()) h:OnPointerEnter(Engine.PointerEvent()) h:OnPointerExit(Engine.PointerEvent())
        h:OnPointerUp(Engine.PointerEvent()) h:OnBeginDrag(Engine.PointerEvent()) h:OnDrag(Engine.PointerEvent()) h:OnEndDrag(Engine.PointerEvent())
        for _, e in ipairs({ "onBeginDrag", "onDrag", "onEndDrag", "onPointerClick", "onPointerDown", "onPointerEnter", "onPointerExit", "onPointerUp" }) do h[e]:Add(fn) end
        """,
        """
        g = root:Get(UIGoTable)
        g:CreateLuaGoTable() g:BindClick() g:GetUiNodeArray() g:GetUiDic() g:SetLuaGoTable(g:GetLuaGoTable()) g:GetPath(spot) g:AddTrans()
        g.Layer = g.Layer g.goTable = g.goTable UIGoTable.luaOnBtnClick = UIGoTable.luaOnBtnClick
        g:Clear()
        """,
        """
        c = C2LuaDelege()
        c.ResultCall = fn
        c:Call()
        local _ = c.ResultCall
        """,
        """
        red = box:Add(UIRedPoint)
        red:RedPointEnable() red:RedPointDisable()
        local _ = red.Link, red.link
        """,
        """
        V = LuaUtil
        V.version = V.version
        V.ShowPage("ui_toast", { "text", "walk", "odd" }) V.ClosePage("ui_toast", {})
        V.ShowRoleShowCity() V.CloseRoleShowCity()
        copy = V.Instantiate(nodes.obj_cut, rect)
        V.SetActive(copy, true) V.IsActive(copy) V.LocalPosition(copy, Vector3(1, 2, 3))
        V.SetLocalPosition(copy.Node, 1, 2, 3) V.SetLocalPosition(copy, 1, 2, 3)
        V.SetLocalEulerAngles(copy.Node, 0, 0, 1) V.SetLocalEulerAngles(copy, 0, 0, 1)
        V.SetLocalScale(copy.Node, 1, 1, 1) V.SetLocalScale(copy, 1, 1, 1)
        V.SetParent(copy, root, true) V.SetParent(copy.Node, rect, false) V.SetParent(copy, rect, false) V.SetParent(copy.Node, root, false)
        V.GetParent(copy.Node, 1) V.GetParent(copy, 0)
        V.SetNativeSize(nodes.obj_short) V.SetToggleState(root, true) V.SetTexture(raw.Object, "head.png")
        local _ = V.HaveMainCamera
        V.WorldToScreenPoint(Vector3(0, 0, 0))
        V.DOMoveTo(spot, 1, 2, 0.5, false) V.DOMoveTo(spot, 1, 2, 0.5, fn, false)
        V.DOLocalMove(spot, Vector3(1, 0, 0), 0.5, fn) V.DOLocalMoveSetEase(spot, Vector3(1, 0, 0), 0.5, fn)
        V.MoveItem(copy, 1, 2, 3, 0.5, false) V.Move(copy, 1, 2, 3, 0.5, false, 24)
        V.DoMoveByPositon(spot, 1, 2, 3, 0.5, fn) V.DOMoveToLoop(spot, Vector2(5, 0), 1, true)
        V.DoSizeDelta(spot, 30, 40, 0.5) V.DoRotate(spot, 0, 0, 90, 0.5)
        V.DOLocalScale(copy, Vector3(2, 2, 2), 0.5, fn, 27) V.DOScale(copy, 1.2, 0.8, 0.2, 3, fn)
        V.DOShakeAnchorPos(spot, 1, 20, 10, 90, false, false)
        V.DoText(label, "a<b>bc</b>", 1, fn)
        V.ImageFade(nodes.obj_short) V.ImageFadeOut(nodes.obj_short, 0.5, fn) V.RawImageFadeOut(raw.Object, 0.5, fn)
        V.TweenKill(label, true)
        V.PlayUIAnim(root, "Idle", true, false) V.UpdateUIAnim(root, 0.25)
        V.DelayDo(0.5, fn) V.TaskDelay(1, fn) V.YYY(C2LuaDelege())
        V.TempSub(V.TempTime()) V.TempLog("walk")
        V.SyncGetToCache("gallery_coins.prefab") V.AsyncGetToCache("gallery_coins.prefab", fn) V.ReturnToCache(V.SyncGetToCache("gallery_coins.prefab"))
        V.CheckWord("text", label) V.ReplaceStr(3) V.Redom(3, 3)
        V.FPS60 = V.FPS60
        V.GetScreenshot(fn)
        V.RedirectClickEvent(nodes.btn_star.Object, fn, true)
        V.GetPlayerSkillEquip(1) V.SetPlayerSkillEquip(1, 1) V.GetSkillExp() V.SkillUPLevel(1) V.SetSkillTips(1, nil) V.SetTips(1, nil)
        V.SetEquip(1) V.UnSetEquip(1) V.HideUIRole() V.CreateNewRole(1001, "ash") V.SetFieldId(1) V.Vibrate()
        """,
        """
        list = nodes.myscroll_long
        list:StartUpdataDragInfo(20, fn) list:StartUpdataDragInfo(20, fn, "") list:StartUpdataDragInfo(20, fn, "", 0) list:StartUpdataDragInfo(20, fn, "", 0, fn)
        list:RefreshAllShowItem(20) list:RefreshAllShowItem() list:SetDataCount(20) list:RefreshAddKeep(22, 2)
        list:RefreshSingle(0) list:ResetAllActiveItem() list:ResetItemListShow(0, 0, 0) list:Jump2SpercialIndex(20, 3)
        list:IsInShowItem(0) list:GetItem(0) list:GetScrollViewMinIndex() list:GetScrollViewMaxIndex() list:NowShowIndex()
        list:SetItemPosition(spot, 0) list:SortItemSiblingIndex(0) list:Move(fn, 0.5, false) MyScrollList.CurrentTimeMillis()
        list.ItemLoadType = ScrollItemLoadType.Line list.loopcount = list.loopcount
        local _ = list.NowIndex, list.DataCount, list.ItemPref, list.View, list.Grid, list.wcount
        for _, f in ipairs({ "itemPref", "UpItem", "InitItemFinish", "FirstInitItemFinish", "ItemSortIsInverse", "CustomDrawListItem", "alwaysEnableScroll", "IsInitNotDrag", "RefreshKeepFirstItemShowRatio", "RefreshKeepFirstItemShowRatioChecker", "FirstItemShowRatio" }) do list[f] = list[f] end
        list.RefreshKeepFirstItemShowRatioChecker = MyScrollList.RefreshKeepFirstItemShowRatioCheckerHandle(fn)
        list.prefabName = list.prefabName list.isGetByPool = list.isGetByPool list.isAutoRecovery = list.isAutoRecovery list.Items = list.Items
        list:GetObj() list:RetrunToCache()
        """,
        """
        short = nodes.obj_short:Get(NormalScrollList)
        short:StartUpdataDragInfo(5, fn) short:Reset()
        for _, f in ipairs({ "content", "tempItem", "order", "delay", "duration", "items", "prefabName", "isGetByPool", "isAutoRecovery", "Items" }) do short[f] = short[f] end
        short:RetrunToCache()
        """,
        """
        W = TweenUtil
        seq = W.GetSequence()
        tween = W.DOMove(spot, Vector3(1, 0, 0), 1)
        W.Append(seq, tween) W.Join(seq, W.DOLocalMove(spot, Vector3(1, 0, 0), 1)) W.AppendInterval(seq, 0.5) W.AppendCallback(seq, fn)
        W.SetDelay(tween, 0.1) W.SetEase(tween, 5) W.SetRelative(tween) W.SetSpeedBased(tween) W.SetLoops(tween, 2, 1)
        W.OnComplete(tween, fn) W.OnUpdate(tween, fn) W.OnKill(tween, fn) W.SetID(tween, "walk")
        W.GoTo(tween, 0.5, false) W.PlayForward(tween) W.PlayBackwards(tween) W.Play(tween) W.Pause(tween) W.SetAutoKill(tween, true)
        W.DOScale(spot, Vector3(2, 2, 2), 1) W.DORotate(spot, Vector3(0, 0, 90), 1, 0) W.DOLocalRotate(spot, Vector3(0, 0, 90), 1, 1)
        W.DOAnchorPos(spot, Vector2(1, 2), 1) W.DOSizeDelta(spot, Vector2(10, 20), 1) W.DoGraphicFade(label, 0.5, 1)
        W.ToFloat(0, 1, 1, fn) W.ToInt(0, 10, 1, fn) W.DOShakeAnchorPos(spot, 1, 20, 10, 90, false, false)
        W.KillTween(tween, false) W.KillTweenByID("walk", false)
        """,
        """
        field = Engine.SceneObject.WithRect("field"):Add(MyInputField)
        field:GetCharacterLength("ab好") field:CanInput("a") field:AddNodeFace(7) field:DelNodeFace() field:GetAc() field:GetSendStr()
        field:Init() field:Clear() field:InsertOne("x") field:DeleteOne()
        field:OnPointerClick(Engine.PointerEvent()) field:OnUpdateSelected(Engine.InputEvent(Engine.InputKind.KeyDown))
        field.MaxFaceCount = field.MaxFaceCount field.currentPos = field.currentPos field.isAutoPos = field.isAutoPos
        check = field.Object:Add(CharacterCheck)
        check:Check() check:GetSplitName(SplitType.ASCII) check.CharacterLimit = check.CharacterLimit check.m_SplitType = check.m_SplitType
        """,
        """
        card = nodes.btn_card:Get(Card)
        card:Set(CardState.Front) card:Init() card:PlayAnim(1, 0.15, fn) card:AppendInterval(0.1)
        card:Append(TweenUtil.DOScale(spot, Vector3(1, 1, 1), 0.1)) card:Join(TweenUtil.DOScale(spot, Vector3(1, 1, 1), 0.1))
        card:OnComplete(TweenUtil.DOScale(spot, Vector3(1, 1, 1), 0.1), fn) card:SetDelay(TweenUtil.DOScale(spot, Vector3(1, 1, 1), 0.1), 0.1)
        card:StartMove(Vector3(1, 0, 0), 0.1, fn) card:StartScale(Vector3(1, 1, 1), 0.1, fn)
        card.front = card.front card.back = card.back card.cardQuality = CardQuality.Blue
        coins = ui:SyncLoadUIEffect("gallery_coins.prefab", root, true):Get(Fly)
        coins.flyInfos = coins.flyInfos coins.prefab = coins.prefab
        coins:Play(spot, 0)
        hand = Marrowkit.UtilLua.Child(rect, "body/cards/hand"):Get(RotateList)
        hand.angle = hand.angle hand.includeInactive = hand.includeInactive hand.Rerotate = true
        tab = Marrowkit.UtilLua.Child(rect, "body/tabs/note"):Get(ToggleObject)
        tab.onObjs = tab.onObjs tab.offObjs = { tab.onObjs[0] } assert(tab.toggle and tab.isInit and #tab.offObjs == 1)
        """,
        """
        number = nodes.obj_number:Get(SpriteNumber)
        number.Value = "12" number.value = number.value number.sprites = number.sprites number.extends = number.extends
        number:DOColor(Color(1, 0, 0, 1), 0.5)
        bar = nodes.obj_bar:Get(UIProgress)
        bar.fillAmount = 0.5 bar:LerpValue(0.7) bar:TimeValue(540, 600, 1, fn) bar.text = bar.text bar._Fill = bar._Fill
        nodes.obj_timer:Get(UITimer):Init(0, 3661, 0, fn)
        cut = nodes.obj_cut:Get(CaptureText)
        cut:SetText("walk") cut.content = cut.content
        """,
        """
        film = ui:LoadUI("gallery_media", true).obj_film:Get(VideoPlay)
        film.CallBack = fn film.prepareCallBack = fn film.Object.Active = true
        film:Play()
        """,
    ];

    // What tears the camp down.
    private static readonly string[] LaterCalls =
    [
        """
        RoleManager.Instance:AddRoles({ record })
        spare = RoleManager.Instance:GetHeroPlayer(7001, true)
        spare:UpdateData(record) spare:UpdateEquip(WearInfo()) spare:SetTemp({ 0, 0 }, { 1 }) spare:InitState() spare:SetDest(Vector3(1, 0, 0))
        spare.skillGroupInfo = spare.skillGroupInfo
        wear = WearInfo() wear.isOpen = true wear.item = ItemData() wear.item.goodsUnid = 40000101 wear.item.goodsId = 9
        spare:UpdateEquip(wear) gear = spare.Equipments.Equips[0]
        for _, f in ipairs({ "baseScaleAttrs", "baseAttrs", "upAttrs", "campAttrs", "baseSkills" }) do gear[f] = gear[f] end
        spare.Ctrl = spare.Ctrl spare.TF = spare.TF spare.GO = spare.GO spare.TempTF = spare.TempTF
        spare:DispatchEvent("BATTLE_ONIDLE") spare:DispatchEvent("BATTLE_ONHURT", effect)
        hit = ActivateEffectData(true) hit.activeTarget = spare hit.passiveTarget = hero hit.skill = spare.normalSkill.Fist
        spare:SearchEnemy() spare:UseSkill(spare.normalSkill) spare:Attack() spare:CheckSkill(spare.normalSkill, spare.normalSkill.Fist)
        spare:PlaySkill(hit, false) spare:SubSkillOver() spare:LookAtDir(Vector3(1, 0, 0))
        spare:HitTargets(hit) spare:BeingSkilled(hit) spare:GetSkillTargets(hit) spare:ExcutePassiveTrig(PassiveTrigType.OnAttack, hit)
        spare:BuffState(SkillEffect.State.SKILL_EVENT_EFFECT_UPDATE, nil)
        spare:Update(0.1) spare:LateUpdate()
        spare:SetPlayerState(ActionType.Idle, true) spare:OnIdle() spare:OnMove() spare:OnFalldown() spare:Run(0.1) spare:Shift(0.1) spare:OnDie()
        spare:ClearListeners() spare:Dispose()
        RoleManager.Instance:RemoveRoles({ 7001 })
        """,
        """
        Y = ArrayArmyManager.Instance
        Y:OpenArray(true, 0, { team }, 0)
        Y:CreatePlayerToArray(hero.Id) Y:CreatePlayerToArrayIndex(hero.Id, 1) Y:CreatePlayersToArray({ hero.Id, 0, 0, 0, 0 })
        Y:ClearArrayPlayer(0, hero.Id) Y:Clear(true) Y:SwapTeam({ 1, 2, 3 })
        Y:OnPress(nil) Y:OnEnterOtherSolt(0) Y:OnExitOtherSolt(0) Y:OnDragUp(false)
        Y:ClearArray() Y:ReturnHome() Y:Initialise()
        """,
        """
        R = RoleManager.Instance
        R:AddRoles({ record }) R:RemoveRoles({ 7001 })
        R:Init(team)
        actor = R:CreateEntity(hero, false)
        R:CreateEntityAsync(hero, function(made) end, true)
        R:AddBattleRole(hero, 0) R:AddBattleRole(hero) R:RemoveBattleRole(CampType.Atk, 0)
        ArrayArmyManager.Instance:OnDragBegin(actor)
        R:ClearBattleRoles()
        """,
        """
        B = BattleManager.Instance
        B:EnterBattle(hero.Cid, 1, 1, -1)
        B:SetBattleState("Fight") B:ActiveAddTemp() B:NextRound() B:OnAfterBattle(true)
        B:EnterBattle(info)
        B:Clear()
        """,
        """
        N = Marrowkit.LuaHelper.GetNetManager()
        Marrowkit.NetworkManager.AddEvent(100003, Marrowkit.ByteBuffer())
        N:GetServerList(fn) N:GetNotice(fn) N:Report("walk", 1, fn) N:PostLaunch(1, "walk") N:GetRunPlatform() N:GetSdkClient()
        N:PostDataAsyn(N:GetUrl(ApiType.GetNotice), "{}", {}, ApiType.GetNotice)
        N:Login("device", "0") N:ReConnect("0") N:SendConnect() N:Unload() N:OnInit()
        N:ReLogin("0")
        """,
        """
        K = SdkManager.Instance
        K:InitComplete("velmor") K:OnLogin() K:OnLoginBack("token") K:Logout() K:LogoutBack("") K:RestartApplication()
        Marrowkit.LuaHelper.GetDownloadManager():UpdateResource(fn, fn)
        TweenUtil.StopAll()
        """,
        """
        Z = SimulateManager.Instance
        Z:StartOpen() Z:Clear()
        DropManager.Instance:Initialise() LanguageManager.Instance:Initialise() LoadingSystemManager.Instance:Initialise()
        GameSceneManager.Instance:SetScene("Home", fn)
        ui:ChangeUIRoot("uiroot_main") ui:ReturnAllUI() ui:Clear()
        RoleManager.Instance:Dispose()
        Marrowkit.LuaHelper.Dispose()
        """,
    ];

    /// <summary>
    /// A line passes when it raises nothing. Results are mostly thrown away, though a few lines
    /// assert on what they got, such as the size of a hashed file. Many lines read a property and
    /// write the same value back, which exercises getter and setter while leaving the game as it
    /// was. When a member is added to what scripts may use, it needs a line here, placed after the
    /// lines that set its globals and before any that dispose of what it touches.
    /// </summary>
    [Fact]
    public void Scripts_reach_every_member_that_they_are_promised_with_the_arguments_that_they_pass()
    {
        // The game has to stand at its camp with a team in place. The fixture takes hero from the
        // current team and reads its Cid at once, so with an empty team the fixture itself would
        // fail before any call was tried. Later lines also count on the camp's interface and
        // managers being up.
        using var game = TestGame.SampleAtCamp();
        // The lines that hash and read files use this path. The text "message digest" is 14
        // characters long, and the call that asks md5file for a size asserts exactly 14, so a
        // change to the text needs the same change in that line.
        game.Interpreter.Globals["path"] = game.Folder.Write("walk.txt", "message digest");
        // A bare object with a rect, to which the lines add the components that they then call,
        // such as the canvas group, the follower, the pointer handler and the red point. It is
        // shared by all the lists, so what one line adds is still on it for the lines after.
        game.Interpreter.Globals["box"] = SceneObject.WithRect("walk");
        game.Lua(Fixture);
        // The function exists only once the fixture has run, so it is fetched after it. It is
        // looked up once and then called for every line, with null standing for success.
        var walk = game.Interpreter.Globals.Get<LuaFunction>("walk");

        // The drop calls go alone, because the burst that they show has to fall before it can be
        // used. Within them the callback is registered before Show, so it is in place when the
        // burst comes. The list returned here is kept and extended below, so failures from both
        // passes end up in one report.
        var failed = Walk(DropCalls);
        // One and a half seconds leave a margin over the second or so that a burst takes. Without
        // these frames drop would still be nil and the next list would fail from its first line.
        // The callback runs during this wait, outside the protected call in walk, so an error
        // inside it is not returned as the failure of any line.
        game.StepSeconds(1.5f);
        // The order of the three lists is fixed by what they leave behind. The landed burst is
        // dealt with first. The main list then works on the intact camp and sets globals that the
        // last list picks up again: info, for one, is filled there and used later to enter a
        // battle. The last list disposes of heroes, enters and clears battles, logs in anew,
        // changes scene and ends by disposing the role manager and the Lua helper, so a call that
        // needs the camp fails if it is moved behind it.
        failed.AddRange(Walk([.. LandedDropCalls, .. Calls, .. LaterCalls]));
        // The message joins every failure, so a single run shows all the broken calls. They stand
        // in the order they ran, and it pays to start with the first: a line that fails to set a
        // global makes the lines that use it fail too. With no failures the message is an empty
        // string and is not shown.
        Assert.True(failed.Count == 0, string.Join("\n", failed));

        // Cuts each group into lines and runs every one, keeping the call and its error for those
        // that return text. The spread into a list runs the query at once, which matters because
        // the calls act on the game: a query left lazy would show the drops only when it was read,
        // after the wait meant for them. A blank line compiles to an empty chunk and passes, and a
        // carriage return left at the end of a line is white space to Lua. A failure reads as the
        // Lua line, then its message indented on the next line.
        List<string> Walk(string[] groups) =>
        [
            .. from call in groups.SelectMany(lines => lines.Split('\n'))
               let failure = walk.Evaluate<string?>(call)
               where failure is not null
               select $"{call}\n    {failure}",
        ];
    }
}
