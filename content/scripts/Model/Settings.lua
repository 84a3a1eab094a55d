-- The player's switches. The host reads them under these keys when it starts; here they take effect at once.

local Settings = {}

local function sound()
    return Marrowkit.LuaHelper.GetSoundManager()
end

Settings.switches = {
    Music = function(isOn) sound().BackSoundVolume = isOn and 1 or 0 end,
    Audio = function(isOn) sound().SoundEffectVolume = isOn and 1 or 0 end,
    ShowHp = function(isOn) BattleManager.Instance.ShowHp = isOn end,
    ShowBattleTips = function(isOn) BattleManager.Instance.ShowBattleTips = isOn end,
    ClickEffect = function(isOn) XUIManager.Instance.ClickEffect = isOn end,
}

function Settings.isOn(key)
    return LocalSave.Get(key, "1") == "1"
end

function Settings.switch(key, isOn)
    LocalSave.Set(key, isOn and "1" or "0")
    Settings.switches[key](isOn)
end

function Settings.setFrameRate(rate)
    Marrowkit.UtilLua.GameFrameRate, Engine.Frame.TargetRate = rate, rate
end

return Settings
