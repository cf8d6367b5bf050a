using System.Runtime.InteropServices;

namespace Varkon.Desktop;

/// <summary>The light that casts the shadows.</summary>
internal readonly record struct KeyLight(Vector3 Towards, Color Color);

/// <summary>
/// The depth of everything near the camera, as the sun sees it. What stands still is drawn into a layer of its own,
/// which is kept until the sun or the eye has moved enough to matter or one of those things moves; each frame then
/// starts from a copy of it and adds only what moves. Only where the movers were drawn last is copied again.
/// </summary>
internal sealed unsafe class ShadowMap
{
    private const float DepthRange = 300;

    // The sun moves all day long; its shadows follow it in steps too small to see, and are not redrawn in between.
    private const float SunStep = 0.01f;

    // The still layer is kept while the middle of the map has moved less than this share of its side.
    private const float EyeStep = 0.06f;
    private readonly Gl _gl;
    private readonly GpuStore _store;
    private readonly int _program;
    private readonly int _toClipLocation;
    private readonly Layer _still;
    private readonly Layer _frame;
    private int _size;
    private float _side;
    private Vector3 _towardsLight;
    private Vector3 _center;

    // Whether the frame layer is the still layer but for where the movers were drawn into it, in texels.
    private bool _frameIsCopy;
    private Texels _movers = Texels.None;

    public ShadowMap(Gl gl, GpuStore store)
    {
        (_gl, _store) = (gl, store);
        _program = gl.BuildProgram(Resources.Shader("shadow"));
        _toClipLocation = gl.UniformLocation(_program, "toClip");
        (_still, _frame) = (new Layer(gl), new Layer(gl));
    }

    public Matrix4x4 ToClip { get; private set; } = Matrix4x4.Identity;
    public Frustum Covered { get; private set; }
    public float TexelSize { get; private set; }

    /// <summary>Where the eye stood when the still layer was placed: its things are chosen from there.</summary>
    public Vector3 StillEye { get; private set; }

    /// <summary>Whether the still layer no longer fits and must be drawn again.</summary>
    public bool StillIsStale { get; set; } = true;

    /// <summary>How many times the still layer has been drawn.</summary>
    public int StillDraws { get; private set; }

