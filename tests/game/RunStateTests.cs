using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using ChalkDays.Desktop;
using ChalkDays.Plugins;

namespace ChalkDays.Tests;

public sealed class RunStateTests
{
    private static readonly Assembly[] Ours =
    [
        typeof(Run).Assembly, typeof(GameStart).Assembly, typeof(DesktopPlugins).Assembly, typeof(DesktopApp).Assembly,
    ];

    [Fact]
    public void NoStaticHoldsStateOutsideTheRun()
    {
        var mutable =
            from assembly in Ours
            from type in assembly.GetTypes()
            where !type.FullName!.Contains('<', StringComparison.Ordinal) && !type.IsDefined(typeof(CompilerGeneratedAttribute))
            from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
            where !field.IsLiteral && (!field.IsInitOnly || HoldsState(field.FieldType, []))
            select $"{type.Name}.{field.Name}";

        // The exceptions hold what belongs to the process, never to a game; docs/architecture.md says why each is safe.
        Assert.Equal(
            [
                "RunSlots._reserved",
                "ReleaseWorker.Process",
                "GlxFront._otherErrors", "GlxFront._watched", "GlxFront._copiesFrom", "GlxFront._copiesTo",
                "GlxFront._refused", "GlxFront._told",
            ],
            mutable);
    }

    /// <summary>
    /// Whether what a read-only field of this type holds can change: a collection that can be cleared, or a class of our
    /// own with a field that can be set, or a read-only one of such a type.
    /// </summary>
    private static bool HoldsState(Type type, HashSet<Type> seen)
    {
        if (IsMutableCollection(type))
        {
            return true;
        }

        // A value of the run, and the answers of a pure function, are what statics are for.
        bool allowed = type.IsGenericType && type.GetGenericTypeDefinition() is var kind
            && (kind == typeof(RunLocal<>) || kind == typeof(Memo<,>));
        if (!type.IsClass || allowed || !Ours.Contains(type.Assembly) || !seen.Add(type))
        {
            return false;
        }

        return type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Any(field => !field.IsInitOnly || HoldsState(field.FieldType, seen));
    }

    private static bool IsMutableCollection(Type type) =>
        type.IsClass
            && type.IsAssignableTo(typeof(IEnumerable))
            && type.GetMethod("Clear", BindingFlags.Instance | BindingFlags.Public, []) is not null;
}
