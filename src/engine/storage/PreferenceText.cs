using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace ChalkDays.Engine;

/// <summary>
/// Reads a preferences file so that one bad value costs that value alone: a number that no int holds, or an entry that is
/// no JSON, is left out, and the rest of the file is kept.
/// </summary>
internal static partial class PreferenceText
{
    public const string CountMember = "saveCount";

    /// <param name="Values">Ints and strings by key, in the order of the file.</param>
    /// <param name="Count">
    /// The number of the write that made the file, 0 for a file from before the numbers, null where it cannot be read.
    /// </param>
    /// <param name="IsDamaged">Something in the file was left out.</param>
    /// <param name="Lost">The keys whose values were left out.</param>
    public sealed record Contents(
        OrderedDictionary<string, object> Values, long? Count, bool IsDamaged, IReadOnlySet<string> Lost);

    /// <returns>Null for a text in which nothing can be read.</returns>
    public static Contents? Read(string text)
    {
        try
        {
            using var json = JsonDocument.Parse(text);
            return json.RootElement.ValueKind == JsonValueKind.Object ? ReadWhole(json.RootElement) : null;
        }
        catch (JsonException)
        {
            return ReadByLines(text);
        }
    }

    private static Contents ReadWhole(JsonElement root)
    {
        var values = new OrderedDictionary<string, object>();
        var lost = new HashSet<string>();
        long? count = 0;
        bool damaged = false;
        foreach (var member in root.EnumerateObject())
        {
            switch (member.Name)
            {
                case "Ints" or "Strings" when member.Value.ValueKind == JsonValueKind.Object:
                    foreach (var entry in member.Value.EnumerateObject())
                    {
                        if (!Take(values, member.Name, entry.Name, entry.Value))
                        {
                            damaged = true;
                            lost.Add(entry.Name);
                        }
                    }

                    break;
                case CountMember:
                    count = member.Value.ValueKind == JsonValueKind.Number && member.Value.TryGetInt64(out long number)
                        ? number
                        : null;
                    damaged |= count is null;
                    break;
                default:
                    damaged = true;
                    break;
            }
        }

        return new(values, count, damaged, lost);
    }

    /// <summary>The file as it is written, one entry a line, with a line that does not read left out.</summary>
    private static Contents? ReadByLines(string text)
    {
        var values = new OrderedDictionary<string, object>();
        var lost = new HashSet<string>();
        long? count = 0;
        bool isRead = false;
        string? section = null;
        foreach (string line in text.Split('\n'))
        {
            if (Entry().Match(line) is not { Success: true } match || Parse($"\"{match.Groups["key"].Value}\"") is not { } key)
            {
                section = line.Trim().StartsWith('}') ? null : section;
                continue;
            }

            string name = key.GetString()!;
            string value = match.Groups["value"].Value;
            if (value == "{")
            {
                section = name;
                isRead |= name is "Ints" or "Strings";
            }
            else if (section is null && name == CountMember)
            {
                count = Parse(value) is { ValueKind: JsonValueKind.Number } parsed && parsed.TryGetInt64(out long number)
                    ? number
                    : null;
                isRead |= count is not null;
            }
            else if (section is not null && Parse(value) is { } parsed && Take(values, section, name, parsed))
            {
                isRead = true;
            }
            else if (section is not null)
            {
                lost.Add(name);
            }
        }

        return isRead ? new(values, count, IsDamaged: true, lost) : null;
    }

    /// <returns>Whether the value is of its section's kind.</returns>
    private static bool Take(OrderedDictionary<string, object> values, string section, string key, JsonElement value)
    {
        if (section == "Ints" && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int number))
        {
            values[key] = number;
            return true;
        }

        if (section == "Strings" && value.ValueKind == JsonValueKind.String)
        {
            values[key] = value.GetString()!;
            return true;
        }

        return false;
    }

    private static JsonElement? Parse(string text)
    {
        try
        {
            using var json = JsonDocument.Parse(Encoding.UTF8.GetBytes(text));
            return json.RootElement.Clone();
        }
        catch (JsonException)
        {
            return null;
        }
    }

    [GeneratedRegex("""^\s*"(?<key>(?:[^"\\]|\\.)*)"\s*:\s*(?<value>.*?)\s*,?\s*$""")]
    private static partial Regex Entry();
}
