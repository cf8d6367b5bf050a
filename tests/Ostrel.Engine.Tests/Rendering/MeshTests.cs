using System.Numerics;
using Ostrel.Engine.Rendering;

namespace Ostrel.Engine.Tests.Rendering;

public sealed class MeshTests
{
    private static Mesh Blade(float sway)
    {
        var builder = new MeshBuilder();
        builder.Face([new(0, 0, 0), new(0, 1, 0), new(1, 0, 0)], Color.White);
        builder.Vertices[1].Sway = sway;
        return builder.ToMesh();
    }

    // Only what the wind moves is drawn by a program that sways it, so a mesh must know whether any corner sways; the
    // rank that strewn things keep beside the sway is not taken for it.
    [Theory]
    [InlineData(new[] { 0f }, false)]
    [InlineData(new[] { 1f }, true)]
    [InlineData(new[] { 0f, 0f, 0.01f }, true)]
    [InlineData(new[] { 0f, 0f }, false)]
    public void A_mesh_sways_when_any_of_its_corners_does_merged_or_not(float[] sways, bool expected)
    {
        var merger = new MeshMerger();
        foreach (var (sway, i) in sways.Select((sway, i) => (sway, i)))
            merger.Add(Blade(sway), Matrix4x4.CreateTranslation(i, 0, 0), null, 0.5f);

        Assert.Equal(expected, merger.ToMesh().Sways);
    }

    [Fact]
    public void A_mesh_given_still_corners_stops_swaying()
    {
        var mesh = Blade(1);
        Assert.True(mesh.Sways);

        mesh.Set(Blade(0).Vertices, Blade(0).Indices);

        Assert.False(mesh.Sways);
    }

    // A ring of triangles, each lying at its own heading around the upright axis, shares its corners with the next:
    // every triangle goes to the slice that its heading falls in, once, in its order, and each slice keeps only the
    // corners that its triangles use. A triangle lost or sent twice would show as a hole or a seam in the clouds.
    [Fact]
    public void Split_by_heading_every_triangle_goes_once_to_its_slice_with_only_the_corners_it_uses()
    {
        const int Around = 16;
        var builder = new MeshBuilder();
        for (var i = 0; i <= Around; i++)
        {
            var (sin, cos) = MathF.SinCos((i + 0.5f) * MathF.Tau / Around);
            builder.Add(new Vertex(new Vector3(sin * 10, 0, cos * 10), Vector3.UnitY, new Color(i / 16f, 0, 0)));
            builder.Add(new Vertex(new Vector3(sin * 10, 1, cos * 10), Vector3.UnitY, new Color(i / 16f, 0, 0)));
        }
        // The first triangle lies around heading 1/32 of a turn, the next 1/16 further on, and so on.
        for (var i = 0; i < Around; i++)
            builder.Triangle(i * 2, i * 2 + 1, i * 2 + 2);
        Mesh[] slices = [new(), new(), new(), new()];

        builder.SplitByHeading(slices);

        Assert.Equal(Enumerable.Repeat(4, 4), slices.Select(slice => slice.TriangleCount));
        for (var slice = 0; slice < slices.Length; slice++)
        {
            var mesh = slices[slice];
            // Four triangles in a row share corners: nine corners in all, each once.
            Assert.Equal(9, mesh.Vertices.Length);
            Assert.Equal(mesh.Vertices.Length, mesh.Indices.ToArray().Distinct().Count());
            var firsts = new List<float>();
            for (var i = 0; i < mesh.Indices.Length; i += 3)
            {
                var middle =
                    mesh.Vertices[mesh.Indices[i]].Position
                    + mesh.Vertices[mesh.Indices[i + 1]].Position
                    + mesh.Vertices[mesh.Indices[i + 2]].Position;
                var turn = MathF.Atan2(middle.X, middle.Z) / MathF.Tau;
                Assert.InRange((turn + 1) % 1, slice / 4f, (slice + 1) / 4f);
                firsts.Add(mesh.Vertices[mesh.Indices[i]].Color.R);
            }
            Assert.Equal(firsts.Order(), firsts);
        }
    }
}
