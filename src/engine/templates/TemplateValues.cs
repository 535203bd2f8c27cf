/*
 * Converts text by the type that is asked for. Parse settles empty text and nullable types, splits
 * lists and calls itself for each piece, and leaves single values to ParseSingle. A null from
 * ParseSingle means that the text does not fit, and Parse turns it into an exception. Vectors,
 * edges and opacities come back through Parse for their numbers.
 */
using System.Globalization;

namespace ChalkDays.Engine;

/// <summary>Reads the text of an attribute as a value of a member's type.</summary>
internal static class TemplateValues
{
    public static T Parse<T>(string text) => (T)Parse(typeof(T), text)!;

    /// <summary>
    /// A null separator splits at any white space; empty or blank text gives no words.
    /// </summary>
    public static string[] Words(string text) => text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

    /// <exception cref="InvalidDataException">The text is no such value.</exception>
    public static object? Parse(Type type, string text)
    {
        var inner = Nullable.GetUnderlyingType(type);
        // Empty text means "none" for these types only; a string stays an empty string.
        if (text.Length == 0 && (inner is not null || type == typeof(Sprite) || type == typeof(Template)))
        {
            return null;
        }

        type = inner ?? type;
        if (TemplateMember.ItemTypeOf(type) is { } item)
        {
            // A vector contains spaces itself, so only semicolons part a list of them: "1 2; 3 4"
            // is two vectors. Elsewhere one semicolon turns off splitting at spaces, so "a b; c"
            // gives "a b" and "c".
            string[] pieces = item == typeof(Vector2) || text.Contains(';', StringComparison.Ordinal)
                ? text.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
                : Words(text);
            return TemplateMember.Collect(type, pieces.Select(piece => Parse(item, piece)));
        }

        return ParseSingle(type, text) ?? throw new InvalidDataException($"\"{text}\" is no {type.Name}");
    }

    /// <summary>
    /// One number fills both parts of a vector. Edges "4 8" mean left and right 4, top and bottom
    /// 8. Enum names ignore case and hyphens, so "middle-left" matches MiddleLeft. Numbers use a
    /// decimal point whatever the system's culture. Other types need a static Parse method that
    /// takes a string.
    /// </summary>
    private static object? ParseSingle(Type type, string text) => type switch
    {
        _ when type == typeof(string) => text,
        _ when type == typeof(Sprite) => ContentStore.Current.FindSprite(text),
        _ when type == typeof(Template) => ContentStore.Current.FindTemplate(text),
        _ when type == typeof(Color) => ParseColor(text),
        _ when type == typeof(Vector2) => Parse<float[]>(text) switch
        {
            [var both] => new Vector2(both),
            [var x, var y] => new Vector2(x, y),
            _ => null,
        },
        _ when type == typeof(Edges) => Parse<float[]>(text) switch
        {
            [var all] => new Edges(all, all, all, all),
            [var x, var y] => new Edges(x, y, x, y),
            [var left, var top, var right, var bottom] => new Edges(left, top, right, bottom),
            _ => null,
        },
        { IsEnum: true } =>
            Enum.TryParse(type, text.Replace("-", "", StringComparison.Ordinal), ignoreCase: true, out object? member)
                ? member
                : null,
        { IsPrimitive: true } => Convert.ChangeType(text, type, CultureInfo.InvariantCulture),
        _ => type.GetMethod("Parse", [typeof(string)])?.Invoke(null, [text]),
    };

    /// <summary>A name from the style sheet or "#rrggbb", and then perhaps an opacity: "ink 0.5".</summary>
    private static Color? ParseColor(string text) =>
        Words(text) is [var name, .. var rest] && Color.TryParse(ContentStore.Current.Styles.Color(name) ?? name, out var color)
            ? rest is [var alpha] ? color.WithAlpha(Parse<float>(alpha)) : color
            : null;
}
