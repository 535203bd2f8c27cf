using System.Collections.Concurrent;
using System.IO.Compression;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace ChalkDays.Engine;

public sealed record TextAsset(string Name, string Text);

/// <summary>
/// A zip file of assets. An asset is named by its path without the extension ("kit/dialog"), or by its bare file name
/// while no other file has it. Assets never change once loaded, so runs and threads may share a bundle.
/// </summary>
public sealed class Bundle
{
    private readonly Dictionary<string, byte[]> _files = [];
    private readonly ILookup<string, string> _pathsByName;
    private readonly ConcurrentDictionary<string, object> _assets = new();

    private Bundle(string name, ZipArchive zip)
    {
        Name = name;
        foreach (var entry in zip.Entries.Where(entry => entry.Name.Length > 0).OrderBy(entry => entry.FullName, StringComparer.Ordinal))
        {
            using var stream = entry.Open();
            byte[] bytes = new byte[checked((int)entry.Length)];
            stream.ReadExactly(bytes);
            _files[entry.FullName.Replace('\\', '/')] = bytes;
        }

        _pathsByName = _files.Keys
            .SelectMany(
                path => new[] { NameOf(path), Path.GetFileNameWithoutExtension(path) }.Distinct(), (path, key) => (path, key))
            .ToLookup(pair => pair.key, pair => pair.path);
    }

    public string Name { get; }

    /// <summary>The full name of every asset.</summary>
    public IEnumerable<string> AssetNames => _files.Keys.Select(NameOf);

    /// <summary>The bundle in that file; null when the file is missing or no bundle.</summary>
    public static Bundle? Open(string path)
    {
        try
        {
            using var zip = ZipFile.OpenRead(path);
            return new Bundle(Path.GetFileName(path), zip);
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException or OverflowException)
        {
            return null;
        }
    }

    /// <summary>The full names of the assets of one kind.</summary>
    public IEnumerable<string> NamesOf<T>() => _files.Keys.Where(path => KindOf(path) == typeof(T)).Select(NameOf);

    /// <summary>
    /// The asset of that name, or null. A folder of JSON files counts as one text: a table whose rows are kept by feature.
    /// </summary>
    /// <exception cref="InvalidCastException">The asset is of another kind.</exception>
    /// <exception cref="InvalidDataException">The asset is faulty, or the name fits several.</exception>
    public T? Load<T>(string name)
        where T : class
    {
        string[] paths = [.. _pathsByName[name]];
        string[] fitting = Array.FindAll(paths, path => KindOf(path).IsAssignableTo(typeof(T)));
        return (T?)(fitting switch
        {
            [var only] => _assets.GetOrAdd(only, Decode),
            [] when paths.Length > 0 => throw new InvalidCastException($"{Name}/{paths[0]} is no {typeof(T).Name}"),
            [] => typeof(T).IsAssignableFrom(typeof(TextAsset)) ? JoinFolder(name) : null,
            _ => _assets.GetOrAdd(
                Array.Find(fitting, path => NameOf(path) == name)
                    ?? throw new InvalidDataException($"\"{name}\" could be {string.Join(" or ", fitting)} in {Name}"),
                Decode),
        });
    }

    private static string NameOf(string path) => Path.ChangeExtension(path, null);

    private static Type KindOf(string path) => Path.GetExtension(path) switch
    {
        ".svg" => typeof(Sprite),
        ".xml" => typeof(Template),
        ".ttf" => typeof(Font),
        ".ogg" => typeof(AudioClip),
        _ => typeof(TextAsset),
    };

    private object Decode(string path) => Path.GetExtension(path) switch
    {
        ".svg" => new Sprite(NameOf(path), ReadText(path)!, () => new SvgComposer(ReadText).Compose(path)),
        ".xml" => Template.Parse($"{Name}/{path}", ReadText(path)!),
        ".ttf" => new Font(NameOf(path), _files[path]),
        ".ogg" => new AudioClip(NameOf(path), _files[path]),
        _ => new TextAsset(NameOf(path), ReadText(path)!),
    };

    private string? ReadText(string path) => _files.TryGetValue(path, out byte[]? bytes) ? Encoding.UTF8.GetString(bytes) : null;

    private object? JoinFolder(string folder)
    {
        string[] paths = [.. _files.Keys.Where(path => path.StartsWith(folder + "/", StringComparison.Ordinal)
            && Path.GetExtension(path) == ".json")];
        return paths.Length == 0 ? null : _assets.GetOrAdd(folder + "/", _ => new TextAsset(folder, Join(paths)));
    }

    private string Join(string[] paths)
    {
        var table = new JsonObject();
        foreach (string path in paths)
        {
            try
            {
                foreach (var (member, value) in JsonNode.Parse(_files[path])!.AsObject())
                {
                    if (table[member] is JsonArray rows && value is JsonArray more)
                    {
                        more.ToList().ForEach(row => rows.Add(row?.DeepClone()));
                    }
                    else
                    {
                        table[member] = value?.DeepClone();
                    }
                }
            }
            catch (JsonException error)
            {
                throw new InvalidDataException($"{Name}/{path}:{error.LineNumber + 1}: {error.Message}");
            }
        }

        return table.ToJsonString();
    }
}
