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
}
