/*
 * Settles which channel the game runs on and keeps the answer in channelID, where None means that
 * it is not settled yet. Channel first tries the build's channel name as an enum member, then
 * searches the package name for known marks. ChannelName and the store and mini-game flags go
 * through Channel, so SetChannelID changes them too. GetChannel and GetDOZChannel search afresh
 * and ignore the kept answer.
 */
using ChalkDays.Vantor.Core;

namespace ChalkDays.V_SDK;

// The SDK channel: named by the build, or else read from the package name.
public static partial class Tools
{
    private static readonly RunLocal<ChannelID> channelID = new();

    public static ChannelID Channel
    {
        get
        {
            if (channelID.Value != ChannelID.None)
            {
                return channelID.Value;
            }

            // This answer is not kept, so the next read looks at the build's name again.
            if (string.IsNullOrEmpty(BuildSetting.ChannelName))
            {
                return ChannelID.Other;
            }

            // The name must match an enum member, capitals included. None and Other do parse, but
            // they name no real channel, so they lead to the package name as well.
            bool isNamed = Enum.TryParse(BuildSetting.ChannelName, out ChannelID named)
                && named is not (ChannelID.None or ChannelID.Other);
            return channelID.Value = isNamed ? named : GetChannel();
        }
    }

    /// <summary>
    /// Also a part of BuiltInResources.ChannelFolder, so renaming an enum member moves the folder
    /// where that channel's own records are sought.
    /// </summary>
    public static string ChannelName => Channel.ToString();

    /// <summary>The channels on which the device's clock is trusted at once.</summary>
    public static bool IsHardCore => Channel is ChannelID.Honor or ChannelID.Oppo or ChannelID.Vivo or ChannelID.HuaWei
        or ChannelID.Xiaomi or ChannelID.ByteMini or ChannelID.WxMini or ChannelID.VivoMini or ChannelID.QQMini
        or ChannelID.HuaWeiMini or ChannelID.DOZ;

    public static bool IsMiniGame => Channel is ChannelID.ByteMini or ChannelID.WxMini or ChannelID.VivoMini
        or ChannelID.QQMini or ChannelID.OppoMini or ChannelID.HuaWeiMini;

    public static bool IsGooglePlayOrIOS => Channel is ChannelID.IOS_EN or ChannelID.IOS_CN or ChannelID.GooglePlay;

    public static bool IsShowLuckyBtn => false;

    public static ChannelID GetChannelID() => Channel;

    public static string GetChannelStr() => ChannelName;

    /// <summary>
    /// Replaces whatever was settled before. Passing None clears it, so the next read of Channel
    /// works it out again.
    /// </summary>
    public static void SetChannelID(ChannelID id)
    {
        channelID.Value = id;
        Logger.Info($"-------Set渠道ID:{(int)id}");
    }

    /// <summary>The channel that this app's package name points to.</summary>
    public static ChannelID GetChannel() =>
        GetChannel(BuildSetting.ChannelName is "GooglePlay" or "TapTap" ? BuildSetting.ChannelName : Java.GetPackageName());

    /// <summary>The first mark found anywhere in the name decides, so ".mini" counts as ".mi".</summary>
    public static ChannelID GetChannel(string packageName)
    {
        // The invariant culture keeps a Turkish device from lowering "I" to a dotless letter,
        // which would miss marks with an "i". Marks below must be in lower case.
        string name = packageName.ToLowerInvariant();
        // "com.example.vivo.mi" gives Vivo, because that arm stands above the one for ".mi". A new
        // mark that begins with an existing one must go above it, or it is never reached.
        return name switch
        {
            _ when Has(".nearme.gamecenter") => ChannelID.Oppo,
            _ when Has(".vivo") => ChannelID.Vivo,
            _ when Has(".huawei") => ChannelID.HuaWei,
            _ when Has(".mi") => ChannelID.Xiaomi,
            _ when Has(".tx") => ChannelID.TX,
            _ when Has(".uc") => ChannelID.UC,
            _ when Has(".mz") => ChannelID.MZ,
            _ when Has(".m4399") => ChannelID.M4399,
            _ when Has(".m3839") => ChannelID.HYKB,
            _ when Has(".samsung") => ChannelID.Samsung,
            _ when Has(".baidu") => ChannelID.Baidu,
            _ when Has(".nubia") => ChannelID.Nubia,
            _ when Has(".qihoo") => ChannelID.Qihoo360,
            _ when Has(".yyh") => ChannelID.YYH,
            _ when Has(".ylh") => ChannelID.YLH,
            _ when Has(".meta") => ChannelID.M233,
            _ when Has(".honor") => ChannelID.Honor,
            _ when name == "taptap" || Has(".aibei") || Has(".tt") || Has(".quick") => ChannelID.TapTap,
            "&ios&" => ChannelID.IOS_CN,
            _ when name == "googleplay" || Has(".ggplay") || Has(".gg10") || Has(".gpglobal") => ChannelID.GooglePlay,
            _ => ChannelID.Other,
        };

        // The leading dot ties a mark to the start of a name part, but not to its end: ".mi" is
        // found in "com.mines" and not in "com.gami".
        bool Has(string mark) => name.Contains(mark, StringComparison.Ordinal);
    }

    /// <summary>
    /// With the build name "Honor" and the package "com.example.vivo", ChannelName is "Honor" but
    /// this gives "Vivo".
    /// </summary>
    public static string GetDOZChannel() => GetChannel().ToString();
}
