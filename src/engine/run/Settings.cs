using System.Text.Json;

namespace ChalkDays.Engine;

/// <summary>The hosts, keys and switches of settings.json. An empty value means that the service is not set up.</summary>
public sealed class Settings
{
    private static readonly JsonDocumentOptions Lenient = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
    };

    private readonly Dictionary<string, JsonElement> _values;

    private Settings(Dictionary<string, JsonElement> values) => _values = values;

    /// <exception cref="InvalidDataException">The text is no JSON object.</exception>
    public static Settings Parse(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json, Lenient);
            return new(
                document.RootElement.EnumerateObject().ToDictionary(member => member.Name, member => member.Value.Clone()));
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            throw new InvalidDataException($"not a JSON object of settings ({error.Message})");
        }
    }

    /// <summary>These settings with the members of another JSON object laid over them.</summary>
    /// <exception cref="InvalidDataException">A member is unknown or of the wrong kind.</exception>
    public Settings With(string json)
    {
        var values = new Dictionary<string, JsonElement>(_values);
        foreach (var (key, value) in Parse(json)._values)
        {
            if (!values.TryGetValue(key, out var shipped))
            {
                throw new InvalidDataException($"there is no setting \"{key}\"");
            }

            if (KindOf(shipped) != KindOf(value))
            {
                throw new InvalidDataException($"the setting \"{key}\" must be {KindOf(shipped)}");
            }

            values[key] = value;
        }

        return new(values);
    }

    /// <summary>Refuses a port that no address can have. A port of 0 leaves its service off, as an empty text does.</summary>
    /// <exception cref="InvalidDataException">A setting whose name ends in "Port" is not 0 and not 1 to 65535.</exception>
    public void CheckPorts()
    {
        const int HighestPort = 65535;
        foreach (var (key, value) in _values.Where(pair => pair.Key.EndsWith("Port", StringComparison.Ordinal)))
        {
            if (!value.TryGetInt32(out int port) || port is < 0 or > HighestPort)
            {
                throw new InvalidDataException(
                    $"the setting \"{key}\" must be a port from 1 to {HighestPort.ToText()}, or 0 for none");
            }
        }
    }

    public string Text(string key) => _values[key].GetString()!;

    public bool Flag(string key) => _values[key].GetBoolean();

    public int Number(string key) => _values[key].GetInt32();

    public string[] List(string key) => [.. _values[key].EnumerateArray().Select(item => item.GetString()!)];

    private static string KindOf(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.True or JsonValueKind.False => "true or false",
        JsonValueKind.String => "a text",
        JsonValueKind.Number when value.TryGetInt32(out _) => "a whole number",
        JsonValueKind.Array when value.EnumerateArray().All(item => item.ValueKind == JsonValueKind.String) => "a list of texts",
        _ => "something else",
    };
}
