namespace ChalkDays.Utility;

public static class IListHelp
{
    /// <summary>Whether both hold equal elements in the same order. A missing list equals only another missing one.</summary>
    public static bool IsContentEquals<T>(this IList<T>? first, IList<T>? second) =>
        first is null || second is null ? first == second : first.SequenceEqual(second);
}
