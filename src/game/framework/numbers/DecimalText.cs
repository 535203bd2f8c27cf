/*
 * Does the digit work behind BigDecimal, whose arithmetic checks its texts first. The constructor
 * only slices the text, so a value is a view of the caller's characters. Sum adds column by
 * column, while Product and Power take the point out, multiply integers and count the decimals
 * separately. Their digits all end in the span overload of Write, which puts the point back, trims
 * idle zeros and sets the sign.
 */
using System.Globalization;
using System.Numerics;

namespace ChalkDays;

/// <summary>A checked number text taken apart, without its idle zeros. The arithmetic allocates only its result.</summary>
internal readonly ref struct DecimalText
{
    private const int StackDigits = 512;

    /// <summary>So many digits always fit into a <see cref="ulong"/>.</summary>
    private const int MachineDigits = 19;

    public DecimalText(ReadOnlySpan<char> text)
    {
        var digits = text.TrimStart('-');
        int point = digits.IndexOf('.');
        Whole = (point < 0 ? digits : digits[..point]).TrimStart('0');
        Fraction = point < 0 ? [] : digits[(point + 1)..].TrimEnd('0');
        // Zero keeps no digits after trimming, so "-0.00" is not negative and compares equal to
        // "0".
        IsNegative = digits.Length < text.Length && Length > 0;
    }

    /// <summary>Never true for zero.</summary>
    public bool IsNegative { get; }

    /// <summary>Empty for a magnitude below 1.</summary>
    public ReadOnlySpan<char> Whole { get; }

    public ReadOnlySpan<char> Fraction { get; }

    private int Length => Whole.Length + Fraction.Length;

    /// <summary>
    /// Of two negatives, the one with the greater magnitude is the smaller number, hence the
    /// swapped operands.
    /// </summary>
    public static int Compare(DecimalText a, DecimalText b) =>
        a.IsNegative != b.IsNegative ? (a.IsNegative ? -1 : 1)
        : a.IsNegative ? CompareMagnitudes(b, a)
        : CompareMagnitudes(a, b);

    /// <summary>
    /// Subtracting flips the second sign; unlike signs then take the smaller magnitude from the
    /// larger, so no borrow is left over. For 2 - 3.5 the operands swap, the columns give 015 with
    /// one place, and the flipped sign makes it "-1.5".
    /// </summary>
    public static string Sum(DecimalText a, DecimalText b, bool subtract, bool toInt)
    {
        bool secondIsNegative = b.IsNegative != subtract;
        int sign = a.IsNegative == secondIsNegative ? 1 : -1;
        bool swap = CompareMagnitudes(a, b) < 0;
        var larger = swap ? b : a;
        var smaller = swap ? a : b;
        int places = Math.Max(a.Fraction.Length, b.Fraction.Length);
        // The extra leading column takes the last carry, as in 9 + 1; Write trims it when it stays
        // 0.
        int length = 1 + larger.Whole.Length + places;
        Span<char> digits = length <= StackDigits ? stackalloc char[length] : new char[length];
        for (int i = 0, carry = 0; i < length; i++)
        {
            // Lies between -10 and 19, so a carry of -1 or 1 is enough to leave a single digit.
            int column = larger.DigitAt(i - places) + (sign * smaller.DigitAt(i - places)) + carry;
            carry = column < 0 ? -1 : column > 9 ? 1 : 0;
            digits[length - 1 - i] = (char)('0' + column - (carry * 10));
        }

        return Write(swap ? secondIsNegative : a.IsNegative, digits, places, toInt);
    }

    public static string Product(DecimalText a, DecimalText b, bool toInt)
    {
        bool negative = a.IsNegative != b.IsNegative;
        int places = a.Fraction.Length + b.Fraction.Length;
        // Two factors of 19 digits give at most 38, which a UInt128 holds; longer ones need
        // BigInteger.
        return a.Length <= MachineDigits && b.Length <= MachineDigits
            ? Write(negative, (UInt128)a.SmallDigits() * b.SmallDigits(), 2 * MachineDigits, places, toInt)
            : Write(negative, a.Digits() * b.Digits(), a.Length + b.Length, places, toInt);
    }

    /// <summary>
    /// 1.5 to the power 2 is 15 * 15 = 225 with two places, "2.25". The extra digit of room serves
    /// exponent 0, where the lengths multiply to 0 but the result is 1.
    /// </summary>
    public static string Power(DecimalText a, int exponent) => Write(
        a.IsNegative && int.IsOddInteger(exponent),
        BigInteger.Pow(a.Digits(), exponent),
        (a.Length * exponent) + 1,
        a.Fraction.Length * exponent,
        toInt: false);

    /// <summary>The tidy text of <paramref name="digits"/> with the point that many places from their right end.</summary>
    public static string Write(bool negative, ReadOnlySpan<char> digits, int places, bool toInt)
    {
        // With more places than digits the whole part is empty and zeros fill the gap: "5" with 3
        // places gives "0.005".
        int point = Math.Max(0, digits.Length - places);
        var whole = digits[..point].TrimStart('0');
        var fraction = toInt ? [] : digits[point..].TrimEnd('0');
        if (fraction.IsEmpty)
        {
            return whole.IsEmpty ? "0" : string.Concat(negative ? "-" : "", whole);
        }

        return whole.IsEmpty
            ? string.Concat(negative ? "-0." : "0.", new string('0', Math.Max(0, places - digits.Length)), fraction)
            : string.Concat(negative ? "-" : "", whole, ".", fraction);
    }

    /// <summary>A float's or double's text with its exponent, if it has one, written out: "5E+3" gives "5000".</summary>
    public static string WithoutExponent(string text)
    {
        int mark = text.IndexOf('E');
        if (mark < 0)
        {
            return text == "-0" ? "0" : text;
        }

        var mantissa = new DecimalText(text.AsSpan(0, mark));
        // "1.5E-3" has 1 + 3 = 4 places and gives "0.0015"; a negative count becomes zeros after
        // the digits.
        int places = mantissa.Fraction.Length - int.Parse(text.AsSpan(mark + 1), CultureInfo.InvariantCulture);
        string digits = string.Concat(mantissa.Whole, mantissa.Fraction, new string('0', Math.Max(0, -places)));
        return Write(mantissa.IsNegative, digits, Math.Max(0, places), toInt: false);
    }

    private static string Write<T>(bool negative, T magnitude, int mostDigits, int places, bool toInt)
        where T : ISpanFormattable
    {
        Span<char> digits = mostDigits <= StackDigits ? stackalloc char[mostDigits] : new char[mostDigits];
        magnitude.TryFormat(digits, out int length, default, CultureInfo.InvariantCulture);
        return Write(negative, digits[..length], places, toInt);
    }

    /// <summary>
    /// Relies on the trimming: without leading zeros a longer whole part is larger. Fractions
    /// compare from the left, so .5 beats .45.
    /// </summary>
    private static int CompareMagnitudes(DecimalText a, DecimalText b) =>
        a.Whole.Length != b.Whole.Length ? a.Whole.Length - b.Whole.Length
        : a.Whole.SequenceCompareTo(b.Whole) is not 0 and var order ? order
        : a.Fraction.SequenceCompareTo(b.Fraction);

    /// <summary>The digit that counts ten to the <paramref name="power"/>.</summary>
    private int DigitAt(int power) => power >= 0
        ? power < Whole.Length ? Whole[^(power + 1)] - '0' : 0
        : -power <= Fraction.Length ? Fraction[-power - 1] - '0' : 0;

    /// <summary>
    /// Callers check Length against MachineDigits first, or the value could overflow. 12.5 gives
    /// 125.
    /// </summary>
    private ulong SmallDigits()
    {
        ulong value = 0;
        for (int power = Whole.Length - 1; power >= -Fraction.Length; power--)
        {
            value = (value * 10) + (ulong)DigitAt(power);
        }

        return value;
    }

    /// <summary>The magnitude with its point taken out.</summary>
    private BigInteger Digits()
    {
        // Also takes zero, whose empty digits BigInteger.Parse would refuse.
        if (Length <= MachineDigits)
        {
            return SmallDigits();
        }

        Span<char> digits = Length <= StackDigits ? stackalloc char[Length] : new char[Length];
        Whole.CopyTo(digits);
        Fraction.CopyTo(digits[Whole.Length..]);
        return BigInteger.Parse(digits, NumberStyles.None, CultureInfo.InvariantCulture);
    }
}
