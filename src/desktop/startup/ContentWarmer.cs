using SkiaSharp;

namespace ChalkDays.Desktop;

/// <summary>
/// Reads the bundles and parses the pictures on other threads, while the window opens and the logo and the title show.
/// Left to their first drawing, the pictures of one screen would stall it for up to half a second.
/// </summary>
internal sealed class ContentWarmer
{
    private const int IconSide = 128;

    /// <summary>The folders whose pictures a player meets first, in that order.</summary>
    private static readonly string[] FirstSeen = ["title/", "kit/", "icons/", "map/", "tutorial/", "riddle/covers/", "classroom/"];

    /// <summary>Parts are never drawn alone, and a level's one large picture is first drawn behind the fade to black.</summary>
    private static readonly string[] LeftAlone = ["parts", "levels"];

    private readonly Task<string?> _missing;

    public ContentWarmer(ContentStore store)
    {
        Store = store;
        _missing = Task.Run(FindMissing);

        // The parser's first picture takes a few hundred milliseconds, and the logo is the first that is needed.
        Icon = Task.Run(() =>
        {
            Warm(store.Resources);
            return store.FindSprite("app_icon")?.Rasterise(IconSide, IconSide);
        });
        Icon.ContinueWith(
            _ =>
            {
                Warm(store.Shipped("textures"));
                SpareMemory.AfterWarming();
            },
            TaskScheduler.Default);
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
    private static void Warm(Bundle? bundle)
    {
        var shown = bundle?.NamesOf<Sprite>().Where(name => !name.Split('/').Intersect(LeftAlone).Any()) ?? [];
        foreach (string name in shown.OrderBy(Turn))
        {
            bundle!.Load<Sprite>(name)!.Warm();
        }
    }

    private static int Turn(string name) =>
        FirstSeen.TakeWhile(folder => !name.StartsWith(folder, StringComparison.Ordinal)).Count();

    private string? FindMissing() => Store.Resources is null
        ? "resources"
        : Array.Find(["gamedatas", "prefabs", "textures", "font"], name => Store.Shipped(name)?.AssetNames.Any() != true);
}
