using ChalkDays.V_SDK;
using ChalkDays.Vantor.Core;

namespace ChalkDays.Vantor.GooglePGS;

/// <summary>Finds the player's Play Games ID, or the device's ID where there is no such service.</summary>
public sealed class PGS : ChalkDays.MonoSingleton<PGS>
{
    /// <summary>Empty until it is known.</summary>
    public string playid { get; private set; } = "";

    /// <summary>The start hook. The plug-in addresses its answer to the node's name.</summary>
    public static void InitializeOnLoad() => new Node(nameof(PGS)).Add<PGS>().Init();

    public void Init()
    {
        if (Platform.IsEditor)
        {
            playid = Tools.GetDeviceID();
        }
        else
        {
            PluginStart.Schedule(() => new PGSProxy().Init(NativeCall));
        }
    }

    /// <summary>The plug-in's message with the ID. The first one stays.</summary>
    [Message]
    public void NativeCall(string str)
    {
        if (playid.Length == 0)
        {
            playid = str;
            UserData.GetData().SetPGSID(str);
        }
    }
}

/// <summary>The game's end of the Play Games plug-in.</summary>
public sealed class PGSProxy
{
    private Plugin? javaClass;

    /// <param name="func">Takes the device's ID when the plug-in is not asked.</param>
    public void Init(Action<string> func)
    {
        bool hasServer = !string.IsNullOrEmpty(PGSIDAsset.GetPGSID());
        Log.i(hasServer ? "===GooglePlayGamesServers Init" : "=== PGS GooglePlayGameServerID is NULL");
        if (!hasServer || !Platform.IsAndroid)
        {
            func(Tools.GetDeviceID());
            return;
        }

        javaClass = Bridge.Find("com.vantor.google.PlayGamesServers");
        javaClass?.Call("Init");
        if (javaClass is null)
        {
            Log.i("Google PlayGamesServers", "==javaClass is NULL");
        }
    }
}
