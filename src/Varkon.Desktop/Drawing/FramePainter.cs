using System.Runtime.InteropServices;
using Ostrel.Engine.Interface;

namespace Varkon.Desktop;

/// <summary>Draws a whole frame of the current run: its cameras in order, then its interface.</summary>
internal sealed unsafe class FramePainter : IPhotographer, IDisposable
{
    private const int Window = 0;
    private const int SmoothSamples = 4;

    // The backdrop that dims the world behind a window, or anything more opaque.
    private const float CoverOpacity = 0.5f;
    private const int FramesBehindCover = 10;
    private readonly Gl _gl = new();
    private readonly GpuStore _store;
    private readonly WorldPainter _world;
    private readonly InterfacePainter _interface;
    private readonly List<Camera> _cameras = [];
    private readonly int _textureTarget;
    private Surface? _smoothScreen;
    private Surface? _offScreen;
    private Surface? _behindCover;
    private Surface? _lastFrame;
    private int _framesCovered;
    private readonly Dictionary<RenderTexture, (int Picture, int Copy)> _pictures = [];
    private readonly List<InterfaceVertex> _lastCorners = [];
    private readonly List<(DrawBatch Batch, int Version)> _lastBatches = [];
    private readonly List<(Camera Camera, int Width, int Height, Action<Texture> Taken)> _photos = [];
    private readonly Readbacks _readbacks;
    private nint _drawn;

    public FramePainter()
    {
        _store = new GpuStore(_gl);
        _world = new WorldPainter(_gl, _store);
        _interface = new InterfacePainter(_gl, _store);
        _textureTarget = Gl.Make(_gl.GenFramebuffers);
        _readbacks = new Readbacks(_gl);
        Fitter = new LevelFitter(Marshal.PtrToStringUTF8((nint)_gl.GetString(Gl.Renderer)) ?? "");
    }

    public LevelFitter Fitter { get; }

    /// <summary>What the last frame cost; adding up the graphics memory walks every copy, so it is for reports.</summary>
    public FrameCost Cost => new(_world.Triangles, _world.DrawCalls, _store.Bytes);

    /// <summary>The triangles of the last frame, which the level is judged by after every frame.</summary>
    public int Triangles => _world.Triangles;

    /// <summary>Whether the rasteriser has finished the frame last flushed.</summary>
    public bool IsDrawn => _drawn == 0 || _gl.IsPassed(_drawn);

    public void Paint(int width, int height)
    {
        _readbacks.HandOver();
        (_world.Triangles, _world.DrawCalls) = (0, 0);
        var quality = Quality.Current;
        var overlay = InterfaceSystem.Current.Paint();
        SortCameras();
        var changed = false;
        foreach (var camera in _cameras)
            if (camera.Target is { } target && Shows(overlay, target))
                changed |= PaintOffScreen(camera, target, keepsSame: true);

        // Behind a window that hides the world under its backdrop, the world is drawn only now and then.
        var cover = InterfacePainter.LastCover(overlay, width, height, CoverOpacity);
        var covered = cover >= 0 && _behindCover is { } behind && (behind.Width, behind.Height) == (width, height);
        if (covered && _framesCovered++ % FramesBehindCover != 0)
        {
            // Nothing at all need be drawn when the window, too, is as it was.
            if (
                !changed
                && !IsNew(overlay, cover)
                && _lastFrame is { } last
                && (last.Width, last.Height) == (width, height)
            )
            {
                last.CopyTo(Window);
                TakePhotos();
                _store.EndFrame();
                return;
            }
            _behindCover!.CopyTo(Window);
        }
        else
        {
            PaintWorld(quality, width, height);
            _gl.BindFramebuffer(Gl.Framebuffer, Window);
            _interface.Paint(overlay, width, height, toQuad: cover < 0 ? int.MaxValue : cover);
            if (cover >= 0)
            {
                Surface.Fit(ref _behindCover, _gl, width, height, 0, withDepth: false).CopyFrom(Window);
                _framesCovered = covered ? _framesCovered : 1;
            }
        }
        if (cover < 0)
            _framesCovered = 0;
        else
        {
            _interface.Paint(overlay, width, height, fromQuad: cover);
            // A window that shows something moving, such as the figure, is drawn every frame and not kept.
            if (!changed)
            {
                Surface.Fit(ref _lastFrame, _gl, width, height, 0, withDepth: false).CopyFrom(Window);
                Remember(overlay, cover);
            }
            else
                Forget();
        }
        TakePhotos();
        _store.EndFrame();
    }

    public void Photograph(Camera camera, int width, int height, Action<Texture> taken) =>
        _photos.Add((camera, width, height, taken));

    /// <summary>Draws the photographs asked for since the last frame, to be read back once they are drawn.</summary>
    private void TakePhotos()
    {
        foreach (var (camera, width, height, taken) in _photos)
        {
            PaintOffScreen(camera, new RenderTexture(width, height));
            _readbacks.Read(width, height, taken);
        }
        _photos.Clear();
        _gl.BindFramebuffer(Gl.Framebuffer, Window);
    }

    /// <summary>Whether the quads from the cover on differ from those last drawn over it.</summary>
    private bool IsNew(DrawList overlay, int cover)
    {
        var corners = overlay.Vertices[(cover * 4)..];
        if (
            !corners.SequenceEqual(CollectionsMarshal.AsSpan(_lastCorners))
            || overlay.Batches.Count != _lastBatches.Count
        )
            return true;
        for (var i = 0; i < overlay.Batches.Count; i++)
            if (
                overlay.Batches[i] != _lastBatches[i].Batch
                || overlay.Batches[i].Texture.Version != _lastBatches[i].Version
            )
                return true;
        return false;
    }

