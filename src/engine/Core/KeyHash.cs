using System.Numerics;
using System.Text;

namespace FiveDays.Engine.Core;

/// <summary>
/// The 64-bit key the caches mark their files with: the same in every run and on every machine, unlike the
/// runtime's own hash codes, which change from process to process. Values go in one at a time, in a fixed order.
/// </summary>
public struct KeyHash()
{
    private ulong value = 14695981039346656037UL;

    public readonly ulong Value => value;

    public void Add(int v) => value = (value ^ (uint)v) * 1099511628211UL;

    public void Add(float f) => Add(BitConverter.SingleToInt32Bits(f));

    public void Add(Vector3 v)
    {
        Add(v.X);
        Add(v.Y);
        Add(v.Z);
    }

    /// <summary>A 64-bit value, low half first.</summary>
    public void Add(ulong v)
    {
        Add((int)v);
        Add((int)(v >> 32));
    }

    /// <summary>Each byte as a value of its own.</summary>
    public void Add(ReadOnlySpan<byte> bytes)
    {
        foreach (var b in bytes)
            Add(b);
    }

    /// <summary>Its length (-1 for none), then its UTF-8 bytes.</summary>
    public void Add(string? s)
    {
        Add(s?.Length ?? -1);
        Add(Encoding.UTF8.GetBytes(s ?? ""));
    }

    /// <summary>The build of the assembly a type comes from, which decides what its code makes.</summary>
    public void AddBuildOf(Type type) => Add(type.Assembly.ManifestModule.ModuleVersionId.ToByteArray());
}
