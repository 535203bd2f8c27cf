using System.Buffers;

namespace ChalkDays;

/// <summary>
/// Evaluates the formulas of the tables, such as "100*1.15^7". The operators + - * and ^ are exact, while / % tan and atan
/// work in doubles. All of them group from the left, and there is no unary minus: write "0-5".
/// </summary>
public sealed partial class RPN
{
    private const string QuoteMarks = "\"'#";

    private static readonly SearchValues<char> OperatorCharacters = SearchValues.Create("()tan!*/%+-<>=&|,@^");
    private static readonly Memo<string, Operator> OperatorOf = new(text => new(Operator.ConvertOperator(text), text));

    private readonly List<object> m_tokens = [];
    private readonly Stack<Operator> _waiting = new();

    /// <summary>The <see cref="Operand"/>s and <see cref="Operator"/>s of the last formula, in postfix order.</summary>
    public IReadOnlyList<object> Tokens => m_tokens;

    /// <summary>The tokens, each followed by a comma, as they were when this was first read.</summary>
    public string RPNExpression => field ??= string.Concat(m_tokens.Select(token => $"{token},"));

    /// <summary>Whether all quotes and brackets are closed. Brackets count inside quotes too.</summary>
    public static bool IsMatching(string exp)
    {
        int quotes = 0;
        int depth = 0;
        foreach (char character in exp)
        {
            quotes ^= QuoteBit(character);
            depth += character == '(' ? 1 : character == ')' ? -1 : 0;
            if (depth < 0)
            {
                return false;
            }
        }

        return quotes == 0 && depth == 0;
    }

    /// <summary>Where, outside quotes, the first operator is, or the first <paramref name="findOpt"/>; -1 for nowhere.</summary>
    public static int FindOperator(ReadOnlySpan<char> exp, string findOpt = "")
    {
        for (int i = 0, quotes = 0; i < exp.Length; i++)
        {
            quotes ^= QuoteBit(exp[i]);
            if (quotes == 0
                && (findOpt.Length == 0 ? OperatorCharacters.Contains(exp[i]) : exp.Slice(i, 1).SequenceEqual(findOpt)))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Turns a formula into postfix order, in place of the last one. An "@" ends it early.</summary>
    /// <returns>False for a blank formula, and for one with an open quote or bracket.</returns>
    public bool Parse(string? exp)
    {
        m_tokens.Clear();
        if (string.IsNullOrWhiteSpace(exp) || !IsMatching(exp))
        {
            return false;
        }

        for (int position = 0; position < exp.Length; position++)
        {
            int length = FindOperator(exp.AsSpan(position));
            var operand = (length < 0 ? exp.AsSpan(position) : exp.AsSpan(position, length)).Trim();
            if (!operand.IsEmpty)
            {
                m_tokens.Add(new Operand(operand.ToString()));
            }

            position += length;
            if (length < 0 || exp[position] == '@')
            {
                break;
            }

            Shunt(OperatorOf[Operator.AdjustOperator(exp[position], exp, ref position)]);
        }

        while (_waiting.TryPop(out var last))
        {
            m_tokens.Add(last);
        }

        return true;
    }

    private static int QuoteBit(char character) => QuoteMarks.IndexOf(character) is >= 0 and var mark ? 1 << mark : 0;

    private void Shunt(Operator next)
    {
        bool closes = next.Type == OperatorType.RB;
        while (next.Type != OperatorType.LB && _waiting.TryPeek(out var top) && top.Type != OperatorType.LB
            && (closes || Operator.ComparePriority(next.Type, top.Type) <= 0))
        {
            m_tokens.Add(_waiting.Pop());
        }

        if (closes)
        {
            _waiting.TryPop(out _);
        }
        else
        {
            _waiting.Push(next);
        }
    }
}
