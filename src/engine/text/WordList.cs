using System.Text;

namespace ChalkDays.Engine;

/// <summary>
/// Tells where a line would split a word: inside one of the listed words, or between two equal characters, which in
/// Chinese are mostly one word doubled (慢慢, 常常).
/// </summary>
internal sealed class WordList
{
    private readonly Rune[][] _words;

    public WordList(IEnumerable<string> words) =>
        _words = [.. words.Select(word => word.EnumerateRunes().ToArray()).Where(word => word.Length > 1)];

    /// <summary>One word a line; blank lines and lines that begin with "#" are skipped.</summary>
    public static WordList Parse(string text) => new(text.Split('\n')
        .Select(line => line.Trim())
        .Where(line => line.Length > 0 && !line.StartsWith('#')));

    /// <summary>For each character, whether a line that ended before it would split a word.</summary>
    public bool[] Within(IReadOnlyList<Rune> text)
    {
        var within = new bool[text.Count];
        for (int i = 1; i < text.Count; i++)
        {
            within[i] |= text[i] == text[i - 1] && LineBreaks.IsWide(text[i]) && !LineBreaks.Clings(text[i]);
        }

        foreach (var word in _words)
        {
            for (int at = 0; at + word.Length <= text.Count; at++)
            {
                if (StartsAt(text, at, word))
                {
                    Array.Fill(within, true, at + 1, word.Length - 1);
                }
            }
        }

        return within;
    }

    private static bool StartsAt(IReadOnlyList<Rune> text, int at, Rune[] word)
    {
        for (int i = 0; i < word.Length; i++)
        {
            if (text[at + i] != word[i])
            {
                return false;
            }
        }

        return true;
    }
}
