using System.Text;

namespace ChalkDays.Engine;

/// <summary>Where a line may end: between Chinese characters and between words, but not so that punctuation dangles.</summary>
internal static class LineBreaks
{
    private const string NeverFirst = "，。、！？；：）」』》〉】…—～·,.!?;:)]%”’ ";
    private const string NeverLast = "（「『《〈【([“‘";

    public static bool Allowed(Rune before, Rune after) =>
        !IsIn(NeverFirst, after) && !IsIn(NeverLast, before) && (before.Value == ' ' || IsWide(before) || IsWide(after));

    /// <summary>Punctuation or a space, which keeps to the character before it.</summary>
    public static bool Clings(Rune rune) => IsIn(NeverFirst, rune);

    private static bool IsIn(string set, Rune rune) => rune.IsBmp && set.Contains((char)rune.Value, StringComparison.Ordinal);

    public static bool IsWide(Rune rune) => rune.Value >= 0x2E80;
}
