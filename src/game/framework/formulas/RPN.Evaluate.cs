using System.Globalization;

namespace ChalkDays;

public sealed partial class RPN
{
    private readonly Stack<object> _values = new();

    /// <summary>A result of <see cref="Evaluate"/> as a text that <see cref="BigDecimal"/> reads; empty for null.</summary>
    public static string ToText(object? value) => value switch
    {
        double number => BigDecimal.ToNumberText(number),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };

    /// <summary>Parses and evaluates a formula.</summary>
    /// <returns>Its value as a number text; the empty text when it does not parse or has no single value.</returns>
    /// <inheritdoc cref="Evaluate" path="/exception"/>
    public string Calculate(string? exp) => Parse(exp) ? ToText(Evaluate()) : "";

    /// <summary>
    /// The value of the parsed formula: a number text or a double. Turn it into text with <see cref="ToText"/>.
    /// </summary>
    /// <returns>Null unless exactly one value remains.</returns>
    /// <exception cref="InvalidOperationException">An operand is missing, or no number where one is needed.</exception>
    public object? Evaluate()
    {
        _values.Clear();
        foreach (object token in m_tokens)
        {
            if ((token is Operator { Type: var type } ? Apply(type) : ((Operand)token).Value) is not (null or "") and var value)
            {
                _values.Push(value);
            }
        }

        return _values.Count == 1 ? _values.Pop() : null;
    }

    private static double Number(object value, string otherwise) =>
        Operand.TryRead(value, out double number) ? number : throw new InvalidOperationException(otherwise);

    private static string Power(object left, object right)
    {
        const string NoNumbers = "幂运算的两个操作数必须均为数字";
        float baseValue = (float)Number(left, NoNumbers);
        _ = Number(right, NoNumbers);
        return int.TryParse(ToText(right), CultureInfo.InvariantCulture, out int ex)
            ? BigDecimal.PowWithCatch(baseValue, ex)
            : "";
    }

    private static object Combine(OperatorType type, object right, object left) => type switch
    {
        OperatorType.ADD => BigDecimal.Add(ToText(left), ToText(right)),
        OperatorType.SUB => BigDecimal.Sub(ToText(left), ToText(right)),
        OperatorType.MUL => BigDecimal.Mul(ToText(left), ToText(right)),
        OperatorType.DIV => Number(left, "除运算的两个操作数必须均为数字") / Number(right, "除运算的两个操作数必须均为数字"),
        OperatorType.MOD => Number(left, "余运算的两个操作数必须均为数字") % Number(right, "余运算的两个操作数必须均为数字"),
        _ => Power(left, right),
    };

    /// <summary>Takes the operator's operands and gives its result. Comparisons and logic do neither.</summary>
    private object? Apply(OperatorType type) => type switch
    {
        OperatorType.TAN => Math.Tan(double.DegreesToRadians(Number(_values.Pop(), "正切运算的1个操作数必须均为角度数字"))),
        OperatorType.ATAN => Math.Atan(Number(_values.Pop(), "反正切运算的1个操作数必须均为数字")),
        >= OperatorType.Ex and <= OperatorType.SUB => Combine(type, right: _values.Pop(), left: _values.Pop()),
        _ => null,
    };
}
