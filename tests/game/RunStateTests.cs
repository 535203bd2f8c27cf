using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using ChalkDays.Desktop;
using ChalkDays.Plugins;

namespace ChalkDays.Tests;

public sealed class RunStateTests
{
    [Fact]
    public void NoStaticHoldsStateOutsideTheRun()
    {
        var mutable =
            from assembly in new[]
            {
                typeof(Run).Assembly, typeof(GameStart).Assembly, typeof(DesktopPlugins).Assembly, typeof(DesktopApp).Assembly,
            }
            from type in assembly.GetTypes()
            where !type.FullName!.Contains('<', StringComparison.Ordinal) && !type.IsDefined(typeof(CompilerGeneratedAttribute))
            from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
            where !field.IsLiteral && (!field.IsInitOnly || IsMutableCollection(field.FieldType))
            select $"{type.Name}.{field.Name}";

        // The exceptions hold what belongs to the process, never to a game: the counter that numbers the run's slots, and
        // what the handler of the display's errors needs, which the X library calls as a plain function for the whole
        // process, of its one window. (`ReleaseWorker.Process`, read-only, is the third: the collector and the C library
        // whose memory it hands back are the process's, and it is asked before the first run and across restarts.)
        Assert.Equal(
            [
                "RunSlots._reserved",
                "GlxFront._otherErrors", "GlxFront._watched", "GlxFront._copiesFrom", "GlxFront._copiesTo",
                "GlxFront._refused", "GlxFront._told",
            ],
            mutable);
    }

    private static bool IsMutableCollection(Type type) =>
        type.IsClass
            && type.IsAssignableTo(typeof(IEnumerable))
            && type.GetMethod("Clear", BindingFlags.Instance | BindingFlags.Public, []) is not null;
}
