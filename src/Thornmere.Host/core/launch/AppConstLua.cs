namespace Thornmere.Host.Core;

/// <summary>The process's run modes, versions, device data and login state. Scripts read and write it too.</summary>
public static class AppConstLua
{
    public const bool LuaByteMode = false;
    public const int TimerInterval = 1;
    public const int GameFrameRate = 60;
    public const int HeartInterval = 10;
    public const string AppName = "Thornmere";
    public const string LuaTempDir = "Lua/";
    public const string AppPrefix = "Thornmere_";
    public const string ExtName = ".brask3d";
    public const string FestExtName = ".manifest";
    public const string AssetDir = "StreamingAssets";

    /// <summary>Whether the update service is asked for newer resources.</summary>
    public static bool UpdateMode;

    /// <summary>Whether scripts and data come from the project's folders instead of the data folder.</summary>
    public static bool DebugMode;

    /// <summary>Whether scripts are read from the script bundles.</summary>
    public static bool LuaBundleMode;

    public static CompileConditions CompileType;
    public static ResType ResType;

    /// <summary>Where updates and head images are fetched from; the login reply replaces it.</summary>
    public static string WebUrl;

    public static string AccountId;
    public static int SocketPort;
    public static string SocketAddress;
    public static string Token;
    public static int ServerId;
    public static string ServerName;

    /// <summary>Whether each battle writes a record file.</summary>
    public static bool RecordBattle;

    /// <summary>Whether the areas that skills search for targets are drawn.</summary>
    public static bool DebugSkillRange;

    /// <summary>The package's version of the resources that are downloaded in the background.</summary>
    public static string PreVersion;

    /// <summary>The package's resource version.</summary>
    public static string CurrVersion;

    public static bool CheckState;
    public static bool Debug;
    public static bool AccessSdk;

    /// <summary>Which entry of the server table is in use.</summary>
    public static string Server;

    public static string ChannelId_Qv;
    public static string UserId;
    public static string UserName;
    public static string SdkVersion;

    /// <summary>The device id as the SDK gives it; requests use <see cref="DeviceId"/>.</summary>
    public static string DeviceId_Qv;

    public static string DeviceId;
    public static string DeviceModel;
    public static string DeviceMemory;
    public static string DeviceOS;
    public static string SecretId;
    public static string SecretKey;

    /// <summary>The label sent with signed requests.</summary>
    public static string Algorithm;

    public static string PackageUrl;
    public static string FBUrl;

#pragma warning disable CS8618 // Reset gives every field its value.
    static AppConstLua()
    {
        Reset();
        ProcessState.OnReset(Reset);
    }
#pragma warning restore CS8618

    /// <summary>Sets the five mode flags together; an unknown value changes nothing.</summary>
    public static RunType RunType
    {
        set
        {
            if (!Enum.IsDefined(value))
                return;

            var fromFolders = value == RunType.LocalResource;
            UpdateMode = value == RunType.RemoteAssetBundle;
            (DebugMode, LuaBundleMode) = (fromFolders, !fromFolders);
            CompileType = fromFolders ? CompileConditions.EDITOR : CompileConditions.ANDROID;
            ResType = fromFolders ? ResType.Resource : ResType.AB_MODE;
        }
    }

    public static string FrameworkRoot => $"{Platform.Current.PackageFolder}/Marrowkit";

    public static string ProjectLuaRoot => $"{Platform.Current.PackageFolder}/{ScriptBundles.LooseFolder}";

    public static string HeadImgUrl => $"{WebUrl[..Math.Max(WebUrl.LastIndexOf('/'), 0)]}/headimg/";

    public static string HotUpdateUrl => $"{WebUrl}/android/hotupdate.json";

    public static string BackgroundDownloadUrl => $"{WebUrl}/android/predownload.json";

    private static void Reset()
    {
        RunType = RunType.LocalResource;
        (CurrVersion, PreVersion, Server) = ("1.0.0", "p1.0.0", "0");
        (ChannelId_Qv, Algorithm) = ("velmor", "DE-RAZU-REZ256");
        Debug = AccessSdk = true;
        RecordBattle = DebugSkillRange = CheckState = false;
        SocketPort = ServerId = 0;
        WebUrl = SecretId = SecretKey = PackageUrl = FBUrl = "";
        AccountId = SocketAddress = Token = ServerName = UserId = UserName = SdkVersion = "";
        DeviceId_Qv = DeviceId = DeviceModel = DeviceMemory = DeviceOS = "";
    }
}
