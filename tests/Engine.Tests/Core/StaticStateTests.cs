/*
 * Guards the separation of World instances within one process from two sides: reflection searches
 * the engine assembly for static fields that can be reassigned, and two worlds are stepped side by
 * side after only one of them was changed.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Tests.Core;

public class StaticStateTests
{
    /// <summary>
    /// Compiler-generated types are skipped because the classes that cache lambdas have writable
    /// static fields.
    /// </summary>
    [Fact]
    public void TheEngineKeepsNoStaticStateThatCanChange()
    {
        // two games in one process must not see each other, so every static field is a constant or read-only
        var offenders = typeof(World).Assembly.GetTypes()
            .Where(t => t.GetCustomAttribute<CompilerGeneratedAttribute>() == null)
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral && !f.IsInitOnly)
            .Select(f => $"{f.DeclaringType!.FullName}.{f.Name}")
            .ToList();
        Assert.Empty(offenders);
    }

    [Fact]
    public void TwoWorldsInOneProcessDoNotShareObjectsTimeOrInput()
    {
        var a = new World(seed: 1);
        var b = new World(seed: 1);
        a.CreateObject("Player");
        a.Time.TimeScale = 0f;
        a.Input.SetKey("E", true);
        a.Step(0.1f);
        b.Step(0.1f);

        Assert.Null(b.Find("Player"));
        Assert.Equal(0.1, b.Time.TimeAsDouble, 5);
        Assert.False(b.Input.GetKey("E"));
    }
}
