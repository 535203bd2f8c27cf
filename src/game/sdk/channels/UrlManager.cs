using ChalkDays.V_SDK;

namespace ChalkDays;

/// <summary>The links that the game can open.</summary>
public enum LinkType
{
    Custom = 0,
    Sina = 100,
    MoreGame = 200,
    Channel_MainPage = 1000,
    Channel_RateUs = 1001,
    Channel_MoreGame1 = 2001,
    Channel_MoreGame2 = 2002,
    Channel_MoreGame3 = 2003,
    Channel_MoreGame4 = 2004,
    Channel_MoreGame5 = 2005,
    Channel_MoreGame6 = 2006,
    Channel_MoreGame7 = 2007,
    Channel_MoreGame8 = 2008,
}

/// <summary>The pages of one store; <see cref="type"/> is a <see cref="ChannelType"/>.</summary>
public sealed class ChannelUrlAssets
{
    public int type;
    public string mainPage = Run.Current.Settings.Text("storePageUrl");
    public string rateUs = Run.Current.Settings.Text("storeRateUrl");
    public string moreGame1 = "", moreGame2 = "", moreGame3 = "", moreGame4 = "";
    public string moreGame5 = "", moreGame6 = "", moreGame7 = "", moreGame8 = "";

    /// <summary>Null for a link that is not the store's.</summary>
    public string? AddressOf(LinkType link) => link switch
    {
        LinkType.Channel_MainPage => mainPage,
        LinkType.Channel_RateUs => rateUs,
        LinkType.Channel_MoreGame1 => moreGame1,
        LinkType.Channel_MoreGame2 => moreGame2,
        LinkType.Channel_MoreGame3 => moreGame3,
        LinkType.Channel_MoreGame4 => moreGame4,
        LinkType.Channel_MoreGame5 => moreGame5,
        LinkType.Channel_MoreGame6 => moreGame6,
        LinkType.Channel_MoreGame7 => moreGame7,
        LinkType.Channel_MoreGame8 => moreGame8,
        _ => null,
    };
}

/// <summary>Opens the pages of the store that this build is for.</summary>
public sealed class UrlManager : Singleton<UrlManager>
{
    public ChannelUrlAssets? CurrentChannelUrl { get; private set; }

    public void Init()
    {
        var channelUrl = BuiltInResources.LoadAll<ChannelUrlAssets>("Url");
        if (channelUrl.Count == 0)
        {
            Logger.Error("Can not find url assets");
            CurrentChannelUrl = new();
            return;
        }

        string channel = ChannelString.GetChannelID().ToString();
        CurrentChannelUrl = channelUrl.Find(urls =>
            ((ChannelType)urls.type).ToString().Contains(channel, StringComparison.Ordinal));
        if (CurrentChannelUrl is null)
        {
            Logger.Warning($"未能正确读取url配置, type={channel} ,使用默认配置");
            var defaultChannelUrl = channelUrl.FindLast(urls => urls.type == (int)ChannelType.TapTap);
            if (defaultChannelUrl is null)
            {
                Logger.Error("未能获取默认url配置");
            }

            CurrentChannelUrl = defaultChannelUrl ?? new();
        }
    }

    /// <summary>Whether the store's link has an address that <see cref="OpenChannel"/> would open.</summary>
    public bool CanOpen(LinkType linkType) => AddressOpener.Parse(CurrentChannelUrl?.AddressOf(linkType)) is not null;

    /// <returns>Whether the link is one of the store's, even if it has no address.</returns>
    public bool OpenChannel(LinkType linkType)
    {
        string? address = CurrentChannelUrl?.AddressOf(linkType);
        if (!string.IsNullOrEmpty(address))
        {
            AddressOpener.Open(address);
        }

        return address is not null;
    }
}
