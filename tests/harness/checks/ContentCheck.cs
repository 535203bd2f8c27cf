namespace ChalkDays.Harness;

/// <summary>One thing that must hold for the content. Every class of this kind in the harness is found by itself.</summary>
public interface IContentRule
{
    /// <summary>Runs in a game that shows its title, so the tables are loaded.</summary>
    void Check(ContentCheck check);
}

/// <summary>Loads all content with the real loaders, and lists its faults.</summary>
public sealed class ContentCheck
{
    private readonly List<string> _faults = [];

    private ContentCheck()
    {
    }

    public ContentStore Content => ContentStore.Current;

    public static IReadOnlyList<string> Run()
    {
        var check = new ContentCheck();
        using var game = new Game(new() { ExpectedErrors = [""] });
        foreach (var rule in Discovery.AllOf<IContentRule>())
        {
            check.Try(rule.GetType().Name, () => rule.Check(check));
        }

        check._faults.AddRange(game.Log.Where(line => line.Level == LogLevel.Error).Select(line => $"logged: {line.Text}"));
        return [.. check._faults.Distinct()];
    }

    /// <param name="holds">What must be true.</param>
    /// <param name="where">The file and line, or the table and row.</param>
    /// <param name="otherwise">The fault.</param>
    public void That(bool holds, string where, string otherwise)
    {
        if (!holds)
        {
            _faults.Add($"{where}: {otherwise}");
        }
    }

    public void Text(string where, string id) =>
        That(LanguageManager.Instance.GetText(id) != id, where, $"there is no text \"{id}\"");

    public void Picture(string where, string name) =>
        Try(where, () => That(Content.FindSprite(name) is not null, where, $"there is no picture \"{name}\""));

    public void Template(string where, string name) =>
        Try(where, () => That(Content.FindTemplate(name) is not null, where, $"there is no template \"{name}\""));

    /// <summary>Counts what <paramref name="action"/> throws as a fault.</summary>
    public void Try(string where, Action action)
    {
        try
        {
            action();
        }
        catch (Exception error)
        {
            _faults.Add(error is TemplateException ? error.Message : $"{where}: {error.Message}");
        }
    }
}
