using System.Collections.Immutable;

namespace ChalkDays;

// Numbers as the player reads them: two decimals at most, cut off and never rounded.
public static partial class BigDecimal
{
    /// <summary>The most digits that the one-letter units cover.</summary>
    private const int OneLetterDigits = 15;

    private static readonly ImmutableArray<string> unit = ["NULL", "K", "M", "B", "T"];

    /// <summary>"999.99", "1.23K", then M, B and T, and from sixteen digits on "1.23 aa", "1.23 ab" and so forth.</summary>
    public static string ToScientific(string? originValue)
    {
        if (string.IsNullOrEmpty(originValue))
        {
            return "0";
        }

        if (!IsNumber(originValue))
        {
            Logger.Error("ToScientific : Number input Error, value=" + originValue);
            return "0";
        }

        var number = new DecimalText(originValue);
        int digits = number.Whole.Length;
        return digits <= 3 ? SubFloat(originValue, 2, subFloatZero: true)
            : digits > OneLetterDigits ? ToScientific_AA(originValue, OneLetterDigits)
            : Leading(number, GroupSize(digits)) + unit[(digits - 1) / 3];
    }

    /// <summary>The two-letter form, in which "aa" begins after <paramref name="ignoreLeftIntIndex"/> digits.</summary>
    /// <returns>The empty text unless the value begins with four digits.</returns>
    public static string ToScientific_AA(string value, int ignoreLeftIntIndex)
    {
        int start = value.StartsWith('-') ? 1 : 0;
        int run = value.AsSpan(start).IndexOfAnyExcept(Digits);
        var number = new DecimalText(run < 0 ? value : value.AsSpan(0, start + run));
        int counted = Math.Max(0, number.Whole.Length - ignoreLeftIntIndex);
        return number.Whole.Length < 4 ? "" : $"{Leading(number, GroupSize(counted))} {GetAABB((counted - 1) / 3)}";
    }

    /// <summary>"1.23E+4"; a value of fewer than four whole digits stays as it is.</summary>
    /// <exception cref="ArgumentException">The value is empty.</exception>
    public static string ToScientific_E(string? value)
    {
        var number = new DecimalText(string.IsNullOrEmpty(value) ? throw new ArgumentException("Number Arg Error") : value);
        return number.Whole.Length < 4 ? value : $"{Leading(number, 1)}E+{number.Whole.Length - 1}";
    }

    /// <summary>"aa" for 0, "ab" for 1, up to "zz" for 675, and then round again.</summary>
    public static string GetAABB(int level) => Number2Letters(level / 26) + Number2Letters(level % 26);

    public static string Number2Letters(float index) => char.ToString((char)('a' + (int)(index % 26)));

    private static int GroupSize(int digits) => digits % 3 == 0 ? 3 : digits % 3;

    /// <summary>The first <paramref name="whole"/> digits, with the next two as decimals.</summary>
    private static string Leading(DecimalText number, int whole)
    {
        var digits = number.Whole[..Math.Min(number.Whole.Length, whole + 2)];
        return DecimalText.Write(number.IsNegative, digits, digits.Length - whole, toInt: false);
    }
}
