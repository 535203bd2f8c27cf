/*
 * Reads the first entry of "appIds" for MetaInstallReferrer, which skips its request when the
 * answer is null or empty. Each missing piece is traced with its own reason.
 */
using System.Text.Json.Nodes;
using static ChalkDays.V_SDK.GooglePlayInstallReferrer;

namespace ChalkDays.V_SDK;

/// <summary>Finds the app's ID in the resource "FacebookSettings", which only a build with that service carries.</summary>
public static class FacebookSDK_Check
{
    public static string? FbId()
    {
        if (BuiltInResources.ReadText("FacebookSettings") is not { } text)
        {
            return None("===FacebookSettings 配置文件未找到。");
        }

        if (JsonMembers.Read(text) is not { } settings)
        {
            return None("===FacebookSettings 类型未找到。");
        }

        if (!settings.ContainsKey("appIds"))
        {
            return None("===Facebook appIds 属性未找到。");
        }

        // Parsed a second time, because JsonMembers gives its values as text and the array is
        // needed here. An empty array counts as missing.
        if (JsonNode.Parse(text)!["appIds"] is not JsonArray { Count: > 0 } appIds)
        {
            return None("===FacebookSettings appIds 私有属性未找到。");
        }

        Trace($"Facebook AppID:{appIds[0]}");
        return appIds[0]?.ToString();
    }

    private static string? None(string reason)
    {
        Trace(reason);
        return null;
    }
}
