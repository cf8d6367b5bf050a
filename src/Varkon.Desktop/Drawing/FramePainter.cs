using System.Runtime.InteropServices;
using Ostrel.Engine.Interface;

namespace Varkon.Desktop;

/// <summary>Draws a whole frame of the current run: its cameras in order, then its interface.</summary>
internal sealed unsafe class FramePainter : IPhotographer, IDisposable
{
    private const int Window = 0;
    private const int SmoothSamples = 4;
    private readonly Gl _gl = new();
    private readonly GpuStore _store;
    private readonly WorldPainter _world;
    private readonly InterfacePainter _interface;
    private readonly List<Camera> _cameras = [];
    private readonly int _textureTarget;
    private Surface? _smoothScreen;
    private Surface? _offScreen;

    public FramePainter()
    {
        _store = new GpuStore(_gl);
        _world = new WorldPainter(_gl, _store);
        _interface = new InterfacePainter(_gl, _store);
        _textureTarget = Gl.Make(_gl.GenFramebuffers);
        Fitter = new LevelFitter(Marshal.PtrToStringUTF8((nint)_gl.GetString(Gl.Renderer)) ?? "");
    }

    public LevelFitter Fitter { get; }

    public FrameCost Cost => new(_world.Triangles, _world.DrawCalls, _store.Bytes);

    public void Paint(int width, int height)
    {
        (_world.Triangles, _world.DrawCalls) = (0, 0);
        var quality = Quality.Current;
        var overlay = InterfaceSystem.Current.Paint();
        SortCameras();
        foreach (var camera in _cameras)
            if (camera.Target is { } target && Shows(overlay, target))
                PaintOffScreen(camera, target);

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

        _gl.BindFramebuffer(Gl.Framebuffer, Window);
        _interface.Paint(overlay, width, height);
        _store.EndFrame();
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
    public void ForgetUploads() => _store.FreeAll();

    public void Dispose()
    {
        _store.FreeAll();
        _smoothScreen?.Dispose();
        _offScreen?.Dispose();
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

    private void PaintOffScreen(Camera camera, RenderTexture target)
    {
        var surface = Surface.Fit(ref _offScreen, _gl, target.Width, target.Height, SmoothSamples);
        _gl.Enable(Gl.DepthTest);
        _world.Paint(camera, Quality.Current, surface.Id, target.Width, target.Height, upsideDown: true);
        _gl.BindFramebuffer(Gl.Framebuffer, _textureTarget);
        _gl.FramebufferTexture2D(Gl.Framebuffer, Gl.ColorAttachment, Gl.Texture2D, _store.Bind(target), 0);
        surface.CopyTo(_textureTarget);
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
