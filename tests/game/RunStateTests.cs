using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using ChalkDays.Plugins;

namespace ChalkDays.Tests;

public sealed class RunStateTests
{
    [Fact]
    public void NoStaticHoldsStateOutsideTheRun()
    {
        var mutable =
            from assembly in new[] { typeof(Run).Assembly, typeof(GameStart).Assembly, typeof(DesktopPlugins).Assembly }
            from type in assembly.GetTypes()
            where !type.FullName!.Contains('<', StringComparison.Ordinal) && !type.IsDefined(typeof(CompilerGeneratedAttribute))
            from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
            where !field.IsLiteral && (!field.IsInitOnly || IsMutableCollection(field.FieldType))
            select $"{type.Name}.{field.Name}";

        // The counter that numbers the run's slots is the one exception.
        Assert.Equal(["RunSlots._reserved"], mutable);
    }

    private static bool IsMutableCollection(Type type) =>
        type.IsClass
            && type.IsAssignableTo(typeof(IEnumerable))
            && type.GetMethod("Clear", BindingFlags.Instance | BindingFlags.Public, []) is not null;
}
