namespace ChalkDays.Emoji;

/// <summary>An icon in a text. Its node has a <see cref="DisplayChildSwitchTool"/> and a child for each ID.</summary>
public sealed class Icon : Component
{
    /// <summary>A token that is no ID changes nothing.</summary>
    public void Display(string token)
    {
        if (Enum.TryParse(token, out EmojiID id))
        {
            Display(id);
        }
    }

    public void Display(EmojiID id) => Node.Require<DisplayChildSwitchTool>().Display((int)id);
}
