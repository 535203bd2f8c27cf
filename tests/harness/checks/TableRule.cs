/*
 * Reads the JSON tables shipped under "gamedatas" and reports what is wrong with them to the
 * ContentCheck it is given. Check loads each table into the class that ClassOf picks, and any
 * member that class lacks is reported at its line. Tables that yield languages then go row by row
 * through CheckText, which compares the two columns that PlacesOf scans. Each file runs inside its
 * own Try.
 */
using System.Text.RegularExpressions;

namespace ChalkDays.Harness;

/// <summary>Every member of a table's JSON has a field, and the language tables are complete.</summary>
public sealed partial class TableRule : IContentRule
{
    public void Check(ContentCheck check)
    {
        var tables = check.Content.Shipped("gamedatas")!;
        // Shared by all tables, so an ID that appears in two files is reported as taken at the
        // second.
        var seen = new HashSet<string>();
        foreach (string name in tables.AssetNames)
        {
            string file = $"gamedatas/{name}.json";
            check.Try(file, () =>
            {
                string json = tables.Load<TextAsset>(name)!.Text;
                string PlaceOf(string word) =>
                    $"{file}:{json.AsSpan(0, Math.Max(0, json.IndexOf($"\"{word}\"", StringComparison.Ordinal))).Count('\n') + 1}";

                object table = Json.Read(
                    json,
                    ClassOf(name.Split('/')[0]),
                    member => check.That(false, PlaceOf(member.Split('.')[^1]), $"unknown member {member}"));
                foreach (var row in (table as ILanguageData)?.GetLanguages() ?? [])
                {
                    string where = PlaceOf(row!.ID);
                    check.That(seen.Add(row.ID), where, $"the ID {row.ID} is taken");
                    CheckText(check, where, row, isAnalytics: table is LanguagesGA);
                }
            });
        }
    }

    /// <summary>
    /// The table's first path segment names its class. Single throws when no type, or more than
    /// one, has that name.
    /// </summary>
    private static Type ClassOf(string table) => table == "LanguageText"
        ? typeof(LanguageData)
        : typeof(GameStart).Assembly.GetTypes().Single(type => type.Name == table);

    private static void CheckText(ContentCheck check, string where, Multi_Language_Text row, bool isAnalytics)
    {
        string shown = isAnalytics ? row.Chinese : row.TranditionalChinese;
        check.That(shown.Length > 0 && row.English.Length > 0, where, $"{row.ID} lacks a column");
        // Compared as sets, so a translation may reorder or repeat its places, but not add or drop
        // one.
        check.That(PlacesOf(shown).SetEquals(PlacesOf(row.English)), where, $"the columns of {row.ID} have different places");

        // Throws for a stray brace, and for a place beyond the number of places.
        check.Try(where, () => shown.Fill(new object[PlacesOf(shown).Count]));
        string missing = check.Content.Font.Lacks(row.TranditionalChinese);
        check.That(missing.Length == 0, where, $"the font lacks {missing}");
    }

    private static HashSet<string> PlacesOf(string text) => [.. Place().Matches(text).Select(match => match.Value)];

    /// <summary>
    /// Stops before the closing brace, so "{0}" and "{0:F1}" both count as the place "{0".
    /// </summary>
    [GeneratedRegex(@"\{\d+")]
    private static partial Regex Place();
}
