namespace ChalkDays;

/// <summary>The screens of one manager, each made from its template on first use and kept for the run.</summary>
/// <param name="startsHidden">A new screen stays inactive, whatever its template says.</param>
internal sealed class ScreenCache<TName, TScreen>(bool startsHidden = false)
    where TName : struct, Enum
    where TScreen : ScreenBase<TName>
{
    private readonly Dictionary<string, Template> _templates = [];
    private readonly OrderedDictionary<TName, TScreen> _screens = [];

    /// <summary>The screens made so far, oldest first.</summary>
    public IEnumerable<TScreen> All => _screens.Values;

    /// <exception cref="InvalidOperationException">There is no template of that name.</exception>
    public TScreen GetOrCreate(TName name)
    {
        if (!_screens.TryGetValue(name, out var screen))
        {
            screen = TemplateOf(name.ToString()).Instantiate(active: startsHidden ? false : null).Require<TScreen>();
            screen.Node.SetParent(screen.Panel);
            _screens.Add(name, screen);
            screen.Init(name);
        }

        return screen;
    }

    public TScreen? Find(TName name) => FindOrWarn(name, "不存在已打开窗口：");

    public TScreen? FindToClose(TName name) => FindOrWarn(name, "不存在可关闭窗口：");

    private TScreen? FindOrWarn(TName name, string warning)
    {
        if (!_screens.TryGetValue(name, out var screen))
        {
            Logger.Warning(warning + name);
        }

        return screen;
    }

    private Template TemplateOf(string name)
    {
        lock (_templates)
        {
            return _templates[name] = _templates.GetValueOrDefault(name)
                ?? AssetBundleManager.Instance.LoadAsset<Template>(AssetBundleNames.prefabs, name)
                ?? throw new InvalidOperationException($"There is no template {name}.");
        }
    }
}
