using System.Text;
using System.Text.Json;

namespace ChalkDays;

// Each write of a record carries a number, higher than that of any write before it, as the last member of its JSON. The
// twin with the higher number holds the later game, whatever the files' dates say after a copy, a restore or a change of
// the clock. Readers that do not know the member pass over it, and a file from before the numbers has none.
public static partial class LocalDataManager
{
    private const string CountMember = "saveCount";

    private static string WithCount(string json, long count)
    {
        if (json.Length < 2 || json[0] != '{' || json[^1] != '}')
        {
            return json;
        }

        string member = $"\"{CountMember}\":{count.ToText()}";
        return json == "{}" ? $"{{{member}}}" : $"{json[..^1]},{member}}}";
    }

    /// <summary>The number of the write that made a record's JSON; 0 when it has none.</summary>
    private static long CountOf(string json)
    {
        try
        {
            var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(json));
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                return 0;
            }

            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                bool isCount = reader.ValueTextEquals(CountMember);
                reader.Read();
                if (isCount)
                {
                    return reader.TokenType == JsonTokenType.Number && reader.TryGetInt64(out long count) ? Math.Max(count, 0) : 0;
                }

                reader.Skip();
            }
        }
        catch (JsonException)
        {
            // The record's reader has the last word on what is damaged.
        }

        return 0;
    }

    /// <summary>Numbers decide where either twin has one, and otherwise the dates of the files.</summary>
    private static bool IsLater<T>(Contents<T> file, Contents<T> twin) =>
        file.Count > 0 || twin.Count > 0 ? file.Count > twin.Count : file.Written > twin.Written;

    /// <param name="Plain">The JSON in the file, with its number.</param>
    private readonly record struct Held(string Plain, long Count);
}
