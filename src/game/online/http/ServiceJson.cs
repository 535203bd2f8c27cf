using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace ChalkDays.Vantor.Core;

/// <summary>A JSON object from a service, read member by member: a missing or odd member never throws.</summary>
public sealed class ServiceJson
{
    private static readonly JsonSerializerOptions Compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly JsonElement _members;

    private ServiceJson(JsonElement members) => _members = members;

    /// <summary>The properties of <paramref name="message"/> in their order, on one line, with Chinese unescaped.</summary>
    public static string Write(object message) => JsonSerializer.Serialize(message, Compact);

    /// <summary>Null when the text is no JSON object.</summary>
    public static ServiceJson? Parse(string? text)
    {
        try
        {
            return From(JsonElement.Parse(text ?? ""));
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public ServiceJson? Object(string name) => From(Member(name));

    /// <summary>A text as it stands, any other value as it is written, and empty for none.</summary>
    public string Text(string name)
    {
        try
        {
            return Member(name).ToString();
        }
        catch (InvalidOperationException)
        {
            // Half of a surrogate pair.
            return "";
        }
    }

    /// <summary>A whole number, quoted or not.</summary>
    public int? Number(string name) => int.TryParse(Text(name), CultureInfo.InvariantCulture, out int number) ? number : null;

    private static ServiceJson? From(JsonElement value) => value.ValueKind == JsonValueKind.Object ? new(value) : null;

    private JsonElement Member(string name) => _members.TryGetProperty(name, out var value) ? value : default;
}
