using System.Collections;
using System.Text.Json;

namespace ChalkDays.Engine;

/// <summary>Puts a field that is not public into its record's JSON.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SavedAttribute : Attribute;

/// <summary>Keeps a public field out of its record's JSON.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotSavedAttribute : Attribute;

/// <summary>A record that builds its run-time view from its saved fields, and back. Both hooks run children first.</summary>
public interface IJsonHooks
{
    void OnAfterDeserialize()
    {
    }

    void OnBeforeSerialize()
    {
    }
}

/// <summary>
/// Plain records as JSON: their public instance fields (see <see cref="SavedAttribute"/> and <see cref="NotSavedAttribute"/>),
/// base class first, in declared order. A field holds a number, flag, text, enumeration (as its number), record, array,
/// list or dictionary. Missing members keep their defaults and unknown ones are ignored.
/// </summary>
public static class Json
{
    /// <exception cref="JsonException">The value holds itself, or something that JSON cannot.</exception>
    public static string Write(object? value, bool indented = false) => JsonRecordWriter.Write(value, indented);

    /// <param name="onUnknown">Told of each member that no field takes, as "Record.member".</param>
    /// <exception cref="JsonException">The text is no JSON, or no <typeparamref name="T"/>.</exception>
    public static T Read<T>(string json, Action<string>? onUnknown = null) => (T)Read(json, typeof(T), onUnknown);

    /// <inheritdoc cref="Read{T}"/>
    public static object Read(string json, Type type, Action<string>? onUnknown = null) =>
        new JsonRecordReader(onUnknown).Read(json, type);

    /// <summary>The record in <paramref name="json"/>; null when the text is empty or does not read as one.</summary>
    public static T? TryRead<T>(string? json)
    {
        try
        {
            return string.IsNullOrEmpty(json) ? default : Read<T>(json);
        }
        catch (JsonException)
        {
            return default;
        }
    }

    /// <summary>
    /// Where the saved fields of <paramref name="value"/> hold a number that is not finite, as "Record.member"; null when
    /// none does. JSON reads a number too large for its field as infinite.
    /// </summary>
    public static string? FindNotFinite(object? value) => FindNotFinite(value, value?.GetType().Name ?? "", 0);

    private static string? FindNotFinite(object? value, string member, int depth)
    {
        const int Deepest = 64;
        switch (value)
        {
            case float number:
                return float.IsFinite(number) ? null : member;
            case double number:
                return double.IsFinite(number) ? null : member;
            case null or string or IConvertible:
                return null;
            case IDictionary map:
                return map.Values.Cast<object?>().Select(item => FindNotFinite(item, member, depth + 1))
                    .FirstOrDefault(found => found is not null);
            case IEnumerable items:
                return items.Cast<object?>().Select(item => FindNotFinite(item, member, depth + 1))
                    .FirstOrDefault(found => found is not null);
            case var _ when depth < Deepest:
                string record = value.GetType().Name;
                return JsonFields.Of[value.GetType()]
                    .Select(field => FindNotFinite(field.GetValue(value), $"{record}.{JsonFields.NameOf(field)}", depth + 1))
                    .FirstOrDefault(found => found is not null);
            default:
                return null;
        }
    }
}
