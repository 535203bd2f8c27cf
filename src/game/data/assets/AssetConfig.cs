namespace ChalkDays.Vantor.Asset;

/// <summary>Where bundles come from, and under which file names.</summary>
public static class AssetConfig
{
    private const int Md5Length = 32;

    private static readonly RunLocal<AssetRequestEnum> RequestType = new();
    private static readonly RunLocal<string> CdnUrl = new(() => Run.Current.Settings.Text("bundleCdnUrl"));
    private static readonly RunLocal<bool> Logging = new();
    private static readonly RunLocal<bool> EditorLocalRes = new();
    private static readonly RunLocal<Dictionary<string, ABConfig>?> NameMap = new();

    public enum AssetRequestEnum
    {
        Builtin,
        Remote,
        Webgl,
        Webgl_douyin,
        Webgl_weixin,
    }

    public static ref AssetRequestEnum requestType => ref RequestType.Value;

    /// <summary>The content server of the remote and web sources.</summary>
    public static ref string cdnUrl_AppRemote => ref CdnUrl.Value;

    public static ref bool ShowLog => ref Logging.Value;

    public static ref bool IsWebGLEditorLocalRes => ref EditorLocalRes.Value;

    /// <summary>Null until <see cref="Parse"/> has run.</summary>
    public static Dictionary<string, ABConfig>? ABNameMap => NameMap.Value;

    /// <summary>Reads the list "name_md5,name_md5,…" of the build. Built-in bundles need none.</summary>
    public static void Parse()
    {
        var map = NameMap.Value = [];
        if (requestType == AssetRequestEnum.Builtin || ContentStore.Current.Resources?.Load<TextAsset>("abmd5") is not { } list)
        {
            return;
        }

        foreach (string entry in list.Text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            int cut = entry.LastIndexOf('_');
            if (cut > 0 && entry.Length > cut + Md5Length)
            {
                map[entry[..cut]] = new ABConfig(entry[..cut], entry.Substring(cut + 1, Md5Length), entry);
            }
        }
    }

    /// <summary>A bundle that the list lacks is a file of its own name. Null until <see cref="Parse"/> has run.</summary>
    public static ABConfig? GetAbConfig(string AbName)
    {
        ABNameMap?.TryAdd(AbName, new ABConfig(AbName, "", AbName));
        return ABNameMap?[AbName];
    }

    internal static void Trace(string text)
    {
        if (ShowLog)
        {
            Logger.Info(text);
        }
    }

    public sealed record ABConfig(string ABName, string Md5, string RealName);
}
