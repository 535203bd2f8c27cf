using ChalkDays.V_SDK;

namespace ChalkDays;

/// <summary>The store whose links the game opens.</summary>
public enum ChannelType
{
    NULL = 0,
    TapTap = 1,
    HaoYouKuaiBao = 2,
    Xiaoyouxi233 = 3,
    WanDouJia = 4,
    iOS = 5,
    GooglePlay = 6,
    YouLiangHui = 7,
    Unknown = 999,
}

/// <summary>Reads the game channel from the last segment of the package name.</summary>
public static class ChannelString
{
    private const string BadStart = "包名不能以 数字 和 下划线开头";

    public static string GetPackageName() => AndroidJavaClassMgr.Instance.GetPackageName();

    public static ChannelType GetChannelID() => Channel2Type(BundleName2Channel(GetPackageName().ToLowerInvariant()));

    /// <exception cref="FormatException">The segment begins with a digit or an underscore.</exception>
    public static string BundleName2Channel(string identifier)
    {
        string segment = identifier[(identifier.LastIndexOf('.') + 1)..];
        if (segment.Length == 0)
        {
            Logger.Error("Get channel fail " + identifier);
            return nameof(ChannelType.Unknown);
        }

        return Checked(segment);
    }

    /// <exception cref="FormatException">The key begins with a digit or an underscore.</exception>
    public static ChannelType Channel2Type(string? channel)
    {
        if (string.IsNullOrEmpty(channel))
        {
            Logger.Error("Str Null channel");
            return ChannelType.NULL;
        }

        var type = Checked(channel) switch
        {
            "tt" => ChannelType.TapTap,
            "hykb" => ChannelType.HaoYouKuaiBao,
            "m233" => ChannelType.Xiaoyouxi233,
            "wdj" => ChannelType.WanDouJia,
            "app" => ChannelType.iOS,
            "gg10" => ChannelType.GooglePlay,
            "ylh" => ChannelType.YouLiangHui,
            _ => ChannelType.NULL,
        };
        if (type == ChannelType.NULL)
        {
            Logger.Error("Null channel");
        }

        return type;
    }

    public static string ChannelType2String(ChannelType type) => type switch
    {
        ChannelType.TapTap => "tt",
        ChannelType.HaoYouKuaiBao => "hykb",
        ChannelType.Xiaoyouxi233 => "m233",
        ChannelType.WanDouJia => "wdj",
        ChannelType.GooglePlay => "gg10",
        _ => "",
    };

    /// <summary>The package name of the same game in another store.</summary>
    public static string ChannelType2Identifier(string? identifierBase, ChannelType type)
    {
        if (string.IsNullOrEmpty(identifierBase))
        {
            Logger.Error("Null Str");
            return "";
        }

        string key = ChannelType2String(type);
        if (key.Length == 0)
        {
            return identifierBase;
        }

        if (identifierBase.Split('.') is [var domain, var maker, var game, ..])
        {
            return $"{domain}.{maker}.{game}.{Checked(key)}";
        }

        Logger.Error($"{identifierBase} 包名异常，请检查");
        return identifierBase;
    }

    /// <summary>Whether a segment of a package name may begin with that character.</summary>
    public static bool CheckIdentifier(char first)
    {
        if (first == '_' || char.IsAsciiDigit(first))
        {
            Logger.Error(BadStart);
            return false;
        }

        return true;
    }

    private static string Checked(string segment) => CheckIdentifier(segment[0]) ? segment : throw new FormatException(BadStart);
}
