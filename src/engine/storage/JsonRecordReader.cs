/*
 * Builds an object of a requested type from JSON text, by reflection over the type's saved fields.
 * The text is parsed into a document first; then one recursive step matches each element's kind
 * with the wanted type and hands it on as a list, a map, a record or a scalar, and the first three
 * come back to that step for what they hold. A value that does not fit its type ends as a
 * JsonException, the one error that Json.TryRead catches.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Json;

namespace ChalkDays.Engine;

/// <summary>The reading half of <see cref="Json"/>. Servers quote numbers at will, so a scalar is read from its text.</summary>
internal sealed class JsonRecordReader(Action<string>? onUnknown)
{
    /// <summary>
    /// Goes by the declaration, so "int?" and "string?" both count. ReadRecord skips a null meant
    /// for any other field, which then keeps its default.
    /// </summary>
    private static readonly Memo<FieldInfo, bool> TakesNull =
        new(field => new NullabilityInfoContext().Create(field).ReadState == NullabilityState.Nullable);

    private static readonly Memo<Type, bool> HasPlainConstructor = new(type =>
        type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, []) is not null);

    public object Read(string json, Type type)
    {
        // The parser accepts no byte order mark, so a leading one is trimmed. Its default depth
        // limit of 64 also bounds the recursion below.
        using var document = JsonDocument.Parse(Encoding.UTF8.GetBytes(json.TrimStart('\uFEFF')));
        return Read(document.RootElement, type, type.Name) ?? throw new JsonException($"null is no {type.Name}.");
    }

    private static string TextOf(JsonElement element)
    {
        try
        {
            return element.ValueKind == JsonValueKind.String ? element.GetString()! : element.GetRawText();
        }
        catch (InvalidOperationException error)
        {
            throw new JsonException(error.Message);
        }
    }

    private static string NameOf(JsonProperty member)
    {
        try
        {
            return member.Name;
        }
        catch (InvalidOperationException error)
        {
            throw new JsonException(error.Message);
        }
    }

    private static object ReadScalar(string text, Type type, string member)
    {
        var culture = CultureInfo.InvariantCulture;
        try
        {
            // Enumerations go first, because their type code is that of the underlying integer.
            // Integers pass through decimal, so "5.0" and "1e3" fit an int as 5 and 1000. "2.5"
            // falls to the last arm and fails there, and 300 overflows a byte.
            return Type.GetTypeCode(type) switch
            {
                _ when type.IsEnum => Enum.Parse(type, text),
                TypeCode.Boolean when text is "0" or "1" => text == "1",
                >= TypeCode.SByte and <= TypeCode.UInt64 when decimal.Parse(text, NumberStyles.Float, culture) is var number
                    && decimal.IsInteger(number) => Convert.ChangeType(number, type, culture),
                _ => Convert.ChangeType(text, type, culture),
            };
        }
        catch (Exception error) when (error is FormatException or OverflowException or InvalidCastException or ArgumentException)
        {
            throw new JsonException($"{member}: \"{text}\" is no {type.Name}.");
        }
    }

    /// <summary>
    /// Serves targets declared as object: 3 becomes a long, while 3.5, or an integer beyond a
    /// long's range, becomes a double. Nulls are handled before this, so the last arm stands for
    /// true and false.
    /// </summary>
    private static Type NaturalTypeOf(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => typeof(Dictionary<string, object>),
        JsonValueKind.Array => typeof(List<object>),
        JsonValueKind.Number => element.TryGetInt64(out _) ? typeof(long) : typeof(double),
        JsonValueKind.String => typeof(string),
        _ => typeof(bool),
    };

    private object? Read(JsonElement element, Type type, string member)
    {
        var underlying = Nullable.GetUnderlyingType(type);
        if (element.ValueKind == JsonValueKind.Null)
        {
            // A null item in a list of int becomes 0.
            return type.IsValueType && underlying is null ? Activator.CreateInstance(type) : null;
        }

        type = type == typeof(object) ? NaturalTypeOf(element) : underlying ?? type;
        return element.ValueKind switch
        {
            JsonValueKind.Array when type.IsAssignableTo(typeof(IList)) => ReadList(element, type, member),
            JsonValueKind.Object when type.IsAssignableTo(typeof(IDictionary)) => ReadMap(element, type, member),
            JsonValueKind.Object when !type.IsAssignableTo(typeof(IEnumerable)) && Type.GetTypeCode(type) == TypeCode.Object =>
                ReadRecord(element, type),
            JsonValueKind.Array or JsonValueKind.Object =>
                throw new JsonException($"{member}: an {element.ValueKind} is no {type.Name}."),
            _ => ReadScalar(TextOf(element), type, member),
        };
    }

    private IList ReadList(JsonElement element, Type type, string member)
    {
        var itemType = type.GetElementType() ?? type.GenericTypeArguments[0];
        var items = Array.CreateInstance(itemType, element.GetArrayLength());
        int index = 0;
        foreach (var item in element.EnumerateArray())
        {
            items.SetValue(Read(item, itemType, member), index++);
        }

        return type.IsArray ? items : (IList)Activator.CreateInstance(type, [items])!;
    }

    private IDictionary ReadMap(JsonElement element, Type type, string member)
    {
        var map = (IDictionary)Activator.CreateInstance(type)!;
        var kinds = type.GenericTypeArguments;
        foreach (var entry in element.EnumerateObject())
        {
            // JSON keys are text, so "7" is converted to 7 for an int key. Of duplicate keys, the
            // last wins.
            map[ReadScalar(NameOf(entry), kinds[0], member)] = Read(entry.Value, kinds[1], member);
        }

        return map;
    }

    private object ReadRecord(JsonElement element, Type type)
    {
        // The constructor, private or not, sets the defaults that missing members keep. Without
        // one, the fields start as zero or null and no initializer runs.
        object record = HasPlainConstructor[type]
            ? Activator.CreateInstance(type, nonPublic: true)!
            : RuntimeHelpers.GetUninitializedObject(type);
        var fields = JsonFields.ByName[type];
        foreach (var member in element.EnumerateObject())
        {
            string name = NameOf(member);
            if (!fields.TryGetValue(name, out var field))
            {
                onUnknown?.Invoke($"{type.Name}.{name}");
            }
            else if (member.Value.ValueKind != JsonValueKind.Null || TakesNull[field])
            {
                field.SetValue(record, Read(member.Value, field.FieldType, name));
            }
        }

        (record as IJsonHooks)?.OnAfterDeserialize();
        return record;
    }
}
