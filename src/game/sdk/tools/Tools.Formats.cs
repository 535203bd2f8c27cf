namespace ChalkDays.V_SDK;

// Durations as texts, shuffled lists and colours.
public static partial class Tools
{
    /// <summary>
    /// Seconds, minutes and hours, as far as they are needed; <paramref name="isShow0"/> pads each to two digits.
    /// </summary>
    public static string FormatTime(int seconds, bool isShow0 = true)
    {
        int[] parts = seconds switch
        {
            < 60 => [seconds],
            < 3600 => [seconds / 60, seconds % 60],
            _ => [seconds / 3600, seconds / 60 % 60, seconds % 60],
        };
        return string.Join(':', parts.Select(part => (isShow0 ? "{0:D2}" : "{0}").Fill(part)));
    }

    /// <summary>"01:05", or "00:01:05" in the long form. The short form leaves out zero minutes after the hours.</summary>
    public static string FormatTime1(long seconds, bool isHMSFomart = false)
    {
        long total = Math.Max(seconds, 0);
        var (hours, minutes) = (total / 3600, total / 60 % 60);
        string head = hours > 0 ? hours.ToText() + ":" : isHMSFomart ? "00:" : "";
        bool showMinutes = minutes > 0 || hours == 0 || isHMSFomart;
        return head + (showMinutes ? "{0:D2}:{1:D2}" : "{1:D2}").Fill(minutes, total % 60);
    }

    /// <summary>A shuffled copy.</summary>
    public static T[] RandomSort<T>(T[] array) => [.. RandomSortList(array)];

    /// <summary>A shuffled copy; empty for null.</summary>
    public static List<T> RandomSortList<T>(IEnumerable<T>? list)
    {
        var shuffled = new List<T>();
        foreach (var item in list ?? [])
        {
            shuffled.Insert(Dice.Range(0, shuffled.Count + 1), item);
        }

        return shuffled;
    }

    public static Color GetColorFloat(float r, float g, float b, float a = 1) => new(r, g, b, a);

    public static Color GetColor255(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>The colour of a text such as "#ffc83d" or "#fc3"; all zero when it is none.</summary>
    public static Color GetColorHex(string html)
    {
        string full = html is ['#', .. { Length: 3 or 4 } digits] ? "#" + string.Concat(digits.Select(c => $"{c}{c}")) : html;
        return Color.TryParse(full, out var color) ? color : Color.Clear;
    }
}
