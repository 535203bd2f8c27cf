using System.Diagnostics.CodeAnalysis;

namespace ChalkDays;

/// <summary>
/// Exact arithmetic on decimal texts such as "12" and "-3.5", in which the game keeps its large numbers. The empty text
/// counts as 0. A text that is no number is logged and never throws.
/// </summary>
public static partial class BigDecimal
{
    /// <returns>The sum; <paramref name="a"/> when either is no number.</returns>
    /// <param name="lossToInt">Drops the fraction, unless the signs differ or an operand is "0".</param>
    public static string Add(string a, string b, bool lossToInt = false)
    {
        if (!IsNumber(a) || !IsNumber(b))
        {
            Logger.Error($"BigDecimal Add : Type Error , a = {a} , b = {b}");
            return a!;
        }

        return a == "0" ? b : b == "0" ? a : Sum(a, b, subtract: false, lossToInt);
    }

    /// <returns>The difference; the empty text when either is no number.</returns>
    /// <param name="lossToInt">Drops the fraction, unless the signs differ.</param>
    public static string Sub(string a, string b, bool lossToInt = false)
    {
        if (!IsNumber(a) || !IsNumber(b))
        {
            Logger.Info("Type Error");
            return "";
        }

        return Sum(a, b, subtract: true, lossToInt);
    }

    /// <returns>The product; <paramref name="mulA"/> when either is no number.</returns>
    /// <param name="subToInt">Drops the fraction.</param>
    public static string Mul(string mulA, string mulB, bool subToInt = false)
    {
        if (!IsNumber(mulA) || !IsNumber(mulB))
        {
            Logger.Info($"Mul Type Error , a = {mulA} , b = {mulB}");
            return mulA!;
        }

        return DecimalText.Product(new(mulA), new(mulB), subToInt);
    }

    /// <summary>The exact power of the first seven significant digits of <paramref name="a"/>.</summary>
    /// <returns>The empty text for a negative exponent or a base that is not finite.</returns>
    public static string Pow(float a, int ex) => HasPower(a, ex) ? DecimalText.Power(new(ToNumberText(a)), ex) : "";

    /// <summary>A power through <see cref="PowCatch"/>; above the exponent 100 it keeps that many decimals.</summary>
    public static string PowWithCatch(float a, int ex, int allowError = 10) => PowCatch.TryGetValue(a, ex, allowError);

    /// <returns>False also when either is no number.</returns>
    public static bool IsBiggerOrEqualThan(string? a, string? b)
    {
        if (!IsNumber(a) || !IsNumber(b))
        {
            Logger.Error($"IsBiggerThan Number Error ,比较的两者并非都是合法数字,{a} {b}");
            return false;
        }

        return DecimalText.Compare(new(a), new(b)) >= 0;
    }

    /// <summary>Cuts off, without rounding, all but <paramref name="fLength"/> decimals.</summary>
    /// <param name="subFloatZero">Also removes the zeros, and then the point, that are left at the end.</param>
    public static string SubFloat(string number, int fLength, bool subFloatZero = true)
    {
        if (!IsNumber(number) || fLength < 0 || number.IndexOf('.') is not (>= 0 and var point))
        {
            return number!;
        }

        var kept = number.AsSpan(0, point + 1 + Math.Min(fLength, number.Length - point - 1));
        kept = subFloatZero ? kept.TrimEnd('0').TrimEnd('.') : kept;
        return kept is "" or "-" or "-0" ? "0" : kept.Length == number.Length ? number : kept.ToString();
    }

    /// <summary>Puts a point after the first <paramref name="insertPtr"/> digits, a count that may be negative.</summary>
    /// <param name="subToInt">Drops the digits after the point.</param>
    public static string InsertFloatPoint(string forInsert, int insertPtr, bool subToInt = false)
    {
        if (forInsert.Contains('.'))
        {
            Logger.Error($"InsertFloatPointError : {forInsert} has float value");
            return forInsert;
        }

        var digits = forInsert.AsSpan().TrimStart('-');
        return insertPtr >= digits.Length
            ? forInsert
            : DecimalText.Write(digits.Length < forInsert.Length, digits, digits.Length - insertPtr, subToInt);
    }

    /// <summary>A float as an operand: seven significant digits, and never an exponent.</summary>
    public static string ToNumberText(float value) => DecimalText.WithoutExponent(value.ToText());

    /// <summary>A double as an operand: fifteen significant digits, and never an exponent.</summary>
    public static string ToNumberText(double value) => DecimalText.WithoutExponent(value.ToText());

    private static bool IsNumber([NotNullWhen(true)] string? value) => CheckNumber(value).IsNumber;

    private static string Sum(string a, string b, bool subtract, bool lossToInt) =>
        DecimalText.Sum(new(a), new(b), subtract, lossToInt && a.StartsWith('-') == b.StartsWith('-'));

    private static bool HasPower(float a, int ex)
    {
        bool defined = ex >= 0 && float.IsFinite(a);
        if (!defined)
        {
            Logger.Error("BigDecimal Pow : no exact power , a = {0} , ex = {1}".Fill(a, ex));
        }

        return defined;
    }
}
