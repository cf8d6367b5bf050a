using System.Numerics;
using Ostrel.Engine.Interface;
using Ostrel.Engine.Rendering;
using SkiaSharp;

namespace Ostrel.Engine.Tests.Interface;

public sealed class AtlasTests
{
    [Fact]
    public void A_page_grows_as_it_fills_and_every_picture_on_it_is_still_found_where_its_region_points()
    {
        var atlas = new Atlas();
        var regions = new List<(AtlasRegion Region, byte Shade)>();
        for (var i = 0; i < 120; i++)
        {
            var shade = (byte)(i * 2 + 10);
            regions.Add((atlas.Add(new AtlasKey(this, i, 0), 98, 98, false, Fill(shade)), shade));
        }
        var (first, last) = (regions[0].Region, regions[^1].Region);

        // Six shelves of twenty: the page has doubled from its first height to hold them, and is one texture.
        Assert.Equal(1024, last.Texture.Height);
        Assert.True(atlas.TryGet(new AtlasKey(this, 0, 0), out var moved));
        Assert.Same(last.Texture, moved.Texture);
        for (var i = 0; i < regions.Count; i++)
            Assert.Equal(regions[i].Shade, ShadeAt(Found(atlas, i), new Vector2(0.5f)));
        // A region handed out before the page grew still points at its picture on the old texture.
        Assert.Equal(256, first.Texture.Height);
        Assert.Equal(regions[0].Shade, ShadeAt(first, new Vector2(0.5f)));
    }

    private AtlasRegion Found(Atlas atlas, int i) =>
        atlas.TryGet(new AtlasKey(this, i, 0), out var region) ? region : throw new KeyNotFoundException();

    private static Action<SKCanvas> Fill(byte shade) => canvas => canvas.Clear(new SKColor(shade, 0, 0));

    private static byte ShadeAt(AtlasRegion region, Vector2 at)
    {
        var uv = region.Uv(at);
        var texture = region.Texture;
        var (x, y) = ((int)(uv.X * texture.Width), (int)(uv.Y * texture.Height));
        return texture.Pixels[(y * texture.Width + x) * 4];
    }
}
