using SkiaSharp;

namespace ChalkDays.Desktop;

/// <summary>
/// Reads the bundles and parses the first pictures on other threads, while the window opens and the logo shows.
/// </summary>
internal sealed class ContentWarmer
{
    private const int IconSide = 128;

    private readonly Task<string?> _missing;

    public ContentWarmer(ContentStore store)
    {
        Store = store;
        _missing = Task.Run(FindMissing);

        // The parser's first picture takes a few hundred milliseconds, and the logo is the first that is needed.
        Icon = Task.Run(() =>
        {
            Warm(store.Resources, _ => true);
            return store.FindSprite("app_icon")?.Rasterise(IconSide, IconSide);
        });
        Icon.ContinueWith(
            _ => Warm(store.Shipped("textures"), name => name.Split('/')[0] is "title" or "kit"), TaskScheduler.Default);
    }

    public ContentStore Store { get; }

    public Task<SKImage?> Icon { get; }

    /// <exception cref="StartupException">A bundle that the game cannot do without is missing or damaged.</exception>
    public void Require()
    {
        if (_missing.Result is { } name)
        {
            throw new StartupException($"the bundle \"{name}\" in {Store.Folder} is missing or damaged");
        }
    }

    // A faulty picture ends the warming quietly; it is reported when it is drawn.
    private static void Warm(Bundle? bundle, Func<string, bool> wanted)
    {
        foreach (string name in bundle?.NamesOf<Sprite>().Where(wanted) ?? [])
        {
            bundle!.Load<Sprite>(name)!.Warm();
        }
    }

    private string? FindMissing() => Store.Resources is null
        ? "resources"
        : Array.Find(["gamedatas", "prefabs", "textures", "font"], name => Store.Shipped(name)?.AssetNames.Any() != true);
}
