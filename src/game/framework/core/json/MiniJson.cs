namespace ChalkDays.Vantor.Core.MiniJSON;

/// <summary>Reads JSON whose shape is not known beforehand.</summary>
public static class Json
{
    /// <summary>
    /// A tree of <c>Dictionary&lt;string, object?&gt;</c>, <c>List&lt;object?&gt;</c>, texts, longs, doubles and flags; null when
    /// the text is no JSON.
    /// </summary>
    public static object? Deserialize(string? json) => Engine.Json.TryRead<object>(json);
}
