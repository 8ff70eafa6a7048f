/*
 * Checks the type reference reader against the assembly that holds these tests. The edges are read
 * once, lazily, and shared by both tests. The theory looks for one edge from User to each listed
 * target, and the fact asserts that User's fixture edges are exactly that list, so a new fixture
 * target named by User also needs an entry in TargetNames.
 */
using Plateful.Game.Tests.Architecture.ReaderFixture;

namespace Plateful.Game.Tests.Architecture;

/// <summary>The reader finds a type however it is named: each fixture target is named by <see cref="User"/> one way only.</summary>
public class TypeReferencesTests
{
    private static readonly Lazy<TypeReferences> ThisAssembly = new(() => TypeReferences.Read(typeof(User).Assembly.Location));

    private const string Fixture = "Plateful.Game.Tests.Architecture.ReaderFixture.";

    /// <summary>
    /// The nested type is spelled with a plus because the full name has that form, while nameof
    /// would give just NestedTarget.
    /// </summary>
    private static readonly string[] TargetNames =
    [
        nameof(BaseTarget), nameof(InterfaceTarget), nameof(ConstraintTarget), nameof(AttributeTarget),
        nameof(FieldTarget), nameof(ParameterTarget), nameof(ReturnTarget), nameof(PropertyTarget), nameof(EventTarget),
        nameof(NewTarget), nameof(CallTarget), nameof(StaticFieldTarget), nameof(TypeofTarget), nameof(CastTarget),
        nameof(IsTarget), nameof(BoxTarget), nameof(GenericArgumentTarget), nameof(MethodGenericTarget),
        nameof(CatchTarget), nameof(LambdaTarget), nameof(AsyncTarget), nameof(AfterSwitchTarget), "Outer+NestedTarget",
    ];

    public static TheoryData<string> Targets() => new(TargetNames);

    [Theory]
    [MemberData(nameof(Targets))]
    public void Finds_the_target_wherever_it_is_named(string target) =>
        Assert.Contains(new TypeEdge(Name(nameof(User)), Name(target)), ThisAssembly.Value.Edges);

    [Fact]
    public void Names_nothing_the_fixture_does_not_name_and_charges_generated_types_to_their_outer_type()
    {
        var named = ThisAssembly.Value.Edges
            .Where(e => e.From == Name(nameof(User)) && e.To.FullName.StartsWith(Fixture, StringComparison.Ordinal))
            .Select(e => e.To.FullName[Fixture.Length..])
            .Order(StringComparer.Ordinal);
        // Both sides are sorted the same way, so order doesn't matter, but a missing, extra or
        // repeated target fails.
        Assert.Equal(TargetNames.Order(StringComparer.Ordinal), named);
        // A name with '<' may stay in the empty namespace; elsewhere it must have been folded into
        // its outer type, without leaving that type an edge to itself.
        Assert.DoesNotContain(ThisAssembly.Value.DefinedTypes, t => t.FullName.Contains('<') && t.Namespace.Length > 0);
        Assert.DoesNotContain(ThisAssembly.Value.Edges, e => e.From == e.To);
    }

    private static TypeName Name(string name) => new(Fixture.TrimEnd('.'), Fixture + name);
}
