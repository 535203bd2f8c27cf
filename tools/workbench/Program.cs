using System.Globalization;
using ChalkDays.Workbench;

const string Usage = """
    usage: workbench COMMAND
      check                 load all content and list its faults
      shots DIR [NAME...]   write DIR/NAME.png for each screen; a name may hold * and ?
      open NAME             show that screen in a real window
    """;

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
return args switch
{
    ["check"] => Commands.Check(),
    ["shots", var folder, .. var names] => Commands.Shots(folder, names),
    ["open", var name] => Commands.Open(name),
    _ => Commands.Fail(Usage),
};
