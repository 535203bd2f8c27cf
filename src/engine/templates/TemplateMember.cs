/*
 * Describes by reflection which members of a type templates may set and copies carry over.
 * Discover works out the list for one type, with its base type's members first, and Known holds
 * the lists for Of and Find. Get and Set then treat fields and properties alike, so that
 * TemplateBinder and NodeCopier need not tell them apart. The static tests sort types into lists,
 * records and references, which decides how a member is bound.
 */
using System.Collections;
using System.Reflection;

namespace ChalkDays.Engine;

/// <summary>
/// What templates set and copies carry over: public fields, the settable properties of the engine's own types, and
/// members marked <see cref="TemplateFieldAttribute"/>.
/// </summary>
internal sealed record TemplateMember(MemberInfo Info, Type Type, bool IsRequired)
{
    /// <summary>
    /// Each level of the hierarchy lists only its own members. Discover adds the base type's list,
    /// which also brings in private base fields that reflection on the derived type would omit.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Memo<Type, TemplateMember[]> Known = new(Discover);

    public string Name => Info.Name;

    public static TemplateMember[] Of(Type type) => Known[type];

    /// <summary>Case does not matter, unless two members differ only in it.</summary>
    public static TemplateMember? Find(Type type, string name) =>
        Array.Find(Of(type), member => member.Name == name)
        ?? Array.Find(Of(type), member => member.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>The item type of an array or a list; null for any other type.</summary>
    public static Type? ItemTypeOf(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)
            ? type.GenericTypeArguments[0]
            : type.GetElementType();

    /// <summary>
    /// The attribute is inherited, so a class derived from a record class is a record too.
    /// </summary>
    public static bool IsRecord(Type type) => type.IsDefined(typeof(TemplateRecordAttribute));

    public static bool IsReference(Type type) => type == typeof(Node) || type.IsAssignableTo(typeof(Component));

    /// <summary>An array or a list, as <paramref name="type"/> says.</summary>
    public static object Collect(Type type, IEnumerable<object?> items)
    {
        // The typed array comes first because a member cannot take an array of objects; a List is
        // then constructed from it. An item of the wrong type throws here.
        var list = new ArrayList(items.ToArray()).ToArray(ItemTypeOf(type)!);
        return type.IsArray ? list : Activator.CreateInstance(type, list)!;
    }

    public object? Get(object owner) => Info is FieldInfo field ? field.GetValue(owner) : ((PropertyInfo)Info).GetValue(owner);

    public void Set(object owner, object? value)
    {
        (Info as FieldInfo)?.SetValue(owner, value);
        (Info as PropertyInfo)?.SetValue(owner, value);
    }

    private static TemplateMember[] Discover(Type type)
    {
        var nullability = new NullabilityInfoContext();
        var inherited = type.BaseType is { } parent ? Of(parent) : [];
        bool ofEngine = type.Assembly == typeof(Node).Assembly;
        // Read-only public fields are left out, except signals, whose object is filled and not
        // replaced.
        var fields = type.GetFields(Declared)
            .Where(field => field.IsPublic ? !field.IsInitOnly || field.FieldType == typeof(Signal) : IsMarked(field))
            .Select(field => Describe(field, field.FieldType, nullability.Create(field)));
        var properties = type.GetProperties(Declared)
            .Where(property => IsMarked(property)
                || (ofEngine && (property.SetMethod is { IsPublic: true } || property.PropertyType == typeof(Signal))))
            .Select(property => Describe(property, property.PropertyType, nullability.Create(property)));
        return [.. inherited, .. fields, .. properties];

        static bool IsMarked(MemberInfo member) => member.IsDefined(typeof(TemplateFieldAttribute));

        static TemplateMember Describe(MemberInfo info, Type type, NullabilityInfo nullable)
        {
            var item = ItemTypeOf(type) ?? type;
            bool bindable = IsReference(item) || IsRecord(item) || item == typeof(Sprite) || item == typeof(Template);
            // Required means declared as not nullable and of a kind that can be left unbound:
            // "Sprite Icon" must be set, "Sprite? Icon" need not, and a number is never required.
            return new(info, type, bindable && nullable.ReadState == NullabilityState.NotNull);
        }
    }
}
