using System.Runtime.InteropServices;
using Ostrel.Engine.Rendering;

namespace Ostrel.Engine.Interface;

/// <summary>One frame of the interface as textured quads in screen pixels, back to front, with straight alpha.</summary>
public sealed class DrawList
{
    private readonly List<InterfaceVertex> _vertices = [];
    private readonly List<DrawBatch> _batches = [];

    /// <summary>Four to a quad, going round it.</summary>
    public ReadOnlySpan<InterfaceVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public IReadOnlyList<DrawBatch> Batches => _batches;

    internal void Clear()
    {
        _vertices.Clear();
        _batches.Clear();
    }

    internal void Add(Texture texture, Rect clip, params ReadOnlySpan<InterfaceVertex> corners)
    {
        if (_batches is [.., var last] && last.Texture == texture && last.Clip == clip)
            _batches[^1] = last with { QuadCount = last.QuadCount + 1 };
        else
            _batches.Add(new DrawBatch(texture, clip, _vertices.Count / 4, 1));
        _vertices.AddRange(corners);
    }
}

/// <summary>A corner of a quad. The screen's origin is at the bottom left, the texture's at the top left.</summary>
public readonly record struct InterfaceVertex(Vector2 Position, Vector2 Uv, Color Color);

/// <summary>Neighbouring quads that share a texture and a clipping rectangle.</summary>
public readonly record struct DrawBatch(Texture Texture, Rect Clip, int FirstQuad, int QuadCount);
