/*
 * Checks how StaticBatcher merges pieces into batches and what keeps them apart: material,
 * distance, vertex count, light map and light stored per vertex. Piece makes a plain cube with an
 * id as its owner, and the tests read the ids back from Owners to see where each piece went. Other
 * tests go below Build, to MeshData.Append for mirrored transforms and to MaterialKey.Of for the
 * traits read from a material.
 */
using FiveDays.Desktop.Rendering;
using FiveDays.Engine.Rendering;

namespace FiveDays.Desktop.Tests.Rendering;

public class StaticBatcherTests
{
    /// <summary>
    /// Scale comes before translation, so the cube grows about its own centre and that centre lands
    /// exactly on the given point. Without a scale it stays a unit cube, reaching 0.5 to each side.
    /// </summary>
    private static StaticPiece<int> Piece(int id, Material m, Vector3 at, Vector3? scale = null) =>
        new(id, MaterialKey.Of(m), MeshFactory.Create(Mesh.Cube, Vector3.One, false),
            Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateTranslation(at));

    [Fact]
    public void EqualMaterialsShareABatchEvenAsSeparateCopies()
    {
        // The first two materials are separate objects with equal values, textures included, so
        // they share a batch only if the key compares by value. The third differs in red alone and
        // must stand apart.
        var a = new Material(new Color(0.5f, 0.4f, 0.3f), new Texture("boards"));
        var b = new Material(new Color(0.5f, 0.4f, 0.3f), new Texture("boards"));
        var c = new Material(new Color(0.9f, 0.4f, 0.3f), new Texture("boards"));
        var batches = StaticBatcher.Build(new[] { Piece(1, a, Vector3.Zero), Piece(2, b, Vector3.UnitX), Piece(3, c, Vector3.UnitZ) });
        Assert.Equal(2, batches.Count);
        Assert.Equal(new[] { 1, 2 }, batches.Single(x => x.Owners.Count == 2).Owners);
    }

    [Fact]
    public void DistantPiecesGoToSeparateCellsAndBatchesStayUnderTheIndexLimit()
    {
        var m = new Material(Color.White);
        // The material is the same, so distance alone can split these. Three cell sizes apart,
        // they cannot share a cell wherever the cell borders lie.
        var far = StaticBatcher.Build(new[] { Piece(1, m, Vector3.Zero), Piece(2, m, new Vector3(StaticBatcher.CellSize * 3f, 0f, 0f)) });
        Assert.Equal(2, far.Count);

        // The integer division puts ten cubes in a row, with x from 0 to 0.9 and z from 0 to 2.99.
        // They lie close together, so the split must come from the vertex limit: 3000 cubes of 24
        // vertices make 72,000.
        var many = Enumerable.Range(0, 3000).Select(i => Piece(i, m, new Vector3(i % 10 * 0.1f, 0f, i / 10 * 0.01f))).ToList();
        var batches = StaticBatcher.Build(many);
        Assert.True(batches.Count >= 2);
        Assert.All(batches, b => Assert.True(b.Mesh.VertexCount <= StaticBatcher.MaxVertices));
        // The owners must still add up after the split, so a piece dropped at a batch border would
        // show.
        Assert.Equal(3000, batches.Sum(b => b.Owners.Count));
    }

    [Fact]
    public void ABatchBoxHoldsAllItsPieces()
    {
        var m = new Material(Color.White);
        // The first cube spans 0.5..1.5, -0.5..0.5, 0.5..1.5 and the doubled one 2..4, 1..3, 0..2.
        // The box takes the lower and upper end on each axis, so its lowest corner mixes both
        // pieces.
        var batch = Assert.Single(StaticBatcher.Build(new[] { Piece(1, m, new Vector3(1f, 0f, 1f)), Piece(2, m, new Vector3(3f, 2f, 1f), new Vector3(2f)) }));
        Assert.Equal(new Vector3(0.5f, -0.5f, 0f), batch.Min);
        Assert.Equal(new Vector3(4f, 3f, 2f), batch.Max);
    }

    [Fact]
    public void MirroredPiecesKeepFacingOutward()
    {
        var merged = new MeshData();
        // A negative scale on one axis turns the winding of every triangle round, so Append has to
        // swap the index order to keep the cube facing outward.
        merged.Append(MeshFactory.Create(Mesh.Cube, Vector3.One, false), Matrix4x4.CreateScale(-1f, 1f, 1f) * Matrix4x4.CreateTranslation(5f, 0f, 0f));
        for (var i = 0; i < merged.Indices.Count; i += 3)
        {
            Vector3 a = merged.Positions[merged.Indices[i]], b = merged.Positions[merged.Indices[i + 1]], c = merged.Positions[merged.Indices[i + 2]];
            var face = Vector3.Cross(b - a, c - a);
            // The cube's centre is at x = 5, so the line from there to the triangle's middle
            // points outward whatever the stored normals say; the next check then ties those
            // normals to the winding.
            Assert.True(Vector3.Dot(face, (a + b + c) / 3f - new Vector3(5f, 0f, 0f)) > 0f);
            Assert.True(Vector3.Dot(face, merged.Normals[merged.Indices[i]]) > 0f);
        }
    }

