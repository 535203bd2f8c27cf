/*
 * Reads the string literals out of the compiled game assembly, picks those shaped like a text ID
 * and looks each up through ContentCheck.Text.
 */
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text.RegularExpressions;

namespace ChalkDays.Harness;

/// <summary>Every text ID that is written out in the game's code has a row.</summary>
public sealed partial class CodeTextRule : IContentRule
{
    public void Check(ContentCheck check)
    {
        using var assembly = new PEReader(File.OpenRead(typeof(GameStart).Assembly.Location));
        var metadata = assembly.GetMetadataReader();
        // Offset 0 is the heap's empty entry, so reading starts at 1 and ends at the nil handle.
        for (var handle = MetadataTokens.UserStringHandle(1); !handle.IsNil; handle = metadata.GetNextHandle(handle))
        {
            if (metadata.GetUserString(handle) is var literal && TextId().IsMatch(literal))
            {
                check.Text("src/game", literal);
            }
        }
    }

    /// <summary>
    /// The last character must be a letter or digit, so a prefix such as "UI_Title_" is not taken
    /// for an ID.
    /// </summary>
    [GeneratedRegex(@"^(UI_|Msg_|GA[._](?!Struct))[\w.]*[A-Za-z0-9]$")]
    private static partial Regex TextId();
}
