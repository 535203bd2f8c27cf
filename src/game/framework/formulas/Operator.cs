namespace ChalkDays;

/// <summary>An operator in a formula, with the rules for reading and ranking them.</summary>
public sealed record Operator(OperatorType Type, string Value)
{
    private static readonly Memo<char, string> TextOf = new(char.ToString);

    /// <summary>The meaning of an operator's text between two operands.</summary>
    public static OperatorType ConvertOperator(string text) => text switch
    {
        "(" => OperatorType.LB,
        ")" => OperatorType.RB,
        "!" => OperatorType.NOT,
        "tan" => OperatorType.TAN,
        "atan" => OperatorType.ATAN,
        "^" => OperatorType.Ex,
        "*" => OperatorType.MUL,
        "/" => OperatorType.DIV,
        "%" => OperatorType.MOD,
        "+" => OperatorType.ADD,
        "-" => OperatorType.SUB,
        "<" => OperatorType.LT,
        "<=" => OperatorType.LE,
        ">" => OperatorType.GT,
        ">=" => OperatorType.GE,
        "=" => OperatorType.ET,
        "<>" => OperatorType.UT,
        "&" => OperatorType.AND,
        "|" => OperatorType.OR,
        "," => OperatorType.CA,
        "@" => OperatorType.END,
        _ => OperatorType.ERR,
    };

    public static OperatorType ConvertOperator(string text, bool isBinaryOperator) => (text, isBinaryOperator) switch
    {
        ("+", false) => OperatorType.PS,
        ("-", false) => OperatorType.NS,
        _ => ConvertOperator(text),
    };

    /// <summary>Whether the operator being read has something on its left: an operand, or a closed bracket.</summary>
    public static bool IsBinaryOperator(IReadOnlyCollection<object> tokens, Stack<Operator> operators, string currentOperand) =>
        currentOperand.Length > 0 || (tokens.Count > 0 && (!operators.TryPeek(out var top) || top.Type == OperatorType.RB));

    /// <summary>
    /// The whole operator that begins with <paramref name="current"/>. The position moves to its last character.
    /// </summary>
    public static string AdjustOperator(char current, string exp, ref int position)
    {
        string? longer = (current, position + 1 < exp.Length ? exp[position + 1] : ' ') switch
        {
            ('<', '=') => "<=",
            ('<', '>') => "<>",
            ('>', '=') => ">=",
            ('t', _) => "tan",
            ('a', _) => "atan",
            _ => null,
        };
        if (longer is null || !exp.AsSpan(position).StartsWith(longer))
        {
            return longer is null ? TextOf[current] : "error";
        }

        position += longer.Length - 1;
        return longer;
    }

    /// <returns>1 when <paramref name="a"/> binds tighter, 0 when both are equally strong, and otherwise -1.</returns>
    public static int ComparePriority(OperatorType a, OperatorType b) => Math.Sign(GroupOf(b) - GroupOf(a));

    public override string ToString() => Value;

    private static OperatorType GroupOf(OperatorType type) => type switch
    {
        OperatorType.ATAN => OperatorType.TAN,
        OperatorType.DIV or OperatorType.MOD => OperatorType.MUL,
        OperatorType.SUB => OperatorType.ADD,
        OperatorType.LE or OperatorType.GT or OperatorType.GE => OperatorType.LT,
        OperatorType.UT => OperatorType.ET,
        _ => type,
    };
}
