namespace ChalkDays.V_SDK;

/// <summary>Keeps its node active only on the chosen channels.</summary>
public sealed class ChannelActive : Component
{
    public bool Oppo, Vivo, HuaWei, Xiaomi, M4399, TapTap, HYKB, IOS_EN, IOS_CN, GooglePlay;

    /// <summary>A template may set these, but the node is never shown on their channels.</summary>
    public bool HRX, TX, UC, MZ, Samsung, Baidu, Nubia, Qihoo360, YYH, YLH;

    protected override void OnCreate() => Node.Active &= Tools.Channel switch
    {
        ChannelID.Oppo => Oppo,
        ChannelID.Vivo => Vivo,
        ChannelID.HuaWei => HuaWei,
        ChannelID.Xiaomi => Xiaomi,
        ChannelID.M4399 => M4399,
        ChannelID.TapTap => TapTap,
        ChannelID.HYKB => HYKB,
        ChannelID.IOS_EN => IOS_EN,
        ChannelID.IOS_CN => IOS_CN,
        ChannelID.GooglePlay => GooglePlay,
        _ => false,
    };
}
