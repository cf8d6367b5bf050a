using Ostrel.Engine.Rendering;
using SkiaSharp;

namespace Ostrel.Engine.Interface;

/// <summary>Glyphs, sprites and panel shapes, each rasterised once at the size it is shown and packed on shelves.</summary>
/// <remarks>
/// A page is as wide as it may ever be but starts low and doubles its height as its shelves fill it, so that the few
/// rows a HUD needs do not hold a whole page in memory, here and again in the graphics driver.
/// </remarks>
internal sealed class Atlas
{
    private const int PageSize = 2048;
    private const int FirstPageHeight = 256;
    private const int Gutter = 2;

    private readonly Dictionary<AtlasKey, AtlasRegion> _regions = [];
    private readonly List<Texture> _pages = [];
    private int _page;
    private int _x;
    private int _y;
    private int _shelfHeight;

    /// <summary>Starts afresh once resizing the window has filled the pages with sizes no longer shown.</summary>
    public void TrimIfCrowded()
    {
        const int MostPages = 4;
        if (_page < MostPages)
            return;
        _regions.Clear();
        (_page, _x, _y, _shelfHeight) = (0, 0, 0, 0);
    }

    public bool TryGet(AtlasKey key, out AtlasRegion region) => _regions.TryGetValue(key, out region);

    /// <param name="isMask">Keeps only the coverage and makes every pixel white, so that filtering adds no dark fringe.</param>
    public AtlasRegion Add(
        AtlasKey key,
        int width,
        int height,
        bool isMask,
        Action<SKCanvas> draw,
        Vector2 offset = default
    )
    {
        var info = new SKImageInfo(width + Gutter, height + Gutter, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(Gutter / 2, Gutter / 2);
            draw(canvas);
        }
        var pixels = bitmap.Bytes;
        for (var i = 0; i < pixels.Length; i += 4)
        for (var channel = 0; channel < 3; channel++)
            pixels[i + channel] = isMask
                ? byte.MaxValue
                : (byte)(pixels[i + channel] * 255 / Math.Max(1, (int)pixels[i + 3]));

        Reserve(info.Width, info.Height);
        _pages[_page].Write(_x, _y, info.Width, info.Height, pixels);
        var corner = new Vector2(_x + Gutter / 2, _y + Gutter / 2);
        var size = new Vector2(width, height);
        var page = new Vector2(PageSize, _pages[_page].Height);
        _x += info.Width;
        return _regions[key] = new AtlasRegion(_pages[_page], corner / page, (corner + size) / page, size, offset);
    }

    private void Reserve(int width, int height)
    {
        if (_x + width > PageSize)
            (_x, _y, _shelfHeight) = (0, _y + _shelfHeight, 0);
        if (_y + height > PageSize)
            (_page, _x, _y, _shelfHeight) = (_page + 1, 0, 0, 0);
        if (_page == _pages.Count)
            _pages.Add(new Texture(PageSize, FirstPageHeight));
        while (_y + height > _pages[_page].Height && _pages[_page].Height < PageSize)
            Heighten(_page);
        _shelfHeight = Math.Max(_shelfHeight, height);
    }

    /// <summary>
    /// Doubles the page's height: its pictures are copied to a new texture and their regions moved onto it. What was
    /// already drawn with the old texture this frame still finds its pictures there.
    /// </summary>
    private void Heighten(int index)
    {
        var old = _pages[index];
        var taller = new Texture(PageSize, Math.Min(old.Height * 2, PageSize));
        old.Pixels.CopyTo(taller.Pixels, 0);
        taller.MarkChanged();
        _pages[index] = taller;
        var squeeze = new Vector2(1, (float)old.Height / taller.Height);
        foreach (var (key, region) in _regions.ToArray())
            if (region.Texture == old)
                _regions[key] = region with
                {
                    Texture = taller,
                    TopLeft = region.TopLeft * squeeze,
                    BottomRight = region.BottomRight * squeeze,
                };
    }
}

/// <summary>What was rasterised and the numbers that shaped it.</summary>
internal readonly record struct AtlasKey(object Source, int A, int B, int C = 0);

/// <summary>A part of a texture, with its size in pixels and, for a glyph, its top left corner from the pen.</summary>
internal readonly record struct AtlasRegion(
    Texture Texture,
    Vector2 TopLeft,
    Vector2 BottomRight,
    Vector2 Size,
    Vector2 Offset = default
)
{
    /// <summary>The texture coordinate of a point given as fractions of the region, y up.</summary>
    public Vector2 Uv(Vector2 at) => TopLeft + (BottomRight - TopLeft) * new Vector2(at.X, 1 - at.Y);
}
