using System.Globalization;

namespace ChalkDays.V_SDK;

/// <summary>National ID numbers after GB 11643: region, birth date, serial number and check character.</summary>
public static class IdNumber
{
    public const int Length = 18;
    public const int AdultAge = 18;

    // Nobody's numbers: no county has the code 0000, and the serial number is never 000.
    public const string SyntheticAdult = "110000199001010005";
    public const string SyntheticMinor = "11000020200101000X";

    private const string CheckCharacters = "10x98765432";

    private static ReadOnlySpan<int> Weights => [7, 9, 10, 5, 8, 4, 2, 1, 6, 3, 7, 9, 10, 5, 8, 4, 2];

    public static bool IsValid(string? number) =>
        number is { Length: Length }
        && number[..^1].All(char.IsAsciiDigit)
        && IsRegion(Tools.Str2Int(number[..2]))
        && BirthDate(number) is not null
        && char.ToLowerInvariant(number[^1]) == CheckCharacter(number);

    /// <summary>The holder's age on the device's date; 0 when the number holds no birth date.</summary>
    public static int Age(string? number)
    {
        if (BirthDate(number) is not { } birth)
        {
            return 0;
        }

        var clock = Run.Current.Clock;
        var today = clock.ToLocal(clock.UtcNow);
        bool beforeBirthday = (today.Month, today.Day).CompareTo((birth.Month, birth.Day)) < 0;
        return today.Year - birth.Year - (beforeBirthday ? 1 : 0);
    }

    private static bool IsRegion(int code) => code
        is (>= 11 and <= 15) or (>= 21 and <= 23) or (>= 31 and <= 37) or (>= 41 and <= 46)
        or (>= 50 and <= 54) or (>= 61 and <= 65) or 71 or 81 or 82 or 91;

    private static DateOnly? BirthDate(string? number) => number is { Length: >= 14 }
        && DateOnly.TryParseExact(number[6..14], "yyyyMMdd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            ? date
            : null;

    /// <summary>ISO 7064 MOD 11-2 over the first seventeen digits.</summary>
    private static char CheckCharacter(string number) =>
        CheckCharacters[number[..^1].Select((digit, place) => (digit - '0') * Weights[place]).Sum() % CheckCharacters.Length];
}
