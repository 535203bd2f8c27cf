using System.Numerics;

namespace ChalkDays.Engine;

/// <summary>
/// Values over time, written "0: 0; 0.5: 6 out-back; 1: 0". A value is one or two numbers, true or false, a colour or a
/// picture. An ease after it shapes the way to that key.
/// </summary>
public sealed class Keyframes
{
    private readonly Key[] _keys;

    private Keyframes(Key[] keys) => _keys = keys;

    /// <summary>The time of the last key.</summary>
    public float Length => _keys[^1].Time;

    /// <exception cref="InvalidDataException">The text is no list of keys in order of time.</exception>
    public static Keyframes Parse(string text)
    {
        Key[] keys = [.. text.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).Select(ParseKey)];
        return keys.Length > 0 && keys.Zip(keys.Skip(1)).All(pair => pair.First.Time <= pair.Second.Time)
            ? new(keys)
            : throw new InvalidDataException($"\"{text}\" needs keys in order of time");
    }

    internal Pose At(float time, Ease ease)
    {
        int next = 0;
        while (next < _keys.Length && _keys[next].Time <= time)
        {
            next++;
        }

        if (next == 0 || next == _keys.Length)
        {
            return _keys[Math.Max(0, next - 1)].Pose;
        }

        var (from, to) = (_keys[next - 1], _keys[next]);
        float progress = (to.Ease ?? ease).At((time - from.Time) / (to.Time - from.Time));
        return from.Pose with { Numbers = Vector4.Lerp(from.Pose.Numbers, to.Pose.Numbers, progress) };
    }

    // A lone value holds from the start.
    private static Key ParseKey(string text)
    {
        string[] parts = text.Split(':', 2);
        float time = parts.Length == 2 ? TemplateValues.Parse<float>(parts[0]) : 0;
        string[] words = TemplateValues.Words(parts[^1]);
        Ease? ease = words is [_, .., var last] && char.IsLetter(last[0]) ? TemplateValues.Parse<Ease>(last) : null;
        return new(time, ParsePose(string.Join(' ', ease is null ? words : words[..^1])), ease);
    }

    private static Pose ParsePose(string text) => text switch
    {
        "" => throw new InvalidDataException("a key has no value"),
        "true" or "false" => new(new Vector4(text == "true" ? 1 : 0)),
        [(>= '0' and <= '9') or '-' or '+' or '.', ..] => new(TemplateValues.Parse<Vector2>(text).AsVector4()),
        _ when IsColor(TemplateValues.Words(text)[0]) => new(TemplateValues.Parse<Color>(text).ToVector()),
        _ => new(default, TemplateValues.Parse<Sprite>(text)),
    };

    private static bool IsColor(string name) => Color.TryParse(ContentStore.Current.Styles.Color(name) ?? name, out _);

    private readonly record struct Key(float Time, Pose Pose, Ease? Ease);
}

/// <summary>The value of one animated property.</summary>
internal readonly record struct Pose(Vector4 Numbers, Sprite? Sprite = null);
