namespace Ostrel.Engine.Rendering;

/// <summary>
/// How the things strewn in one mesh thin out towards its draw distance, so that no patch of them appears at once.
/// Each thing has a rank from 0 to 1: one of rank r is drawn out to <see cref="Reach"/>(r) of the draw distance, and
/// sinks into the ground over the last <see cref="Fade"/> of it. The far ones are small on screen, so few are missed.
/// </summary>
public static class Thinning
{
    public const int Steps = 32;

    /// <summary>How much of the draw distance the highest rank gives up.</summary>
    public const float FarShare = 0.55f;

    /// <summary>The stretch, as a share of the draw distance, over which a thing sinks out of sight.</summary>
    public const float Fade = 0.15f;

    /// <summary>The share of the draw distance out to which a thing of this rank is seen.</summary>
    public static float Reach(float rank) => 1 - FarShare * rank;

    /// <summary>A rank as a corner stores it, in a byte.</summary>
    public static float Stored(float rank) => Vertex.Byte(rank) / 255f;

    /// <summary>How many of the mesh's indices to draw when its nearest point is at this share of the draw distance.</summary>
    public static int IndicesWithin(Mesh mesh, float share)
    {
        if (mesh.RankEnds is not { } ends)
            return share < 1 ? mesh.Indices.Length : 0;
        // Every thing that may still show somewhere in the mesh, and perhaps a few that have just sunk.
        var highest = (1 - share) / FarShare;
        return highest <= 0 ? 0 : ends[Math.Clamp((int)MathF.Ceiling(highest * Steps), 0, Steps)];
    }

    /// <summary>The ends that <see cref="Mesh.RankEnds"/> holds, from the stored rank of each thing and the index count after it, in order.</summary>
    public static int[] Ends(IReadOnlyList<(float Rank, int IndicesAfter)> things)
    {
        var ends = new int[Steps + 1];
        var next = 0;
        var taken = 0;
        for (var k = 0; k <= Steps; k++)
        {
            while (next < things.Count && things[next].Rank <= (float)k / Steps)
                taken = things[next++].IndicesAfter;
            ends[k] = taken;
        }
        return ends;
    }
}
