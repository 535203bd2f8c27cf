using System.Text;

namespace ChalkDays;

/// <summary>The versions of the bundles, on the server or on the device.</summary>
public sealed class GameAssetbundleManifest
{
    private const int MarkLength = 3;

    public string abVersion = "";
    public List<GameAssebundleInfo?> abList = [];

    /// <summary>Reads JSON behind a byte-order mark; null for anything else.</summary>
    public static GameAssetbundleManifest? Parse(byte[]? bytes) =>
        bytes is { Length: > MarkLength }
            ? Json.TryRead<GameAssetbundleManifest>(Encoding.UTF8.GetString(bytes.AsSpan(MarkLength)))
            : null;

    /// <summary>Whether this manifest lists the same bundle at another version.</summary>
    public bool IsOutdatedBy(GameAssebundleInfo bundle) =>
        abList.Exists(known => known?.abName == bundle.abName && known.abVersion != bundle.abVersion);
}

public sealed class GameAssebundleInfo
{
    public string abVersion = "";

    /// <summary>Also the bundle's file name.</summary>
    public string abName = "";
    public string md5 = "";
    public string url = "";
}

/// <summary>Replacements for riddle levels, with their texts.</summary>
public sealed class HotUpdateRiddleDataConfigs
{
    public LanguageData? updateLanguageData;
    public List<HotUpdateRiddleDataConfig> configs = [];
}

public sealed class HotUpdateRiddleDataConfig(
    int levelID, RiddleLevelConfig level, RiddleTriggerConfig triggers, List<RiddleTextConfig> texts)
{
    public int levelID = levelID;
    public RiddleLevelConfig updateRiddleLevelConfigs = level;
    public RiddleTriggerConfig updateRiddleTriggerConfigs = triggers;
    public List<RiddleTextConfig> updateRiddleTextConfigs = texts;
}