    /// <summary>Places the map over a square of the given side, keeping the place of the still layer while it is near enough.</summary>
    public void Place(int size, Vector3 center, float side, Vector3 towardsLight, Vector3 eye)
    {
        var turned = Vector3.Distance(towardsLight, _towardsLight) > SunStep;
        var moved = Vector3.Distance(center, _center) > side * EyeStep;
        if (!turned && !moved && size == _size && side == _side && !StillIsStale)
            return;
        if (turned || StillIsStale)
            _towardsLight = towardsLight;
        (_center, _side, StillEye, StillIsStale) = (center, side, eye, true);
        if (size != _size)
        {
            _still.Allocate(size);
            _frame.Allocate(size);
            _size = size;
            _frameIsCopy = false;
        }
        TexelSize = side / size;
        var turn = Matrix4x4.CreateLookToLeftHanded(
            Vector3.Zero,
            -_towardsLight,
            MathF.Abs(_towardsLight.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY
        );
        var onWholeTexels = Vector3.Round(Vector3.Transform(center, turn) / TexelSize) * TexelSize;
        ToClip =
            turn
            * Matrix4x4.CreateTranslation(-onWholeTexels)
            * Matrix4x4.CreateScale(2 / side, 2 / side, 2 / DepthRange);
        Covered = new Frustum(ToClip);
    }

    /// <summary>Draws the still layer anew, and leaves it ready for more.</summary>
    public void BeginStill()
    {
        StillIsStale = false;
        StillDraws++;
        _frameIsCopy = false;
        Begin(_still);
        _gl.Clear(Gl.DepthBit);
    }

    /// <summary>Starts this frame's map from the still layer, ready for what moves.</summary>
    public void BeginMoving()
    {
        var copied = _frameIsCopy ? _movers : new Texels(0, 0, _size, _size);
        if (!copied.IsEmpty)
        {
            _gl.BindFramebuffer(Gl.ReadFramebuffer, _still.Framebuffer);
            _gl.BindFramebuffer(Gl.DrawFramebuffer, _frame.Framebuffer);
            var (x0, y0, x1, y1) = copied;
            _gl.BlitFramebuffer(x0, y0, x1, y1, x0, y0, x1, y1, Gl.DepthBit, Gl.Nearest);
        }
        (_frameIsCopy, _movers) = (true, Texels.None);
        Begin(_frame);
    }

    /// <param name="stretches">The first index and the count of each stretch of the mesh's indices to draw.</param>
    public void Cast(Mesh mesh, in Matrix4x4 toWorld, ReadOnlySpan<(int First, int Count)> stretches)
    {
        var toClip = toWorld * ToClip;
        _gl.SetUniform(_toClipLocation, MemoryMarshal.Cast<Matrix4x4, Vector4>(new ReadOnlySpan<Matrix4x4>(in toClip)));
        foreach (var (first, count) in stretches)
            _store.Draw(mesh, count, first);
    }

    /// <summary>Draws a mover into the frame layer, noting where, so that only there is the still layer copied back.</summary>
    public void CastMoving(Mesh mesh, in Matrix4x4 toWorld, ReadOnlySpan<(int First, int Count)> stretches)
    {
        Cast(mesh, toWorld, stretches);
        var onMap = Renderer.Moved(mesh.Bounds, toWorld * ToClip);
        var (low, high) = (onMap.Center - onMap.Size / 2, onMap.Center + onMap.Size / 2);
        // A texel more on each side, for rounding.
        var texels = new Texels(
            Math.Max(0, (int)MathF.Floor((low.X + 1) / 2 * _size) - 1),
            Math.Max(0, (int)MathF.Floor((low.Y + 1) / 2 * _size) - 1),
            Math.Min(_size, (int)MathF.Ceiling((high.X + 1) / 2 * _size) + 1),
            Math.Min(_size, (int)MathF.Ceiling((high.Y + 1) / 2 * _size) + 1)
        );
        _movers = _movers.Join(texels);
    }

    /// <summary>Finishes drawing, and binds the layer that the world is to be shaded with.</summary>
    public void End(bool withMoving)
    {
        _gl.Disable(Gl.PolygonOffsetFill);
        _gl.CullFace(Gl.Back);
        _gl.ActiveTexture(Gl.TextureUnit0 + WorldShaders.ShadowMapUnit);
        _gl.BindTexture(Gl.Texture2D, (withMoving ? _frame : _still).Texture);
        _gl.ActiveTexture(Gl.TextureUnit0);
    }

    private void Begin(Layer layer)
    {
        _gl.BindFramebuffer(Gl.Framebuffer, layer.Framebuffer);
        _gl.Viewport(0, 0, _size, _size);
        _gl.DepthMask(1);
        _gl.UseProgram(_program);
        _gl.Disable(Gl.Blend);
        _gl.Enable(Gl.Culling);
        _gl.Enable(Gl.PolygonOffsetFill);
        _gl.PolygonOffset(1, 2);
        _gl.DepthFunc(Gl.LessOrEqual);
        _gl.FrontFace(Gl.Clockwise);
        // Far sides cast the shadows, so that a lit face never shades itself.
        _gl.CullFace(Gl.Front);
    }

    /// <summary>A rectangle of texels, from the first corner up to the second, which is left out.</summary>
    private readonly record struct Texels(int X0, int Y0, int X1, int Y1)
    {
        public static readonly Texels None = new(int.MaxValue, int.MaxValue, int.MinValue, int.MinValue);

        public bool IsEmpty => X0 >= X1 || Y0 >= Y1;

        public Texels Join(Texels other) =>
            other.IsEmpty ? this
            : IsEmpty ? other
            : new(Math.Min(X0, other.X0), Math.Min(Y0, other.Y0), Math.Max(X1, other.X1), Math.Max(Y1, other.Y1));
    }

    private sealed class Layer(Gl gl)
    {
        public int Texture { get; } = Gl.Make(gl.GenTextures);
        public int Framebuffer { get; } = Gl.Make(gl.GenFramebuffers);

        public void Allocate(int size)
        {
            gl.ActiveTexture(Gl.TextureUnit0 + WorldShaders.ShadowMapUnit);
            gl.BindTexture(Gl.Texture2D, Texture);
            gl.TexImage2D(Gl.Texture2D, 0, Gl.Depth16, size, size, 0, Gl.Depth, Gl.Float, null);
            gl.TexParameteri(Gl.Texture2D, Gl.MinFilter, Gl.Linear);
            gl.TexParameteri(Gl.Texture2D, Gl.MagFilter, Gl.Linear);
            gl.TexParameteri(Gl.Texture2D, Gl.WrapS, Gl.ClampToEdge);
            gl.TexParameteri(Gl.Texture2D, Gl.WrapT, Gl.ClampToEdge);
            gl.TexParameteri(Gl.Texture2D, Gl.CompareMode, Gl.CompareToTexture);
            gl.ActiveTexture(Gl.TextureUnit0);
            gl.BindFramebuffer(Gl.Framebuffer, Framebuffer);
            gl.FramebufferTexture2D(Gl.Framebuffer, Gl.DepthAttachment, Gl.Texture2D, Texture, 0);
            gl.DrawBuffer(0);
            gl.ReadBuffer(0);
        }
    }
}
