/*
 * Maps the command line to one command and returns that command's exit code to the shell. The
 * patterns check the number of arguments, and the guards parse the options. A parser that returns
 * null makes its arm fail to match, so malformed options end in the usage text and exit code 1,
 * just like an unknown command.
 */
using System.Globalization;
using ChalkDays.Workbench;

// The budgets named here repeat the numbers in BenchCommand by hand, so change both together.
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
      bench [--size W H]    measure time and memory on the way to a full classroom and in it, in a real window of
                            that size (1136 x 640 by default), beside a bare loop; a figure over its budget is
                            named and fails the run: step_ms 0.1, alloc_bytes 2000, frame_ms 6, frame_p99_ms 12 and
                            rss_mb 280 (at 1136 x 640 only), growth_mb 5, first_frame_ms 1000, rss_growth_mb 5 (a tolerance for noise,
                            not a leak), dropped_frames 0 from 1920 x 1080 on, bare_ratio 1.5, map_cpu_cores 0.1
      gpu                   draw the tutorial's sliding hand in a real window as the game does, and on the CPU, and
                            fail where a frame's pictures differ
      bare W H              the bench's bare loop, which draws the frames that each line of its input asks for
    """;

// This must come before the commands. BareLoop writes its figures in the current culture while
// BareTrial reads them as invariant, so a decimal comma would break their exchange. The default
// covers other threads too, such as those that Shots uses.
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
// For example, "play --days" leaves a lone name without its number, Parse returns null and the
// usage is shown. "bare" puts "--size" before its two numbers so that SizeOf checks them as it
// does for "bench".
return args switch
{
    ["check"] => Commands.Check(),
    ["shots", var folder, .. var names] => Commands.Shots(folder, names),
    ["open", var name] => Commands.Open(name),
    ["play", .. var rest] when Options.Parse(rest, "--days", "--seed") is { } options => PlayCommand.Run(options),
    ["monkey", .. var rest] when Options.Parse(rest, "--steps", "--seed") is { } options => MonkeyCommand.Run(options),
    ["classroom", var folder] => FullClassroom.Save(folder),
    ["gpu"] => GpuCommand.Run(),
    ["bench", .. var rest] when BenchCommand.SizeOf(rest) is { } size => BenchCommand.Run(size),
    ["bare", var width, var height] when BenchCommand.SizeOf(["--size", width, height]) is { } size =>
        BareLoop.Serve(size.Width, size.Height),
    _ => Commands.Fail(Usage),
};
