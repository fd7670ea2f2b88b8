using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using FiveDays.Engine.Core;
using FiveDays.Engine.Rendering;
using Lightmap = FiveDays.Engine.Rendering.Lightmap;

namespace FiveDays.Desktop.Rendering;

/// <summary>
/// A scene's merged static meshes kept in the cache folder, so the next start reads them back instead of making
/// every piece's triangles and merging them again (a few hundred milliseconds of the window's thread before the
/// house is first drawn). The file is keyed by everything the merge is made from, as numbers that are the same in
/// every run: each static renderer's shape, size, place, light-map place and look, in order, and, where round
/// things carry baked light at their corners, the key of the scene's light bake (its solids and lamps).
/// </summary>
public static class KeptMerge
{
    // the parts of one batch: its owners, then the vertices' positions, normals, texture and light-map coordinates,
    // corner light, and the triangles
    private const int PartsPerBatch = 7;

    public static string Name(string scene) => "statics/" + scene;

    /// <summary>0 when the merge cannot be told apart from another (a built mesh, or corner light of an unknown bake).</summary>
    public static ulong Key(List<(MeshRenderer Renderer, MaterialKey Key, Lightmap? Lightmap)> statics, LightProbe? probe, ulong lightBake)
    {
        if (probe != null && lightBake == 0)
            return 0;
        var h = new KeyHash();
        void AddColor(Color c)
        {
            h.Add(c.R);
            h.Add(c.G);
            h.Add(c.B);
            h.Add(c.A);
        }
        // the engine lays out the light-map charts that the vertices carry; this assembly's build is the file's own
        h.AddBuildOf(typeof(Lightmap));
        h.Add(statics.Count);
        h.Add(probe == null ? 0 : probe.Key);
        h.Add(probe == null ? 0 : lightBake);
        foreach (var (r, key, lightmap) in statics)
        {
            if (r.Mesh.Shape == PrimitiveShape.Custom)
                return 0;
            h.Add((int)r.Mesh.Shape);
            h.Add(lightmap == null ? -1 : r.LightmapIndex);
            if (lightmap != null)
            {
                h.Add(lightmap.Width);
                h.Add(lightmap.TexelSize);
                var so = r.LightmapScaleOffset;
                h.Add(so.X);
                h.Add(so.Y);
                h.Add(so.Z);
                h.Add(so.W);
            }
            var t = r.Transform;
            var s = t.LossyScale;
            h.Add(s.X);
            h.Add(s.Y);
            h.Add(s.Z);
            var m = t.LocalToWorld;
            foreach (var f in new[] { m.M11, m.M12, m.M13, m.M21, m.M22, m.M23, m.M31, m.M32, m.M33, m.M41, m.M42, m.M43 })
                h.Add(f);
            // the look decides the batches and the texture coordinates
            AddColor(key.Color);
            h.Add(key.TextureName);
            h.Add(key.RenderTarget is RenderTexture rt ? rt.Width * 65536 + rt.Height : key.RenderTarget == null ? 0 : -1);
            h.Add(key.TextureScale.X);
            h.Add(key.TextureScale.Y);
            h.Add(key.TextureOffset.X);
            h.Add(key.TextureOffset.Y);
            AddColor(key.Emission);
            h.Add(key.Metallic);
            h.Add(key.Gloss);
            h.Add(key.ShaderName);
            h.Add(key.RenderQueue);
        }
        return h.Value == 0 ? 1 : h.Value;
    }

