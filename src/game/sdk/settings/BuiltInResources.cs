using ChalkDays.Vantor.Core;

namespace ChalkDays.V_SDK;

/// <summary>
/// The settings records among the built-in resources: JSON files in content/resources. A record's keys and accounts default
/// to values of settings.json, so they need never be in a file that ships.
/// </summary>
public static class BuiltInResources
{
    private const string ProjectFolder = "content/resources";

    /// <summary>The folder of this build's own copies, which win over those at the root.</summary>
    public static string ChannelFolder => $"VSDK/{Tools.GetPlatformName()}/{Tools.ChannelName}";

    private static IEnumerable<string> TextNames => ContentStore.Current.Resources?.NamesOf<TextAsset>() ?? [];

    /// <summary>The text at exactly that path, or null. Another channel's copy of the same name does not count.</summary>
    public static string? ReadText(string path) =>
        TextNames.Contains(path) ? ContentStore.Current.Resources!.Load<TextAsset>(path)!.Text : null;

    /// <summary>The record at a path, by default the type's name at the root; null when it is missing or unreadable.</summary>
    public static T? Load<T>(string? path = null)
        where T : class => JsonUtil.FromJson<T>(ReadText(path ?? typeof(T).Name));

    /// <summary>The channel's own copy of a record, or else the one at the root.</summary>
    public static T? LoadForChannel<T>(string name)
        where T : class => Load<T>($"{ChannelFolder}/{name}") ?? Load<T>(name);

    public static List<T> LoadAll<T>(string folder)
        where T : class =>
        [.. TextNames.Where(name => name.StartsWith(folder + "/", StringComparison.Ordinal)).Select(Load<T>).OfType<T>()];

    /// <summary>For build tools run in the repository's root: replaces a resource file and deletes its older copies.</summary>
    public static void WriteInProject(string fileName, string text, params string[] olderCopies)
    {
        Array.ForEach(olderCopies, copy => FileUtil.DeleteFileByPath(Path.GetFullPath($"{ProjectFolder}/{copy}")));
        FileUtil.WriteFileInProject($"{ProjectFolder}/{fileName}", text);
    }
}
