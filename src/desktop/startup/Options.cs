/*
 * Turns the command line into options, and those into checked settings. Parse takes one option and
 * its value off the front and recurses on the rest, so the order is free, while a repeated option
 * or a value that is empty or starts with a dash throws. ReadSettings then lays the optional file
 * over the shipped one.
 */
namespace ChalkDays.Desktop;

/// <summary>What the command line can change.</summary>
public sealed record Options
{
    public const string Usage = "usage: ChalkDays [--data DIR] [--settings FILE]";

    /// <summary>
    /// Without DoNotVerify, a folder that does not exist yet would come back empty, leaving a
    /// relative path.
    /// </summary>
    public string DataFolder { get; init; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "ChalkDays");

    /// <summary>A JSON file to lay over settings.json.</summary>
    public string? SettingsFile { get; init; }

    /// <exception cref="StartupException">An option is unknown or lacks its value.</exception>
    public static Options Parse(ReadOnlySpan<string> arguments) => arguments switch
    {
        [] => new(),
        ["--data", [not '-', ..] folder, .. var rest] when !rest.Contains("--data") => Parse(rest) with { DataFolder = folder },
        ["--settings", [not '-', ..] file, .. var rest] when !rest.Contains("--settings") =>
            Parse(rest) with { SettingsFile = file },
        ["--data" or "--settings", ..] => throw new StartupException($"{arguments[0]} takes one value, once ({Usage})"),
        _ => throw new StartupException($"there is no option {arguments[0]} ({Usage})"),
    };

    /// <exception cref="StartupException">A settings file is missing or faulty.</exception>
    public Settings ReadSettings()
    {
        string shippedFile = Path.Combine(AppContext.BaseDirectory, "settings.json");
        var shipped = Read(shippedFile, Settings.Parse);
        // With runs as the parser here, so its InvalidDataException is reported under the
        // overlay's path.
        var settings = SettingsFile is null ? shipped : Read(SettingsFile, shipped.With);
        try
        {
            // Checked only after merging, since the overlay can change what the shipped file set.
            LocalDataManager.CheckKeys(settings);
            settings.CheckPorts();
            return settings;
        }
        catch (InvalidDataException error)
        {
            throw new StartupException($"{SettingsFile ?? shippedFile}: {error.Message}");
        }
    }

    private static Settings Read(string path, Func<string, Settings> parse)
    {
        // Reading a folder as a file would otherwise fail with a misleading message about denied
        // access.
        if (Directory.Exists(path))
        {
            throw new StartupException($"{path} is a folder, not a settings file");
        }

        try
        {
            return parse(File.ReadAllText(path));
        }
        catch (Exception error) when (error is InvalidDataException || SafeFile.IsFileError(error))
        {
            throw new StartupException($"{path}: {error.Message}");
        }
    }
}
