using System.Text;

namespace ChalkDays.Harness;

/// <summary>A string literal of C# source, with the calls whose arguments hold it, innermost first.</summary>
/// <param name="Text">What it says; the holes of an interpolated literal read "{…}".</param>
/// <param name="Words">Only what it says itself, without its holes.</param>
public sealed record CodeLiteral(int Line, string Text, string Words, IReadOnlyList<string> Calls);

/// <summary>
/// Reads the string literals of C# source: plain, verbatim, raw and interpolated ones, past comments and characters. A call
/// is named as written before its parenthesis ("Logger.Info", "new ArgumentException", "GA_Helper.GA_Struct"); the
/// arguments of an indexer or the body of a lambda count as no call.
/// </summary>
public sealed class CodeLiterals
{
    private readonly string _source;
    private readonly List<CodeLiteral> _found = [];
    private readonly Stack<string> _calls = new();
    private string _chain = "";
    private bool _afterDot;
    private int _at;
    private int _line = 1;

    private CodeLiterals(string source) => _source = source;

    public static IReadOnlyList<CodeLiteral> Of(string source)
    {
        var reader = new CodeLiterals(source);
        reader.Code(untilBrace: false);
        return reader._found;
    }

    private char Peek(int ahead = 0) => _at + ahead < _source.Length ? _source[_at + ahead] : '\0';

    private void Step(int count = 1)
    {
        for (int i = 0; i < count && _at < _source.Length; i++)
        {
            _line += _source[_at++] == '\n' ? 1 : 0;
        }
    }

    /// <summary>Reads code up to the end, or up to the brace that closes the hole of an interpolated literal.</summary>
    private void Code(bool untilBrace)
    {
        int depth = _calls.Count;
        while (_at < _source.Length)
        {
            char c = Peek();
            if (c == '/' && Peek(1) == '/' || c == '#' && AtLineStart())
            {
                while (_at < _source.Length && Peek() != '\n')
                {
                    Step();
                }
            }
            else if (c == '/' && Peek(1) == '*')
            {
                int end = _source.IndexOf("*/", _at + 2, StringComparison.Ordinal);
                Step((end < 0 ? _source.Length : end + 2) - _at);
            }
            else if (c == '\'')
            {
                Character();
            }
            else if (StringStart() is var (length, interpolated, verbatim, quotes) && length > 0)
            {
                Step(length);
                Literal(interpolated, verbatim, quotes);
            }
            else if (c is '(' or '[' or '{')
            {
                _calls.Push(c == '(' ? _chain : "");
                Break();
                Step();
            }
            else if (c is ')' or ']' or '}')
            {
                if (untilBrace && c == '}' && _calls.Count == depth)
                {
                    Step();
                    return;
                }

                if (_calls.Count > depth)
                {
                    _calls.Pop();
                }

                Break();
                Step();
            }
            else if (char.IsLetter(c) || c == '_' || c == '@' && char.IsLetter(Peek(1)))
            {
                int start = _at;
                Step();
                while (char.IsLetterOrDigit(Peek()) || Peek() == '_')
                {
                    Step();
                }

                string word = _source[start.._at].TrimStart('@');
                _chain = _afterDot ? $"{_chain}.{word}" : _chain == "new" ? $"new {word}" : word;
                _afterDot = false;
            }
            else if (c == '.' || c is '?' or '!' && Peek(1) == '.')
            {
                _afterDot = true;
                Step(c == '.' ? 1 : 2);
            }
            else
            {
                if (!char.IsWhiteSpace(c))
                {
                    Break();
                }

                Step();
            }
        }
    }

    private bool AtLineStart()
    {
        int i = _at - 1;
        while (i >= 0 && _source[i] is ' ' or '\t')
        {
            i--;
        }

        return i < 0 || _source[i] == '\n';
    }

    private void Break() => (_chain, _afterDot) = ("", false);

    private void Character()
    {
        Step();
        while (_at < _source.Length && Peek() != '\'' && Peek() != '\n')
        {
            Step(Peek() == '\\' ? 2 : 1);
        }

        Step();
    }

    /// <summary>The opening of a literal here: its length, and whether it is interpolated, verbatim or raw (its quotes).</summary>
    private (int Length, bool Interpolated, bool Verbatim, int Quotes)? StringStart()
    {
        int i = _at;
        bool interpolated = false, verbatim = false;
        while (i < _source.Length && _source[i] is '$' or '@')
        {
            interpolated |= _source[i] == '$';
            verbatim |= _source[i] == '@';
            i++;
        }

        if (i >= _source.Length || _source[i] != '"' || i - _at > 3)
        {
            return null;
        }

        int quotes = 0;
        while (i + quotes < _source.Length && _source[i + quotes] == '"')
        {
            quotes++;
        }

        // Two quotes are an empty literal; three or more open a raw one.
        quotes = quotes >= 3 ? quotes : 1;
        return (i - _at + quotes, interpolated, verbatim, quotes);
    }

    private void Literal(bool interpolated, bool verbatim, int quotes)
    {
        int line = _line, place = _found.Count;
        var text = new StringBuilder();
        var words = new StringBuilder();
        var calls = _calls.Where(call => call.Length > 0).ToList();
        while (_at < _source.Length)
        {
            char c = Peek();
            if (quotes > 1 && _source.AsSpan(_at).StartsWith(new string('"', quotes)))
            {
                Step(quotes);
                break;
            }

            if (quotes == 1 && c == '"')
            {
                if (verbatim && Peek(1) == '"')
                {
                    text.Append('"');
                    words.Append('"');
                    Step(2);
                    continue;
                }

                Step();
                break;
            }

            if (quotes == 1 && !verbatim && c == '\\')
            {
                text.Append(c).Append(Peek(1));
                words.Append(c).Append(Peek(1));
                Step(2);
            }
            else if (interpolated && c is '{' or '}' && Peek(1) == c)
            {
                text.Append(c);
                words.Append(c);
                Step(2);
            }
            else if (interpolated && c == '{')
            {
                text.Append("{…}");
                words.Append(' ');
                Step();
                Code(untilBrace: true);
            }
            else
            {
                text.Append(c);
                words.Append(c);
                Step();
            }
        }

        // Those in its holes were found first, yet come after it.
        _found.Insert(place, new(line, text.ToString(), words.ToString(), calls));
        Break();
    }
}
