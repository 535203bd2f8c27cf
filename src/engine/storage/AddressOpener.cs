namespace ChalkDays.Engine;

/// <summary>The one way to show a web page in the player's browser.</summary>
public static class AddressOpener
{
    /// <summary>The absolute http or https address in <paramref name="text"/>; null for anything else.</summary>
    public static Uri? Parse(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" && !text.Any(char.IsControl)
            ? address
            : null;

    /// <summary>Opens a web address. An empty one opens nothing, and any other kind is refused with a warning.</summary>
    public static bool Open(string? text)
    {
        if (Parse(text) is { } address)
        {
            Run.Current.Host.Browse(address);
            return true;
        }

        if (!string.IsNullOrEmpty(text))
        {
            Logger.Warning($"Not a web address, so not opened: {text}");
        }

        return false;
    }
}
