using System.Text;
using System.Text.RegularExpressions;

namespace ChalkDays;

/// <summary>
/// One message of a typewriter: rich text that appears a character at a time, with its tags kept whole and closed.
/// </summary>
public sealed partial class MessageForWritter(string? text)
{
    private readonly List<char> _OpenedTags = [];
    private StringBuilder? _Buffer;
    private float _writeSpeed = 10;
    private float _waitForComplete;
    private float _writterTimer;
    private float _delayTimer;
    private int changeValueStrippedLength;
    private (int Count, string Text) _shown = (0, "");

    public string _text { get; } = text ?? "";

    public bool _isComplete { get; private set; }

    /// <summary>Speeds up the typing and the pause after it.</summary>
    public float _accelMult { get; set; }

    /// <param name="writeSpeed">Visible characters a second.</param>
    /// <param name="waitForComplete">The seconds from the last character to completion.</param>
    public void Init(float writeSpeed, float waitForComplete)
    {
        _Buffer = new();
        changeValueStrippedLength = Tag().Replace(_text, "").Length;
        (_isComplete, _writterTimer, _delayTimer, _accelMult) = (false, 0, 0, 1);
        (_writeSpeed, _waitForComplete) = (writeSpeed, waitForComplete);
    }

    /// <summary>Types on for one frame, and returns the text to show.</summary>
    public string Update()
    {
        if (_text.Length == 0 || _Buffer is null)
        {
            _isComplete = true;
            return "";
        }

        float seconds = Time.Delta * _accelMult;
        _writterTimer += seconds * _writeSpeed;
        int count = Math.Min((int)_writterTimer, changeValueStrippedLength);
        if (count == changeValueStrippedLength)
        {
            _delayTimer += seconds;
            _isComplete |= _waitForComplete <= _delayTimer;
        }

        if (count != _shown.Count)
        {
            _shown = (count, Append(_Buffer.Clear(), count).ToString());
        }

        return _shown.Text;
    }

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Tag();

    [GeneratedRegex("</[^>]*>")]
    private static partial Regex ClosingTag();

    private StringBuilder Append(StringBuilder buffer, int visible)
    {
        _OpenedTags.Clear();
        int at = 0;
        while (visible > 0 && at < _text.Length)
        {
            int tagEnd = _text[at] == '<' ? _text.IndexOf('>', at) : -1;
            if (tagEnd < 0)
            {
                // A "<" that opens no tag takes its turn unseen.
                buffer.Append(_text[at], _text[at] == '<' ? 0 : 1);
                (at, visible) = (at + 1, visible - 1);
                continue;
            }

            NoteTag(_text[at + 1]);
            buffer.Append(_text, at, tagEnd + 1 - at);
            at = tagEnd + 1;
        }

        for (var tag = ClosingTag().Match(_text, at); tag.Success && _OpenedTags.Count > 0; tag = tag.NextMatch())
        {
            if (tag.Value[2] == _OpenedTags[^1])
            {
                buffer.Append(tag.Value);
                NoteTag('/');
            }
        }

        return buffer;
    }

    private void NoteTag(char first)
    {
        if (first != '/')
        {
            _OpenedTags.Add(first == '#' ? 'c' : first);
        }
        else if (_OpenedTags.Count > 0)
        {
            _OpenedTags.RemoveAt(_OpenedTags.Count - 1);
        }
    }
}
