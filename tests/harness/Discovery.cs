namespace ChalkDays.Harness;

/// <summary>Finds the harness's classes of one kind, so that a feature adds its own by writing a file.</summary>
internal static class Discovery
{
    public static IEnumerable<T> AllOf<T>() => typeof(Discovery).Assembly.GetTypes()
        .Where(type => type.IsAssignableTo(typeof(T)) && !type.IsAbstract)
        .OrderBy(type => type.Name, StringComparer.Ordinal)
        .Select(type => (T)Activator.CreateInstance(type)!);
}
