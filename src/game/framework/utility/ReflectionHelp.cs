namespace ChalkDays.Utility;

public static class ReflectionHelp
{
    /// <summary>The types that derive directly from <typeparamref name="T"/>, in the order of their declaration.</summary>
    public static List<Type> GetInherit<T>() =>
        [.. typeof(T).Assembly.GetTypes().Where(type => type.BaseType == typeof(T)).OrderBy(type => type.MetadataToken)];

    /// <summary>Makes one object of each of those types that is not abstract, and hands it to the action.</summary>
    public static void CreateInherit<T>(Action<T>? action = null)
    {
        foreach (var type in GetInherit<T>().Where(type => !type.IsAbstract))
        {
            var made = (T)Activator.CreateInstance(type, nonPublic: true)!;
            action?.Invoke(made);
        }
    }
}
