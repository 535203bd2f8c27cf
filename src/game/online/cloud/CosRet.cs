namespace ChalkDays.V_SDK;

/// <summary>How a storage request ended.</summary>
public class CosRet(int code = 0, string msg = "")
{
    /// <summary>0 for success.</summary>
    public int code { get; } = code;

    public string msg { get; } = msg;

    /// <summary>The public address of an uploaded object.</summary>
    public string putFullUrl { get; init; } = "";

    public virtual bool IsSuc => code == 0;
}

/// <summary>Whether an object exists. One that does not is no error, and no success either.</summary>
public sealed class CosHeadRet(CosHeadRet.HeadRetType type, string msg = "") : CosRet(type == HeadRetType.Error ? -1 : 0, msg)
{
    public enum HeadRetType
    {
        HasData = 0,
        NoData = 1,
        Error = 2,
    }

    public HeadRetType type { get; } = type;

    public int statusCode { get; init; }

    /// <summary>The storage client's own code, when the fault was on this side.</summary>
    public int errorCode { get; init; }

    public override bool IsSuc => base.IsSuc && type == HeadRetType.HasData;

    internal static CosHeadRet Refused(int status, string message) =>
        new(status == 404 ? HeadRetType.NoData : HeadRetType.Error, message) { statusCode = status };
}
