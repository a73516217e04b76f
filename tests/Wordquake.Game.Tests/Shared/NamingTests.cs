using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Wordquake.Game.Shared;

namespace Wordquake.Game.Tests.Shared;

/// <summary>
/// The house style holds for every name of the game except those marked as fixed by its design, so a
/// maintainer can tell at a glance what may be renamed.
/// </summary>
public sealed partial class NamingTests
{
    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    [Fact]
    public void Every_name_outside_the_house_style_is_marked_as_fixed_by_the_design()
    {
        var unmarked = GameTypes()
            .SelectMany(type => Violations(type).Select(name => $"{type.Name}.{name}"))
            .ToList();

        Assert.True(unmarked.Count == 0, "names that break the house style without [DesignName]: " + string.Join(", ", unmarked));
    }

    [Fact]
    public void The_style_check_tells_a_free_name_from_a_fixed_one()
    {
        // Guards the check itself: a lower-case field unmarked is caught, a marked one and a house-style one are not.
        Assert.Equal(["Bad_Method", "startPos"], Violations(typeof(Sample)).Order(StringComparer.Ordinal));
    }

    private static IEnumerable<Type> GameTypes() =>
        typeof(DesignNameAttribute).Assembly.GetTypes().Where(t => !IsGenerated(t) && !(t.DeclaringType is { } outer && IsGenerated(outer)));

    private static IEnumerable<string> Violations(Type type)
    {
        if (!IsMarked(type) && !Pascal().IsMatch(type.Name.Split('`')[0]))
        {
            yield return "(type)";
        }
        foreach (var member in type.GetMembers(Declared).Where(m => !IsGenerated(m) && !IsMarked(m)))
        {
            var fine = member switch
            {
                FieldInfo { IsSpecialName: true } => true, // an enum's value__
                FieldInfo { IsPrivate: true, IsStatic: false } => PrivateField().IsMatch(member.Name),
                FieldInfo => Pascal().IsMatch(member.Name),
                MethodInfo { IsSpecialName: true } => true, // accessors and operators follow their property or operator
                MethodInfo or PropertyInfo or EventInfo => Pascal().IsMatch(member.Name) || member.Name.Contains('.'),
                _ => true, // constructors and nested types (checked as types)
            };
            if (!fine)
            {
                yield return member.Name;
            }
        }
    }

    private static bool IsMarked(MemberInfo member) => member.IsDefined(typeof(DesignNameAttribute), inherit: false);

    private static bool IsGenerated(MemberInfo member) =>
        member.Name.Contains('<') || member.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false);

    [GeneratedRegex("^[A-Z][A-Za-z0-9]*$")]
    private static partial Regex Pascal();

    [GeneratedRegex("^_[a-z][A-Za-z0-9]*$")]
    private static partial Regex PrivateField();

#pragma warning disable IDE1006, IDE0044, IDE0051, CS0169, CS0649 // the sample's names and unused members are the point
    private sealed class Sample
    {
        [DesignName]
        public float miliseconds;
        private float startPos;
        private float _counted;
        public void Bad_Method()
        {
        }
        public void GoodMethod()
        {
        }
    }
#pragma warning restore IDE1006, IDE0044, IDE0051, CS0169, CS0649
}
