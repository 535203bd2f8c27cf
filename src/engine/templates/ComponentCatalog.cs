/*
 * Finds the concrete component types in the given assemblies, scanning once for each table at its
 * first use, and looks them up by type name or by shorthand attribute.
 */
using System.Reflection;

namespace ChalkDays.Engine;

/// <summary>The components that templates can name.</summary>
internal sealed class ComponentCatalog(Assembly[] assemblies)
{
    /// <summary>
    /// A lookup accepts several types of one name, so a clash throws only when Find is asked for
    /// that name.
    /// </summary>
    private readonly Lazy<ILookup<string, Type>> _byName = new(() => Concrete(assemblies).ToLookup(type => type.Name));

    /// <summary>
    /// An attribute may be claimed only once over all the types, since ToDictionary throws on a
    /// repeated key.
    /// </summary>
    private readonly Lazy<Dictionary<string, (Type, string)>> _shorthands = new(() =>
        (from type in Concrete(assemblies)
         from shorthand in type.GetCustomAttributes<TemplateShorthandAttribute>()
         select (shorthand.Attribute, (type, shorthand.Field))).ToDictionary());

    public Type? Find(string name) => _byName.Value[name].ToArray() switch
    {
        [] => null,
        [var only] => only,
        var several => throw new InvalidDataException($"<{name}> could be {string.Join(" or ", several)}"),
    };

    public (Type Component, string Field)? Shorthand(string attribute) =>
        _shorthands.Value.TryGetValue(attribute, out var found) ? found : null;

    private static IEnumerable<Type> Concrete(Assembly[] assemblies) => assemblies
        .SelectMany(assembly => assembly.GetTypes())
        .Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract);
}
