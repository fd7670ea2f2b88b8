/*
 * Checks that KeyHash gives the same key for the same sequence of added values, and another key
 * when a value, its sign, the order, the split or the build type differs. A hash starts empty,
 * takes values through Add or AddBuildOf, and is read through Value.
 */
using System.Numerics;
using System.Text;
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Tests.Core;

public class KeyHashTests
{
    /// <summary>
    /// Value is read from the hash that fill returns, not from the one passed in, so a fill must
    /// return the h it added to.
    /// </summary>
    private static ulong Key(Func<KeyHash, KeyHash> fill) => fill(new KeyHash()).Value;

    // the kept files of an earlier run must still be found: the key of a fixed input never changes
    [Fact]
    public void TheSameValuesGiveTheSameKeyInEveryRun()
    {
        var h = new KeyHash();
        h.Add(Encoding.UTF8.GetBytes("a"));
        // A fixed number catches a change of algorithm. The comparison of v with again cannot,
        // since both would change together.
        Assert.Equal(0xaf63dc4c8601ec8cUL, h.Value);
        var v = new KeyHash();
        v.Add(new Vector3(1f, 2f, 3f));
        v.Add(7);
        v.Add(0x1234_5678_9abc_def0UL);
        v.Add("plaster");
        var again = new KeyHash();
        again.Add(new Vector3(1f, 2f, 3f));
        again.Add(7);
        again.Add(0x1234_5678_9abc_def0UL);
        again.Add("plaster");
        Assert.Equal(v.Value, again.Value);
    }

    /// <summary>
    /// Each row holds a label and two fills that are easy to confuse. "ab" + "c" and "a" + "bc"
    /// have the same characters, 0f == -0f is true in C#, and 1UL | (1UL &lt;&lt; 40) has the same
    /// low 32 bits as 1UL.
    /// </summary>
    public static TheoryData<string, Func<KeyHash, KeyHash>, Func<KeyHash, KeyHash>> Apart => new()
    {
        { "bytes", h => { h.Add(Encoding.UTF8.GetBytes("wood/256")); return h; }, h => { h.Add(Encoding.UTF8.GetBytes("wood/128")); return h; } },
        { "strings split elsewhere", h => { h.Add("ab"); h.Add("c"); return h; }, h => { h.Add("a"); h.Add("bc"); return h; } },
        { "no string and an empty one", h => { h.Add((string?)null); return h; }, h => { h.Add(""); return h; } },
        { "a float's sign", h => { h.Add(0f); return h; }, h => { h.Add(-0f); return h; } },
        { "a vector's order", h => { h.Add(new Vector3(1f, 2f, 3f)); return h; }, h => { h.Add(new Vector3(3f, 2f, 1f)); return h; } },
        { "a long's high half", h => { h.Add(1UL); return h; }, h => { h.Add(1UL | (1UL << 40)); return h; } },
        { "another build", h => { h.AddBuildOf(typeof(KeyHash)); return h; }, h => { h.AddBuildOf(typeof(KeyHashTests)); return h; } },
    };

    [Theory]
    [MemberData(nameof(Apart))]
    public void WhatDiffersGivesAnotherKey(string what, Func<KeyHash, KeyHash> one, Func<KeyHash, KeyHash> other)
    {
        Assert.True(Key(one) != Key(other), what);
        // Even a null string or 0f must move the hash off its starting value, so adding one cannot
        // be a step that does nothing.
        Assert.NotEqual(new KeyHash().Value, Key(one));
    }
}
