using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace ChalkDays.Vantor.Core;

/// <summary>Records to JSON and back, with an optional deciphering step for stored texts.</summary>
public static class JsonUtil
{
    /// <param name="fileName">Names the record in the exception.</param>
    /// <param name="isforceFormatNone">One line, whatever <paramref name="prettyPrint"/> says.</param>
    /// <exception cref="JsonException">JSON cannot hold the object.</exception>
    public static string ToJson(object? obj, bool prettyPrint = false, string? fileName = "", bool isforceFormatNone = false)
    {
        if (obj is null)
        {
            Logger.Warning("--------JsonUtil.ToJson object is NULL--------");
            return "";
        }

        try
        {
            return Json.Write(obj, prettyPrint && !isforceFormatNone);
        }
        catch (Exception error)
        {
            throw new JsonException($"[{fileName}]--对象转成json字符串 异常--{error.Message}", error);
        }
    }

    /// <summary>The record in <paramref name="json"/>; null when the text is empty or does not read as one.</summary>
    /// <param name="key">Deciphers a text that does not begin with "{". A failure of that step does throw.</param>
    public static T? FromJson<T>(string? json, string? fileName = "", string? key = "") =>
        Json.TryRead<T>(string.IsNullOrEmpty(key) || json is ['{', ..] ? json : AesDecrypt_ECB(json, key));

    /// <summary>Deciphers Base64 of AES-ECB under a key of 16, 24 or 32 characters; null for an empty text.</summary>
    public static string? AesDecrypt_ECB(string? str, string key)
    {
        if (string.IsNullOrEmpty(str))
        {
            return null;
        }

        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        return Encoding.UTF8.GetString(aes.DecryptEcb(Convert.FromBase64String(str), PaddingMode.PKCS7));
    }
}