    [Fact]
    public void SeeThroughAndUnlitMaterialsAreRecognised()
    {
        // A half-clear colour, a render queue of 3000 or a shader name is each enough alone, as
        // the other settings stay at their defaults.
        Assert.True(MaterialKey.Of(new Material(new Color(1f, 1f, 1f, 0.5f))).Transparent);
        Assert.True(MaterialKey.Of(new Material(Color.White) { RenderQueue = 3000 }).Transparent);
        Assert.True(MaterialKey.Of(new Material(Color.White) { ShaderName = "Legacy Shaders/Transparent/Diffuse" }).Transparent);
        Assert.False(MaterialKey.Of(new Material(Color.White)).Transparent);
        Assert.True(MaterialKey.Of(new Material(Color.White) { ShaderName = "Unlit/Texture" }).Unlit);
        Assert.False(MaterialKey.Of(new Material(Color.White, new RenderTexture("monitor", 64, 64))).Tiled);
    }

    [Fact]
    public void PiecesLitFromDifferentLightMapsAreDrawnApartAndKeepTheirLightMapCoordinates()
    {
        var m = new Material(Color.White, new Texture("boards"));
        Lightmap one = new("One", 64, 64, 0.2f), two = new("Two", 64, 64, 0.2f);
        // All vertices of a piece get one coordinate, which marks whose vertices they are after
        // merging.
        StaticPiece<int> Lit(int id, Lightmap map, Vector3 at, Vector2 uv)
        {
            var mesh = MeshFactory.Create(Mesh.Cube, Vector3.One, true);
            for (var i = 0; i < mesh.VertexCount; i++)
                mesh.LightmapUVs.Add(uv);
            return new StaticPiece<int>(id, MaterialKey.Of(m), mesh, Matrix4x4.CreateTranslation(at), map);
        }
        var batches = StaticBatcher.Build(new[]
        {
            Lit(1, one, Vector3.Zero, new Vector2(0.1f, 0.1f)), Lit(2, two, Vector3.UnitX, new Vector2(0.2f, 0.2f)),
            Lit(3, one, Vector3.UnitZ, new Vector2(0.3f, 0.3f)), Piece(4, m, Vector3.UnitY),
        });
        // Material is shared by all four, so the light map decides: pieces 1 and 3 together, 2
        // alone, and 4 with no map.
        Assert.Equal(3, batches.Count);
        var first = batches.Single(b => b.Lightmap == one);
        Assert.Equal(new[] { 1, 3 }, first.Owners);
        Assert.Equal(first.Mesh.VertexCount, first.Mesh.LightmapUVs.Count);
        // Pieces are appended in input order, so the last vertex belongs to piece 3.
        Assert.Equal(new Vector2(0.3f, 0.3f), first.Mesh.LightmapUVs[^1]);
        Assert.Equal(new[] { 4 }, batches.Single(b => b.Lightmap == null).Owners);
    }
    [Fact]
    public void PiecesThatCarryTheirLightAtTheirCornersAreDrawnApartFromLiveOnesAndKeepIt()
    {
        var m = new Material(Color.White, new Texture("metal"));
        // Filling VertexLight is what makes a piece count as vertex lit; Piece leaves it empty.
        StaticPiece<int> Round(int id, Vector3 at, float light)
        {
            var mesh = MeshFactory.Create(Mesh.Cylinder, Vector3.One, true);
            for (var i = 0; i < mesh.VertexCount; i++)
                mesh.VertexLight.Add(new Vector3(light));
            return new StaticPiece<int>(id, MaterialKey.Of(m), mesh, Matrix4x4.CreateTranslation(at));
        }
        var batches = StaticBatcher.Build(new[] { Round(1, Vector3.Zero, 0.3f), Piece(2, m, Vector3.UnitX), Round(3, Vector3.UnitZ, 0.6f) });
        Assert.Equal(2, batches.Count);
        var round = batches.Single(b => b.VertexLit);
        Assert.Equal(new[] { 1, 3 }, round.Owners);
        Assert.Equal(round.Mesh.VertexCount, round.Mesh.VertexLight.Count);
        // The first vertex comes from piece 1 and the last from piece 3, so neither light was
        // overwritten or averaged in the merge.
        Assert.Equal(new Vector3(0.3f), round.Mesh.VertexLight[0]);
        Assert.Equal(new Vector3(0.6f), round.Mesh.VertexLight[^1]);
        var live = batches.Single(b => !b.VertexLit);
        Assert.Equal(new[] { 2 }, live.Owners);
        Assert.Empty(live.Mesh.VertexLight);
    }
}
