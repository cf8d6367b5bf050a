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
}
