namespace ChalkDays.Vantor.Develope;

public static class DevUtility
{
    /// <summary>Whether a type derives from a class or implements an interface, at any remove.</summary>
    public static bool CheckBase(Type type, Type baseType) => type != baseType && type.IsAssignableTo(baseType);

    /// <summary>The game's classes that derive from <typeparamref name="T"/>.</summary>
    public static List<Type> GetInherit<T>() =>
        [.. typeof(DevUtility).Assembly.GetTypes().Where(type => type.IsClass && CheckBase(type, typeof(T)))];

    /// <summary>Makes one of each concrete registrar, and hands them to <paramref name="init"/> by rising index.</summary>
    public static List<T> CreateInherit<T>(Action<T>? init = null)
        where T : DevelopeButtonRegister
    {
        var made = GetInherit<T>().Where(type => !type.IsAbstract)
            .Select(type => (T)Activator.CreateInstance(type)!)
            .OrderBy(registrar => registrar.index)
            .ToList();
        made.ForEach(registrar => init?.Invoke(registrar));
        return made;
    }

    public static Sprite CreateTexture(int width, int height, Color colour) => Sprite.Plain(width, height, colour);
}
