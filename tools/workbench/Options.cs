namespace ChalkDays.Workbench;

/// <summary>The "--name number" pairs after a command.</summary>
internal static class Options
{
    /// <summary>Null when a name is not among <paramref name="names"/>, or its number is missing or below 1.</summary>
    public static Dictionary<string, int>? Parse(string[] arguments, params string[] names)
    {
        Dictionary<string, int> options = [];
        foreach (string[] pair in arguments.Chunk(2))
        {
            if (pair is not [var name, var text] || !names.Contains(name) || !int.TryParse(text, out int number) || number < 1)
            {
                return null;
            }

            options[name] = number;
        }

        return options;
    }
}
