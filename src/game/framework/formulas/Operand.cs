using System.Globalization;

namespace ChalkDays;

public enum OperandType
{
    FUNC = 1,
    DATE = 2,
    NUMBER = 3,
    BOOLEAN = 4,
    STRING = 5,
}

/// <summary>A value in a formula.</summary>
public sealed class Operand(string value)
{
    public string Value { get; } = value;

    /// <summary>Worked out on request, since evaluation has no use for it.</summary>
    public OperandType Type => ConvertOperand(Value);

    public static OperandType ConvertOperand(string text) =>
        text.Contains('(') ? OperandType.FUNC
        : IsNumber(text) ? OperandType.NUMBER
        : IsDate(text) ? OperandType.DATE
        : OperandType.STRING;

    public static bool IsNumber(object? value) => TryRead(value, out _);

    public static bool IsDate(object? value) => DateTime.TryParse(RPN.ToText(value), CultureInfo.InvariantCulture, out _);

    public override string ToString() => Value;

    /// <summary>Reads a value through its text, so a double counts with fifteen digits like everywhere else.</summary>
    internal static bool TryRead(object? value, out double number) =>
        double.TryParse(RPN.ToText(value), CultureInfo.InvariantCulture, out number);
}
