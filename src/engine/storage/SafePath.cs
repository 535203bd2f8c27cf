using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Text.RegularExpressions;

namespace ChalkDays.Engine;

/// <summary>
/// Checks for names that come from outside: a server, an archive or the player. Every system has the same rules.
/// </summary>
public static partial class SafePath
{
    private static readonly SearchValues<char> Reserved = SearchValues.Create("/\\:*?\"<>|");

    /// <summary>Whether <paramref name="name"/> names one ordinary file, with no folder, drive or device in it.</summary>
    public static bool IsPlainFileName([NotNullWhen(true)] string? name) =>
        name is { Length: > 0 and <= 255 } and not [.., '.' or ' ']
        && !name.AsSpan().ContainsAny(Reserved)
        && !name.Any(char.IsControl)
        && !DeviceName().IsMatch(name);

    /// <summary>
    /// The full path of a relative <paramref name="name"/> in <paramref name="folder"/>; null if it could leave it.
    /// </summary>
    public static string? Confine(string folder, string? name)
    {
        if (name is null or [] or ['/' or '\\', ..])
        {
            return null;
        }

        string[] steps = [.. name.Split('/', '\\').Where(step => step is not ("" or "."))];
        return steps.Length > 0 && steps.All(IsPlainFileName) ? Path.GetFullPath(Path.Combine([folder, .. steps])) : null;
    }

    /// <summary>
    /// Whether a step of <paramref name="path"/> below <paramref name="folder"/>, the last one included, is a link that is
    /// already there. Writing through one could reach any place, whatever the name says.
    /// </summary>
    public static bool PassesThroughLink(string folder, string path)
    {
        string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        string relative = Path.GetRelativePath(root, Path.GetFullPath(path));
        string step = root;
        foreach (string name in relative.Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
        {
            step = Path.Combine(step, name);
            var info = new FileInfo(step);
            if (info.LinkTarget is not null)
            {
                return true;
            }

            if (!info.Exists && !Directory.Exists(step))
            {
                return false;
            }
        }

        return false;
    }

    /// <summary>Whether <paramref name="path"/> lies somewhere below <paramref name="folder"/>.</summary>
    public static bool IsInside(string folder, string path) => Path.GetFullPath(path).StartsWith(
        Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    [GeneratedRegex(@"^(CON|PRN|AUX|NUL|COM[0-9]|LPT[0-9]) *(\.|$)", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex DeviceName();
}