    private void Forget()
    {
        _lastCorners.Clear();
        _lastBatches.Clear();
    }

    private void Remember(DrawList overlay, int cover)
    {
        _lastCorners.Clear();
        _lastCorners.AddRange(overlay.Vertices[(cover * 4)..]);
        _lastBatches.Clear();
        foreach (var batch in overlay.Batches)
            _lastBatches.Add((batch, batch.Texture.Version));
    }

    private void PaintWorld(QualityLevel quality, int width, int height)
    {
        var smooth = quality.SmoothEdges ? Surface.Fit(ref _smoothScreen, _gl, width, height, SmoothSamples) : null;
        var framebuffer = smooth?.Id ?? Window;
        // Whatever was drawn before a camera that wipes the screen would never be seen.
        var first = _cameras.FindLastIndex(static camera => camera is { Target: null, Clear: not CameraClear.Depth });
        if (first < 0)
            Wipe(framebuffer);
        _gl.Enable(Gl.DepthTest);
        for (var i = Math.Max(first, 0); i < _cameras.Count; i++)
            if (_cameras[i].Target is null)
                _world.Paint(_cameras[i], quality, framebuffer, width, height, upsideDown: false);
        smooth?.CopyTo(Window);
    }

    /// <summary>Sends what has been drawn on to the rasteriser, without waiting for it.</summary>
    public void Flush()
    {
        if (_drawn != 0)
            _gl.DeleteSync(_drawn);
        _drawn = _gl.Fence();
        _gl.Flush();
    }

    public void Wipe(int framebuffer = Window)
    {
        _gl.BindFramebuffer(Gl.Framebuffer, framebuffer);
        _gl.ClearColor(0, 0, 0, 1);
        _gl.Clear(Gl.ColorBit);
    }

    /// <summary>The frame just painted, before it is shown.</summary>
    public Texture ReadWindow(int width, int height)
    {
        var upsideDown = Read(width, height);
        var picture = new Texture(width, height);
        for (var row = 0; row < height; row++)
            picture.Write(0, height - 1 - row, width, 1, upsideDown.Pixels.AsSpan(row * width * 4));
        for (var alpha = 3; alpha < picture.Pixels.Length; alpha += 4)
            picture.Pixels[alpha] = byte.MaxValue;
        return picture;
    }

    public Texture Capture(Camera camera, int width, int height)
    {
        PaintOffScreen(camera, new RenderTexture(width, height));
        var picture = Read(width, height);
        _store.EndFrame();
        return picture;
    }

    /// <summary>Frees the meshes and textures of an earlier run.</summary>
    public void ForgetUploads()
    {
        _photos.Clear();
        _readbacks.Dispose();
        _store.FreeAll();
        _pictures.Clear();
        _world.Forget();
    }

    public void Dispose()
    {
        _readbacks.Dispose();
        _store.FreeAll();
        _smoothScreen?.Dispose();
        _offScreen?.Dispose();
        _behindCover?.Dispose();
    }

    private static bool Shows(DrawList overlay, Texture picture)
    {
        for (var i = 0; i < overlay.Batches.Count; i++)
            if (overlay.Batches[i].Texture == picture)
                return true;
        return false;
    }

    // An insertion sort, because cameras of equal depth must keep their order.
    private void SortCameras()
    {
        _cameras.Clear();
        for (var i = 0; i < Camera.All.Count; i++)
        {
            var place = _cameras.Count;
            while (place > 0 && _cameras[place - 1].Depth > Camera.All[i].Depth)
                place--;
            _cameras.Insert(place, Camera.All[i]);
        }
    }

    /// <param name="keepsSame">Whether a texture that would show the same picture as it holds is left as it is.</param>
    /// <returns>Whether the texture was drawn anew.</returns>
    private bool PaintOffScreen(Camera camera, RenderTexture target, bool keepsSame = false)
    {
        // Smoothed as the screen is: four samples a pixel cost a software rasteriser four times the work.
        var samples = Quality.Current.SmoothEdges ? SmoothSamples : 0;
        var surface = Surface.Fit(ref _offScreen, _gl, target.Width, target.Height, samples);
        _gl.Enable(Gl.DepthTest);
        // The graphics card's copy of the texture may have been freed and made anew, empty.
        var copy = _store.Bind(target);
        var number = _store.CopyNumber(target);
        int? held =
            keepsSame && _pictures.TryGetValue(target, out var known) && known.Copy == number ? known.Picture : null;
        if (!_world.Paint(camera, Quality.Current, surface.Id, target.Width, target.Height, upsideDown: true, held))
            return false;
        _pictures[target] = (_world.Picture, number);
        _gl.BindFramebuffer(Gl.Framebuffer, _textureTarget);
        _gl.FramebufferTexture2D(Gl.Framebuffer, Gl.ColorAttachment, Gl.Texture2D, copy, 0);
        surface.CopyTo(_textureTarget);
        return true;
    }

    private Texture Read(int width, int height)
    {
        var picture = new Texture(width, height);
        fixed (byte* pixels = picture.Pixels)
            _gl.ReadPixels(0, 0, width, height, Gl.Rgba, Gl.UnsignedByte, pixels);
        return picture;
    }
}

/// <summary>What the last frame drew, shadows included, and what the graphics card holds.</summary>
public readonly record struct FrameCost(int Triangles, int DrawCalls, long GraphicsBytes);
