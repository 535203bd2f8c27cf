/*
 * Turns an object graph into JSON text in two passes. The first calls the OnBeforeSerialize hooks,
 * children before parents, so that the second finds the saved fields filled; the second writes
 * each value by its run-time type. Both throw a JsonException at a depth of 64, which is how a
 * record that holds itself is caught.
 */
using System.Buffers;
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace ChalkDays.Engine;

/// <summary>The writing half of <see cref="Json"/>.</summary>
internal static class JsonRecordWriter
{
    private const int MaxDepth = 64;

    public static string Write(object? value, bool indented)
    {
        // The set compares by reference, so two records that are equal by value each get their
        // hook.
        RunHooks(value, new(ReferenceEqualityComparer.Instance), 0);
        var bytes = new ArrayBufferWriter<byte>();
        var options = new JsonWriterOptions
        {
            Indented = indented,
            NewLine = "\n",
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        };
        // Disposal flushes the last bytes into the buffer, so it must come before the text is
        // taken.
        using (var writer = new Utf8JsonWriter(bytes, options))
        {
            Write(writer, value);
        }

        return Encoding.UTF8.GetString(bytes.WrittenSpan);
    }

    private static void RunHooks(object? value, HashSet<object> prepared, int depth)
    {
        if (value is null or IConvertible || prepared.Contains(value))
        {
            return;
        }

        CheckDepth(value, depth);
        RunHooksOfChildren(value, prepared, depth);
        if (value is IJsonHooks hooks)
        {
            // Marked only after the first walk over the children, so that a record that holds
            // itself is met unmarked and runs into the depth limit. The second walk skips the
            // marked children and reaches the new ones.
            prepared.Add(value);
            hooks.OnBeforeSerialize();

            // The hook may have filled a saved list with records that were out of reach before.
            RunHooksOfChildren(value, prepared, depth);
        }
    }

    private static void RunHooksOfChildren(object value, HashSet<object> prepared, int depth)
    {
        // A map is also enumerable, so it is tested first, and its keys are not visited. A list is
        // walked live: a child's hook must not change the list that holds it.
        var children = (value as IDictionary)?.Values
            ?? value as IEnumerable
            ?? Array.ConvertAll(JsonFields.Of[value.GetType()], field => field.GetValue(value));
        foreach (object? child in children)
        {
            RunHooks(child, prepared, depth + 1);
        }
    }

    private static void CheckDepth(object? value, int depth)
    {
        if (depth >= MaxDepth)
        {
            throw new JsonException($"A {value?.GetType().Name} lies too deep: does a record hold itself?");
        }
    }

    private static void Write(Utf8JsonWriter writer, object? value)
    {
        CheckDepth(value, writer.CurrentDepth);
        switch (value)
        {
            case null:
                writer.WriteNullValue();
                break;
            case bool flag:
                writer.WriteBooleanValue(flag);
                break;
            // JSON has no number for NaN or the infinities, so they go out as text, which the
            // reader converts back.
            case string or char or (float and (float.NaN or float.PositiveInfinity or float.NegativeInfinity)):
            case double number when !double.IsFinite(number):
                writer.WriteStringValue(TextOf(value));
                break;
            case float number:
                writer.WriteNumberValue(number);
                break;
            case double number:
                writer.WriteNumberValue(number);
                break;
            // A DateTime would fail in the decimal conversion below, and the other two would be
            // written as records without fields, losing their value.
            case DateTime or DateTimeOffset or TimeSpan:
                throw new JsonException($"Save a {value.GetType().Name} as a number of seconds.");
            // Takes integers, decimals and enumerations; a decimal holds every long and ulong
            // exactly. Float and double have their own cases above, as 1e30 would overflow a
            // decimal.
            case IConvertible number:
                writer.WriteNumberValue(number.ToDecimal(CultureInfo.InvariantCulture));
                break;
            case IDictionary map:
                writer.WriteStartObject();
                foreach (DictionaryEntry entry in map)
                {
                    writer.WritePropertyName(TextOf(entry.Key));
                    Write(writer, entry.Value);
                }

                writer.WriteEndObject();
                break;
            case IEnumerable items:
                writer.WriteStartArray();
                foreach (object? item in items)
                {
                    Write(writer, item);
                }

                writer.WriteEndArray();
                break;
            default:
                writer.WriteStartObject();
                foreach (var field in JsonFields.Of[value.GetType()])
                {
                    writer.WritePropertyName(JsonFields.NameOf(field));
                    Write(writer, field.GetValue(value));
                }

                writer.WriteEndObject();
                break;
        }
    }

    /// <summary>
    /// An enumeration would otherwise give its name; "D" gives its number, so a map key of value 3
    /// is written as "3".
    /// </summary>
    private static string TextOf(object value) =>
        value is Enum member ? member.ToString("D") : Convert.ToString(value, CultureInfo.InvariantCulture)!;
}
