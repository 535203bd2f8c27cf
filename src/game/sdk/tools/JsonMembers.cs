using System.Text.Json;

namespace ChalkDays.V_SDK;

/// <summary>Reads JSON from a plug-in, whose members are not known beforehand.</summary>
internal static class JsonMembers
{
    public static bool IsJson(string? text) => Parse(text) is not null;

    /// <summary>
    /// The named members of an object that are not null: a text as it is, any other value as JSON. Null for what is no object.
    /// </summary>
    public static OrderedDictionary<string, string>? Read(string? text)
    {
        if (Parse(text) is not { ValueKind: JsonValueKind.Object } root)
        {
            return null;
        }

        try
        {
            var members = new OrderedDictionary<string, string>();
            foreach (var member in root.EnumerateObject().Where(one => one is { Name: not "", Value.ValueKind: not JsonValueKind.Null }))
            {
                members[member.Name] = member.Value.ToString();
            }

            return members;
        }
        catch (InvalidOperationException)
        {
            // Half of a surrogate pair passes the parser and fails only when the text is taken out.
            return null;
        }
    }

    private static JsonElement? Parse(string? text)
    {
        try
        {
            return JsonElement.Parse(text ?? "");
        }
        catch (Exception error) when (error is JsonException or ArgumentException)
        {
            return null;
        }
    }
}
