using System.Globalization;
using ChalkDays.Workbench;

const string Usage = """
    usage: workbench COMMAND
      check                 load all content and list its faults
      shots DIR [NAME...]   write DIR/NAME.png for each screen; a name may hold * and ?
      open NAME             show that screen in a real window
      play [--days N] [--seed N]
                            let an automatic player play a new game, and print when each milestone fell
      monkey [--steps N] [--seed N]
                            random input, pauses, clock jumps and restarts, in a new, a middle and a late game
      classroom DIR         put a saved game with a full classroom into that data folder
      bench                 measure time and memory in a full classroom, in a real window
    """;

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
return args switch
{
    ["check"] => Commands.Check(),
    ["shots", var folder, .. var names] => Commands.Shots(folder, names),
    ["open", var name] => Commands.Open(name),
    ["play", .. var rest] when Options.Parse(rest, "--days", "--seed") is { } options => PlayCommand.Run(options),
    ["monkey", .. var rest] when Options.Parse(rest, "--steps", "--seed") is { } options => MonkeyCommand.Run(options),
    ["classroom", var folder] => FullClassroom.Save(folder),
    ["bench"] => BenchCommand.Run(),
    _ => Commands.Fail(Usage),
};
