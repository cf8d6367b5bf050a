using System.Runtime.InteropServices;

namespace Varkon.Desktop;

/// <summary>The light that casts the shadows.</summary>
internal readonly record struct KeyLight(Vector3 Towards, Color Color);

/// <summary>The depth of everything near the camera, as the sun sees it.</summary>
internal sealed unsafe class ShadowMap
{
    private const float DepthRange = 300;

    // Edges would crawl if the map followed the sun's every small move.
    private const float SunStep = 0.003f;
    private readonly Gl _gl;
    private readonly GpuStore _store;
    private readonly int _program;
    private readonly int _toClipLocation;
    private readonly int _texture;
    private readonly int _framebuffer;
    private int _size;
    private Vector3 _towardsLight;

    public ShadowMap(Gl gl, GpuStore store)
    {
        (_gl, _store) = (gl, store);
        _program = gl.BuildProgram(Resources.Shader("shadow"));
        _toClipLocation = gl.UniformLocation(_program, "toClip");
        _texture = Gl.Make(gl.GenTextures);
        _framebuffer = Gl.Make(gl.GenFramebuffers);
    }

    public Matrix4x4 ToClip { get; private set; } = Matrix4x4.Identity;
    public Frustum Covered { get; private set; }
    public float TexelSize { get; private set; }

    /// <summary>Places the map over a square of the given side, and starts drawing into it.</summary>
    public void Begin(int size, Vector3 center, float side, Vector3 towardsLight)
    {
        if (Vector3.Distance(towardsLight, _towardsLight) > SunStep)
            _towardsLight = towardsLight;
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

        _gl.BindFramebuffer(Gl.Framebuffer, _framebuffer);
        if (size != _size)
            Allocate(_size = size);
        _gl.Viewport(0, 0, size, size);
        _gl.DepthMask(1);
        _gl.Clear(Gl.DepthBit);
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

    public void Cast(Mesh mesh, in Matrix4x4 toWorld)
    {
        var toClip = toWorld * ToClip;
        _gl.SetUniform(_toClipLocation, MemoryMarshal.Cast<Matrix4x4, Vector4>(new ReadOnlySpan<Matrix4x4>(in toClip)));
        _store.Draw(mesh);
    }

    public void End()
    {
        _gl.Disable(Gl.PolygonOffsetFill);
        _gl.CullFace(Gl.Back);
    }

    private void Allocate(int size)
    {
        _gl.ActiveTexture(Gl.TextureUnit0 + WorldShaders.ShadowMapUnit);
        _gl.BindTexture(Gl.Texture2D, _texture);
        _gl.TexImage2D(Gl.Texture2D, 0, Gl.Depth16, size, size, 0, Gl.Depth, Gl.Float, null);
        _store.SetSampling(Gl.Linear, Gl.ClampToEdge);
        _gl.TexParameteri(Gl.Texture2D, Gl.CompareMode, Gl.CompareToTexture);
        _gl.ActiveTexture(Gl.TextureUnit0);
        _gl.FramebufferTexture2D(Gl.Framebuffer, Gl.DepthAttachment, Gl.Texture2D, _texture, 0);
        _gl.DrawBuffer(0);
        _gl.ReadBuffer(0);
    }
}
