using System.Reflection;

namespace ChalkDays.Engine;

/// <summary>The bundles that ship beside the executable. Nothing in them changes, so runs may share a store.</summary>
/// <param name="folder">The folder of the built-in resources; the other bundles lie in its platform folder.</param>
/// <param name="code">The assemblies whose components templates may name, besides the engine's.</param>
public sealed class ContentStore(string folder, params Assembly[] code)
{
    public const string PlatformFolder = "Android";

    private readonly Memo<string, Lazy<Bundle?>> _shipped = new(path => new(() => Bundle.Open(path)));
    private Font? _font;
    private WordList? _words;
    private StyleSheet? _styles;

    /// <summary>Where the build puts the content.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "content");

    public static ContentStore Current => Run.Current.Content;

    public string Folder { get; } = Path.GetFullPath(folder);

    /// <summary>What is needed before any bundle has been loaded.</summary>
    public Bundle? Resources => Open(Path.Combine(Folder, "resources"));

    public Font Font => _font ??= Shipped("font") is { } fonts
        ? fonts.Load<Font>(fonts.NamesOf<Font>().First())!
        : throw new InvalidDataException("The font bundle is missing.");

    /// <summary>The words that a wrapped line keeps whole, from the font's "words" list.</summary>
    internal WordList Words => _words ??= WordList.Parse(Shipped("font")?.Load<TextAsset>("words")?.Text ?? "");

    internal ComponentCatalog Components { get; } = new([typeof(Node).Assembly, .. code]);

    internal StyleSheet Styles => _styles ??= new StyleSheet(FindTemplate(StyleSheet.AssetName));

    public Bundle? Shipped(string name) => Open(Path.Combine(Folder, PlatformFolder, name));

    /// <summary>The bundle in a file, or null. One that ships is read only once.</summary>
    public Bundle? Open(string path)
    {
        path = Path.GetFullPath(path);
        return path.StartsWith(Folder + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            ? _shipped[path].Value
            : Bundle.Open(path);
    }

    /// <summary>A picture that a template names.</summary>
    public Sprite? FindSprite(string name) => Resources?.Load<Sprite>(name) ?? Shipped("textures")?.Load<Sprite>(name);

    /// <summary>A template that another one names.</summary>
    public Template? FindTemplate(string name) => Shipped("prefabs")?.Load<Template>(name) ?? Resources?.Load<Template>(name);
}
