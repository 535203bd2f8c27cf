/*
 * Keeps settings as strings and hands them out as text, booleans or numbers. The readers all go
 * through getValue, which looks into allValues only while isFetchComplete is set, and otherwise
 * returns an empty string, as it does for an unknown key. Code that fills allValues must therefore
 * also set the flag, or the values stay hidden.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace ChalkDays.V_SDK;

/// <summary>Values that a remote configuration service could supply. None is connected, so every read is empty.</summary>
public static partial class RemoteConfig
{
    private static readonly RunLocal<Dictionary<string, string>> Values = new(() => []);
    private static readonly RunLocal<bool> FetchComplete = new();
    private static readonly RunLocal<bool> ServiceStarted = new();

    public static Dictionary<string, string> allValues => Values.Value;

    /// <summary>A fetch has filled <see cref="allValues"/>.</summary>
    public static bool isFetchComplete { get => FetchComplete.Value; set => FetchComplete.Value = value; }

    public static bool isFirebaseInitSuc { get => ServiceStarted.Value; set => ServiceStarted.Value = value; }

    [GeneratedRegex("^(1|true|t|yes|y|on)$", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex booleanTruePattern { get; }

    /// <summary>
    /// The empty alternative at the end lets an empty value match, so GetBoolean returns false for
    /// a missing key or before a fetch, where it would otherwise throw.
    /// </summary>
    [GeneratedRegex("^(0|false|f|no|n|off|)$", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex booleanFalsePattern { get; }

    public static string GetString(string key) => getValue(key);

    /// <summary>The JSON of the channels' <see cref="VersionInfos"/>.</summary>
    public static string GetVersion() => GetString("Version");

    /// <exception cref="FormatException">The value is neither a yes nor a no.</exception>
    public static bool GetBoolean(string key) => getValue(key) switch
    {
        var value when booleanTruePattern.IsMatch(value) => true,
        var value when booleanFalsePattern.IsMatch(value) => false,
        var value => throw new FormatException("ConfigValue '{0}' is not a boolean value".Fill(value)),
    };

    /// <summary>
    /// Needs a value that is present: the empty string from a missing key or an unfinished fetch
    /// throws a FormatException, and so it does in DoubleValue.
    /// </summary>
    public static long LongValue(string key) => long.Parse(getValue(key), CultureInfo.InvariantCulture);

    /// <summary>
    /// The invariant culture fixes the point as decimal separator, so "1.5" is read alike under
    /// every device language.
    /// </summary>
    public static double DoubleValue(string key) => double.Parse(getValue(key), CultureInfo.InvariantCulture);

    private static string getValue(string key)
    {
        if (isFetchComplete)
        {
            return allValues.GetValueOrDefault(key, "");
        }

        Logger.Info("FirebaseRemoteConfig is not FetchComplete");
        return "";
    }
}
