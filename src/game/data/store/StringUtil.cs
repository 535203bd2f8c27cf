using System.Text;

namespace ChalkDays.Vantor.Core;

/// <summary>Text builders that are used again and again. For the main thread, and one text at a time.</summary>
public static class StringUtil
{
    private static readonly RunLocal<StringBuilder> SharedStringBuilder = new(() => new());

    /// <summary>The shared builder, emptied.</summary>
    public static StringBuilder GetShareStringBuilder() => SharedStringBuilder.Value.Clear();

    public static string Concat(string s1, string s2, string s3, string s4 = "") => string.Concat(s1, s2, s3, s4);
}