    public static void Write(AssetCache cache, string scene, ulong key, List<StaticBatch<int>> batches)
    {
        var head = new byte[sizeof(int) + batches.Count * 6 * sizeof(float)];
        BitConverter.TryWriteBytes(head, batches.Count);
        var at = sizeof(int);
        foreach (var b in batches)
            foreach (var f in new[] { b.Min.X, b.Min.Y, b.Min.Z, b.Max.X, b.Max.Y, b.Max.Z })
            {
                BitConverter.TryWriteBytes(head.AsSpan(at), f);
                at += sizeof(float);
            }
        cache.WriteFile(Name(scene), key, typeof(KeptMerge), 1 + batches.Count * PartsPerBatch, i =>
        {
            if (i == 0)
                return head;
            var b = batches[(i - 1) / PartsPerBatch];
            return ((i - 1) % PartsPerBatch) switch
            {
                0 => Bytes(b.Owners),
                1 => Bytes(b.Mesh.Positions),
                2 => Bytes(b.Mesh.Normals),
                3 => Bytes(b.Mesh.UVs),
                4 => Bytes(b.Mesh.LightmapUVs),
                5 => Bytes(b.Mesh.VertexLight),
                _ => Bytes(b.Mesh.Indices),
            };
        });
    }

    private static ReadOnlySpan<byte> Bytes<T>(List<T> list) where T : struct => MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(list));

    /// <summary>The batches the last run kept for this key, or null when there are none whole, each pointing only at what it has.</summary>
    public static List<StaticBatch<int>>? TryRead(AssetCache cache, string scene, ulong key,
        List<(MeshRenderer Renderer, MaterialKey Key, Lightmap? Lightmap)> statics)
    {
        if (key == 0 || !cache.TryReadFile(Name(scene), key, typeof(KeptMerge), out var parts) || parts.Count < 1 || parts[0].Length < sizeof(int))
            return null;
        var count = BitConverter.ToInt32(parts[0]);
        if (count < 0 || parts.Count != 1 + count * PartsPerBatch || parts[0].Length != sizeof(int) + count * 6 * sizeof(float))
            return null;
        var bounds = MemoryMarshal.Cast<byte, float>(parts[0].AsSpan(sizeof(int)));
        var batches = new List<StaticBatch<int>>(count);
        for (var i = 0; i < count; i++)
        {
            var p = 1 + i * PartsPerBatch;
            var owners = MemoryMarshal.Cast<byte, int>(parts[p]);
            var vertices = parts[p + 1].Length / (3 * sizeof(float));
            if (owners.Length == 0 || parts[p].Length % sizeof(int) != 0 || vertices == 0 || parts[p + 1].Length % (3 * sizeof(float)) != 0 ||
                parts[p + 2].Length != parts[p + 1].Length || parts[p + 3].Length != vertices * 2 * sizeof(float) ||
                (parts[p + 4].Length != 0 && parts[p + 4].Length != vertices * 2 * sizeof(float)) ||
                (parts[p + 5].Length != 0 && parts[p + 5].Length != vertices * 3 * sizeof(float)) ||
                parts[p + 6].Length % (3 * sizeof(int)) != 0)
                return null;
            foreach (var o in owners)
                if ((uint)o >= (uint)statics.Count)
                    return null;
            var indices = MemoryMarshal.Cast<byte, int>(parts[p + 6]);
            foreach (var index in indices)
                if ((uint)index >= (uint)vertices)
                    return null;
            var first = statics[owners[0]];
            var batch = new StaticBatch<int>
            {
                Key = first.Key,
                Lightmap = first.Lightmap,
                VertexLit = parts[p + 5].Length != 0,
                Min = new Vector3(bounds[i * 6], bounds[i * 6 + 1], bounds[i * 6 + 2]),
                Max = new Vector3(bounds[i * 6 + 3], bounds[i * 6 + 4], bounds[i * 6 + 5]),
            };
            batch.Owners.AddRange(owners);
            batch.Mesh.Positions.AddRange(MemoryMarshal.Cast<byte, Vector3>(parts[p + 1]));
            batch.Mesh.Normals.AddRange(MemoryMarshal.Cast<byte, Vector3>(parts[p + 2]));
            batch.Mesh.UVs.AddRange(MemoryMarshal.Cast<byte, Vector2>(parts[p + 3]));
            batch.Mesh.LightmapUVs.AddRange(MemoryMarshal.Cast<byte, Vector2>(parts[p + 4]));
            batch.Mesh.VertexLight.AddRange(MemoryMarshal.Cast<byte, Vector3>(parts[p + 5]));
            batch.Mesh.Indices.AddRange(indices);
            batches.Add(batch);
        }
        return batches;
    }
}
