using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using Plateful.Game.Tests.State;

namespace Plateful.Game.Tests.Support;

/// <summary>
/// Every static the game can change is one <see cref="GameStatics.Reset"/> puts back: each is set to something
/// else, the reset runs, and each must read as it did after an earlier reset. A static added without its line in
/// the reset fails here by name.
/// </summary>
// Alone: it sets every static the game keeps for the process, and resets them, under any test beside it.
[Collection(GameStateCollection.Name)]
public class GameStaticsTests
{
    [Fact]
    public void Reset_puts_back_every_static_the_game_can_change()
    {
        GameStatics.Reset();
        var fields = MutableStatics(typeof(GameStatics).Assembly).ToList();
        Assert.Contains(fields, f => f.DeclaringType == typeof(Plateful.Game.State.CipherSettings));
        var clean = fields.Select(Snapshot).ToList();
        try
        {
            var notDirtied = fields.Where(f => !Dirty(f)).Select(Name).ToList();
            Assert.Empty(notDirtied);
            var unchanged = fields.Where((f, i) => Equals(Snapshot(f), clean[i])).Select(Name).ToList();
            Assert.Empty(unchanged);

            GameStatics.Reset();

            var left = fields.Where((f, i) => !Equals(Snapshot(f), clean[i])).Select(Name).ToList();
            Assert.Empty(left);
        }
        finally
        {
            GameStatics.Reset();
        }
    }

    /// <summary>
    /// Static fields the game can assign (and its registries: static lists that it fills), of every type in the
    /// assembly and of every closed generic base they derive from; the compiler's own caches are left out.
    /// </summary>
    private static IEnumerable<FieldInfo> MutableStatics(Assembly assembly)
    {
        var types = new HashSet<Type>();
        foreach (var type in assembly.GetTypes())
        {
            if (!type.IsGenericTypeDefinition && !IsCompilerMade(type))
            {
                types.Add(type);
            }
            for (var b = type.BaseType; b is not null; b = b.BaseType)
            {
                if (b.IsConstructedGenericType && b.Assembly == assembly)
                {
                    types.Add(b);
                }
            }
        }
        return types
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral && (!f.IsInitOnly || IsList(f.FieldType)))
            .OrderBy(Name, StringComparer.Ordinal);
    }

    private static bool IsCompilerMade(Type type)
    {
        for (var t = type; t is not null; t = t.DeclaringType)
        {
            if (t.Name.Contains('<', StringComparison.Ordinal) || t.IsDefined(typeof(CompilerGeneratedAttribute)))
            {
                return true;
            }
        }
        return false;
    }

    private static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    private static string Name(FieldInfo f) => f.DeclaringType!.Name + "." + f.Name;

    /// <summary>What a reset must bring back: the value of a number, flag or text, the size of a list or array, else null or its type.</summary>
    private static object? Snapshot(FieldInfo f)
    {
        var value = f.GetValue(null);
        return value switch
        {
            null => null,
            string or ValueType => value,
            System.Collections.IList list => (list.GetType(), list.Count),
            _ => value.GetType(),
        };
    }

    /// <summary>Sets the field to a value a fresh game does not have; false when this test does not know how.</summary>
    private static bool Dirty(FieldInfo f)
    {
        var type = f.FieldType;
        var current = f.GetValue(null);
        if (f.IsInitOnly)
        {
            var element = type.GetGenericArguments()[0];
            ((System.Collections.IList)current!).Add(Stand_in(element));
            return true;
        }
        if (current is not null and not string and not ValueType and not Array)
        {
            f.SetValue(null, null);
            return true;
        }
        object? dirty = type switch
        {
            _ when type == typeof(bool) => !(bool)current!,
            _ when type == typeof(int) => (int)current! + 1,
            _ when type == typeof(float) => (float)current! + 1f,
            _ when type == typeof(double) => (double)current! + 1d,
            _ when type == typeof(string) => "changed",
            _ when type == typeof(string[]) => new[] { "changed" },
            _ when type.IsEnum => Enum.GetValues(type).Cast<object>().FirstOrDefault(v => !v.Equals(current)),
            _ when typeof(Delegate).IsAssignableFrom(type) => Stand_inDelegate(type),
            _ when Nullable.GetUnderlyingType(type) is { } inner && inner.IsEnum => Enum.GetValues(inner).Cast<object>().First(),
            _ => Stand_in(type),
        };
        if (dirty is null)
        {
            return false;
        }
        f.SetValue(null, dirty);
        return true;
    }

    /// <summary>An object of the type (or of a class that implements it), made without running its constructor.</summary>
    private static object? Stand_in(Type type)
    {
        var concrete = type.IsAbstract || type.IsInterface
            ? typeof(GameStatics).Assembly.GetTypes().Concat(typeof(GameStaticsTests).Assembly.GetTypes())
                .FirstOrDefault(t => type.IsAssignableFrom(t) && !t.IsAbstract && !t.IsInterface && !t.ContainsGenericParameters)
            : type;
        return concrete is null ? null : RuntimeHelpers.GetUninitializedObject(concrete);
    }

    private static Delegate Stand_inDelegate(Type type)
    {
        var invoke = type.GetMethod("Invoke")!;
        var parameters = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType)).ToArray();
        Expression body = invoke.ReturnType == typeof(void) ? Expression.Empty() : Expression.Default(invoke.ReturnType);
        return Expression.Lambda(type, body, parameters).Compile();
    }
}
