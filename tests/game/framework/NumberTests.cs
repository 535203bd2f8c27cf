/*
 * Checks decimal arithmetic on texts, the formula calculator and the short display of large
 * numbers. Random cases are worked out a second time with Exact, a whole number of units plus a
 * count of decimal places, whose text must equal the result character for character. Fixed cases
 * cover rules that such a comparison can't reach, such as operator order and unreadable input.
 */
using System.Globalization;
using System.Numerics;
using CsCheck;

namespace ChalkDays.Tests.Framework;

public sealed class NumberTests : IDisposable
{
    /// <summary>
    /// Zeros and nines are drawn more often, which favours carries and zeros at either end. Up to
    /// 45 digits go well beyond what long or decimal can hold.
    /// </summary>
    private static readonly Gen<Exact> Numbers = Gen.Select(
        Gen.Bool, Gen.String[Gen.Char["0001234567899"], 1, 45], Gen.Int[0, 12],
        (negative, digits, places) => new Exact(
            BigInteger.Parse(digits, CultureInfo.InvariantCulture) * (negative ? -1 : 1), places));

    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData(".")]
    [InlineData(",")]
    public void ArithmeticAgreesWithScaledIntegers(string decimalMark) => Gen.Select(Numbers, Numbers).Sample(
        (a, b) =>
        {
            // The culture belongs to the running thread, so it is set inside the sample, where the
            // sums are done.
            UseDecimalMark(decimalMark);
            Assert.Equal($"{a + b}", BigDecimal.Add($"{a}", $"{b}"));
            Assert.Equal($"{a - b}", BigDecimal.Sub($"{a}", $"{b}"));
            Assert.Equal($"{a * b}", BigDecimal.Mul($"{a}", $"{b}"));
            Assert.Equal((a - b).Units >= 0, BigDecimal.IsBiggerOrEqualThan($"{a}", $"{b}"));
        },
        iter: 3000,
        threads: 1);

    [Theory]
    [InlineData(".")]
    [InlineData(",")]
    public void FormulasAgreeWithScaledIntegers(string decimalMark)
    {
        // Operands stay non-negative because the formula text has no unary minus; results may
        // still fall below zero.
        var small = Gen.Select(Gen.Int[0, 999], Gen.Int[0, 2], (units, places) => new Exact(units, places));
        Gen.Select(small, small, small, small, Gen.Int[0, 100]).Sample(
            (a, b, c, d, level) =>
            {
                UseDecimalMark(decimalMark);
                // 0.25^3 becomes 25^3 = 15625 units at 6 places, so 0.015625. Level 0 gives 1,
                // even for a base of zero.
                var power = new Exact(BigInteger.Pow(c.Units, level), c.Places * level);
                Assert.Equal($"{a - (b * power) + ((a - d) * b)}", new RPN().Calculate($"{a} - {b}*{c}^{level} + ({a}-{d})*{b}"));
            },
            iter: 1000,
            threads: 1);
    }

    /// <summary>
    /// Equal operators run from left to right, powers included: 2^3^2 is 8^2 = 64, not 2^9. An
    /// unknown operator, a fractional exponent or an open bracket yields an empty text.
    /// </summary>
    [Theory]
    [InlineData("2^3^2", "64")]
    [InlineData("10/4*2", "5")]
    [InlineData("7%3", "1")]
    [InlineData("10000000000000000/2*3", "15000000000000000")]
    [InlineData("0*0.5", "0")]
    [InlineData("3<5", "")]
    [InlineData("2^1.5", "")]
    [InlineData("(2+3", "")]
    public void FormulasHaveTheirOwnRules(string formula, string value) => Assert.Equal(value, new RPN().Calculate(formula));

    [Fact]
    public void ThereIsNoUnaryMinus() => Assert.Throws<InvalidOperationException>(() => new RPN().Calculate("-5+3"));

    /// <summary>
    /// Digits past the second decimal are cut towards zero, so 999999999999999 never rounds up to
    /// the next unit.
    /// </summary>
    [Theory]
    [InlineData("", "0")]
    [InlineData("999.999", "999.99")]
    [InlineData("1000", "1K")]
    [InlineData("-1239", "-1.23K")]
    [InlineData("1050000.5", "1.05M")]
    [InlineData("999999999999999", "999.99T")]
    [InlineData("1234000000000000", "1.23 aa")]
    [InlineData("12340000000000000000", "12.34 ab")]
    public void NumbersAreShownCutOffWithAUnit(string number, string shown) =>
        Assert.Equal(shown, BigDecimal.ToScientific(number));

    [Fact]
    public void ATextThatIsNoNumberNeverThrows()
    {
        _stage.ExpectError("Error");

        Assert.Equal(
            ["abc", "", "1e5", "0"],
            [BigDecimal.Add("abc", "1"), BigDecimal.Sub("1", "1-2"), BigDecimal.Mul("1e5", "1"), BigDecimal.Mul("-", "7")]);
        Assert.False(BigDecimal.IsBiggerOrEqualThan("1.2.3", "0"));
    }

    private static void UseDecimalMark(string mark) =>
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = mark, NumberGroupSeparator = mark == "," ? "." : "," } };

    /// <summary>So many units of ten to the minus <paramref name="Places"/>.</summary>
    private readonly record struct Exact(BigInteger Units, int Places)
    {
        /// <summary>
        /// Each side is scaled by the other's places: 1.5 + 0.25 is 15*100 + 25*10 = 1750 units at
        /// 3 places, or 1.75.
        /// </summary>
        public static Exact operator +(Exact a, Exact b) =>
            new((a.Units * BigInteger.Pow(10, b.Places)) + (b.Units * BigInteger.Pow(10, a.Places)), a.Places + b.Places);

        public static Exact operator -(Exact a, Exact b) => a + (b with { Units = -b.Units });

        public static Exact operator *(Exact a, Exact b) => new(a.Units * b.Units, a.Places + b.Places);

        public override string ToString()
        {
            // Padding leaves a digit before the point: 5 units at 3 places turn into 0005, then
            // 0.005.
            string digits = BigInteger.Abs(Units).ToString(CultureInfo.InvariantCulture).PadLeft(Places + 1, '0');
            // The point goes in even at zero places, which shields the zeros of 100 from the
            // trimming.
            return (Units < 0 ? "-" : "") + digits.Insert(digits.Length - Places, ".").TrimEnd('0').TrimEnd('.');
        }
    }
}
