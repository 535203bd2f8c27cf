using System.Reflection;

namespace ChalkDays.Engine;

/// <summary>Which fields of a record its JSON holds.</summary>
internal static class JsonFields
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static Memo<Type, FieldInfo[]> Of { get; } = new(type => [.. Find(type)]);

    /// <summary>Where two fields share a name, the derived class's has it.</summary>
    public static Memo<Type, Dictionary<string, FieldInfo>> ByName { get; } =
        new(type => Of[type].Reverse().DistinctBy(NameOf).ToDictionary(NameOf));

    /// <summary>The name of a field in JSON: its own, except that a vector has "x" and "y".</summary>
    public static string NameOf(FieldInfo field) =>
        field.DeclaringType == typeof(Vector2) ? field.Name.ToLowerInvariant() : field.Name;

    private static IEnumerable<FieldInfo> Find(Type? type) => type is null
        ? []
        : Find(type.BaseType).Concat(type.GetFields(Declared).Where(IsSaved).OrderBy(field => field.MetadataToken));

    private static bool IsSaved(FieldInfo field) => field.IsPublic
        ? !field.IsDefined(typeof(NotSavedAttribute)) && !field.FieldType.IsAssignableTo(typeof(Delegate))
        : field.IsDefined(typeof(SavedAttribute));
}
