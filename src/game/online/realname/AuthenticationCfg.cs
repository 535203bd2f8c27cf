namespace ChalkDays.V_SDK;

/// <summary>The real-name settings that the studio's server sends.</summary>
public static class AuthenticationCfg
{
    public sealed class RootName
    {
        public List<DataItem?>? data;

        /// <summary>Use the game's own form even where a store offers its check.</summary>
        public bool selfAntiAddiction;

        public DataItem? GetByName(string name) => data?.Find(item => item?.name == name);
    }
}

/// <summary>One account at the real-name service.</summary>
public sealed class DataItem
{
    public string name = "";
    public string appID = "";
    public string secretKey = "";
    public string bizId = "";
}
