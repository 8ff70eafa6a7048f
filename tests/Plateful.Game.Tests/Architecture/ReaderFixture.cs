/*
 * Gives the metadata reader a class, User, that names a set of otherwise empty types through
 * signatures, attributes, constraints and method bodies. The code is compiled to be read, not run,
 * so what matters is which metadata row or instruction holds a name. Naming a target in a second
 * place would hide a gap in the reader.
 */
#pragma warning disable CA1822, CS0067 // the fixture only has to compile into the references it stands for
namespace Plateful.Game.Tests.Architecture.ReaderFixture;

// Targets the reader must find, each named by User in one way only (see TypeReferencesTests).
public class BaseTarget;
public interface InterfaceTarget;
public class ConstraintTarget;
[AttributeUsage(AttributeTargets.All)]
public sealed class AttributeTarget : Attribute;
public class FieldTarget;
public class ParameterTarget;
public class ReturnTarget;
public class PropertyTarget;
public class EventTarget;
public class NewTarget;
public static class CallTarget { public static void Run() { } }
public static class StaticFieldTarget { public static int Count; }
public class TypeofTarget;
public class CastTarget;
public class IsTarget;
public struct BoxTarget;
public class GenericArgumentTarget;
public class MethodGenericTarget;
public sealed class CatchTarget : Exception;
public class LambdaTarget;
public class AsyncTarget;
public class AfterSwitchTarget;
public static class Outer { public class NestedTarget; }

[AttributeTarget]
public class User : BaseTarget, InterfaceTarget
{
    public FieldTarget? Field;

    public PropertyTarget? Property => null;

    public event Action<EventTarget>? Changed;

    public ReturnTarget? Take(ParameterTarget parameter) => null;

    public void Constrained<T>() where T : ConstraintTarget { }

    public object Body(object o)
    {
        _ = new NewTarget();
        CallTarget.Run();
        StaticFieldTarget.Count++;
        _ = (CastTarget)o;
        if (o is IsTarget)
            return typeof(TypeofTarget);
        // A struct is needed here, because turning it into an object takes a box instruction with
        // a type token.
        object boxed = default(BoxTarget);
        _ = new List<GenericArgumentTarget>().Count;
        _ = Array.Empty<MethodGenericTarget>();
        _ = new Outer.NestedTarget();
        try { CallTarget.Run(); }
        catch (CatchTarget) { }
        return boxed;
    }

    /// <summary>
    /// The captured parameter moves the lambda body into a generated nested class, whose edges must
    /// still be charged to User.
    /// </summary>
    public Func<object> Lambda(int captured) => () => captured > 0 ? new LambdaTarget() : Echo(captured);

    private static object Echo(int value) => value;

    // Read past a switch table to reach the target behind it.
    public object Switch(int n)
    {
        // Four consecutive cases let the compiler emit a jump table, whose variable length the
        // reader has to skip correctly.
        var picked = n switch { 0 => "a", 1 => "b", 2 => "c", 3 => "d", _ => "" };
        return picked.Length > 0 ? new AfterSwitchTarget() : picked;
    }

    /// <summary>
    /// The body ends up in a generated state machine, so AsyncTarget is named there and not in this
    /// method.
    /// </summary>
    public async Task<object> Later()
    {
        await Task.Yield();
        return new AsyncTarget();
    }
}
