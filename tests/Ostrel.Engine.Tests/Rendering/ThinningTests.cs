/*
 * Tests how strewn things thin out with distance: each carries a rank, and a merged mesh is drawn
 * only up to the index that a given share still needs. Strew builds such a mesh from one-triangle
 * tufts in rank order, and the tests compare it with the ranks it returns.
 */
using System.Numerics;
using Ostrel.Engine.Rendering;

namespace Ostrel.Engine.Tests.Rendering;

public sealed class ThinningTests
{
    private static Mesh Tuft()
    {
        var builder = new MeshBuilder();
        builder.Face([new(0, 0, 0), new(0, 1, 0), new(1, 0, 0)], Color.White);
        builder.Vertices[1].Sway = 1;
        return builder.ToMesh();
    }

    private static (Mesh Merged, float[] Ranks) Strew(int count)
    {
        // Steps of 0.37, wrapped at 1, scatter the ranks; they are then sorted because the merger
        // refuses a rank lower than the one before.
        var ranks = Enumerable.Range(0, count).Select(i => Thinning.Stored((i * 0.37f) % 1)).Order().ToArray();
        var merger = new MeshMerger();
        foreach (var (rank, i) in ranks.Select((rank, i) => (rank, i)))
            merger.Add(Tuft(), Matrix4x4.CreateTranslation(i, 0, 0), null, rank);
        return (merger.ToMesh(), ranks);
    }

    [Fact]
    public void What_is_drawn_at_a_distance_holds_every_thing_still_seen_there_and_little_more()
    {
        var (merged, ranks) = Strew(60);
        const int PerThing = 3;
        for (var share = 0f; share <= 1.2f; share += 0.01f)
        {
            var drawn = Thinning.IndicesWithin(merged, share) / PerThing;
            var seen = ranks.Count(rank => Thinning.Reach(rank) > share);
            // One step nearer than the share asked for: the cut may include things up to that much
            // past their reach, but never miss one still seen.
            var nearlySeen = ranks.Count(rank => Thinning.Reach(rank) > share - Thinning.FarShare / Thinning.Steps);
            Assert.InRange(drawn, seen, nearlySeen);
        }
        Assert.Equal(merged.Indices.Length, Thinning.IndicesWithin(merged, 0));
        Assert.Equal(0, Thinning.IndicesWithin(merged, 1));
    }

    [Fact]
    public void Each_corner_keeps_its_rank_beside_its_sway()
    {
        var (merged, ranks) = Strew(10);
        for (var i = 0; i < merged.Vertices.Length; i++)
        {
            // Three corners to a tuft: corner 4 belongs to tuft 1 and is its second corner, the
            // only one that sways.
            Assert.Equal(ranks[i / 3], merged.Vertices[i].Rank, 0.002f);
            Assert.Equal(i % 3 == 1 ? 1 : 0, merged.Vertices[i].Sway, 0.002f);
        }
    }

    [Fact]
    public void Ranked_things_come_lowest_rank_first_and_alone()
    {
        var merger = new MeshMerger();
        merger.Add(Tuft(), Matrix4x4.Identity, null, 0.5f);
        Assert.Throws<ArgumentException>(() => merger.Add(Tuft(), Matrix4x4.Identity, null, 0.2f));
        Assert.Throws<InvalidOperationException>(() => merger.Add(Tuft(), Matrix4x4.Identity));

        // Mixing is refused in either order, and without ranks there are no RankEnds.
        var plain = new MeshMerger();
        plain.Add(Tuft(), Matrix4x4.Identity);
        Assert.Throws<InvalidOperationException>(() => plain.Add(Tuft(), Matrix4x4.Identity, null, 0.2f));
        Assert.Null(plain.ToMesh().RankEnds);
    }
}
