using System.Runtime.InteropServices;
using Ostrel.Engine.Timing;

namespace Varkon.Desktop;

/// <summary>The parts of the world shader that one draw needs; each set is a program of its own.</summary>
[Flags]
internal enum ShaderFeatures
{
    None = 0,
    Sunlit = 1,
    Shadowed = 2,
    Ground = 4,
    Rippled = 8,
    Textured = 16,

    /// <summary>Lit by lamps as well: a program without them leaves their loop out, which costs each corner even when no lamp is near.</summary>
    Lamplit = 32,

    /// <summary>Some corners move in the wind; a program without it leaves the sway out.</summary>
    Swaying = 64,

    /// <summary>The material lights its outline; a program without it leaves that out.</summary>
    Rimmed = 128,
}

/// <summary>A point light as the shader takes it.</summary>
internal readonly record struct Lamp(Vector3 Position, float Range, Vector3 Color, float FromEye);

/// <summary>Builds the world shader's programs as they are needed, and fills in their values.</summary>
internal sealed unsafe class WorldShaders(Gl gl)
{
    public const int LampsPerThing = 6;
    public const int ShadowMapUnit = 1;
    private const int FirstLampRow = 9;
    private readonly string _source = Resources.Shader("world");
    private readonly Dictionary<ShaderFeatures, Variant> _variants = [];
    private readonly Vector4[] _view = new Vector4[16];
    private readonly Vector4[] _thing = new Vector4[FirstLampRow + LampsPerThing * 2];
    private Variant? _current;
    private int _viewVersion;
    private int _lampsBuiltAt = -1;

    public void SetView(in Matrix4x4 toClip, Vector3 eye, Atmosphere air, in KeyLight key, ShadowMap shadows)
    {
        MemoryMarshal.Cast<Vector4, Matrix4x4>(_view.AsSpan())[0] = toClip;
        MemoryMarshal.Cast<Vector4, Matrix4x4>(_view.AsSpan())[1] = shadows.ToClip;
        _view[8] = new(eye, shadows.TexelSize);
        _view[9] = new(key.Towards, air.Stars);
        _view[10] = Row(key.Color) with { W = Time.Now };
        _view[11] = Row(air.SkyLight);
        _view[12] = Row(air.BounceLight);
        _view[13] = Row(air.Haze) with { W = air.HazeEnabled ? 1 / air.HazeDistance : 0 };
        _view[14] = new(air.TowardsSun, 0);
        _view[15] = new(Sky.SunGlow(air), 0);
        _viewVersion++;
        _current = null;
    }

    /// <param name="fading">The draw distance over which strewn things thin out and sink away; 0 for a thing that never does.</param>
    public void Use(
        ShaderFeatures features,
        in Matrix4x4 toWorld,
        Material material,
        Color tint,
        float fading,
        ReadOnlySpan<Lamp> lamps
    )
    {
        if (!_variants.TryGetValue(features, out var variant))
        {
            // The programs with lamps are built one a view, so that lamps coming on at dusk cause no stall; until
            // then the lamps' light, faint as it comes on, is left out.
            if (features.HasFlag(ShaderFeatures.Lamplit) && _lampsBuiltAt == _viewVersion)
                features &= ~ShaderFeatures.Lamplit;
            else if (features.HasFlag(ShaderFeatures.Lamplit))
                _lampsBuiltAt = _viewVersion;
            if (!_variants.TryGetValue(features, out variant))
                _variants[features] = variant = Build(features);
        }
        if (variant != _current)
            gl.UseProgram((_current = variant).Program);
        if (variant.ViewVersion != _viewVersion)
            gl.SetUniform(variant.View, _view);
        variant.ViewVersion = _viewVersion;

        MemoryMarshal.Cast<Vector4, Matrix4x4>(_thing.AsSpan())[0] = toWorld;
        _thing[4] = Row(material.Color) * Row(tint);
        _thing[5] = Row(material.Emission) with { W = material.Haze };
        _thing[6] = Row(material.Rim);
        _thing[7] = new(
            material.TextureOffset,
            material.IgnoresMeshColors ? 1 : 0,
            material.Blending == Blending.Additive ? 1 : 0
        );
        _thing[8] = new(fading, Thinning.FarShare, Thinning.Fade, WorldPainter.HeightWeight);
        _thing.AsSpan(FirstLampRow).Clear();
        for (var i = 0; i < lamps.Length; i++)
        {
            _thing[FirstLampRow + i * 2] = new(lamps[i].Position, 1 / lamps[i].Range);
            _thing[FirstLampRow + i * 2 + 1] = new(lamps[i].Color, 0);
        }
        gl.SetUniform(variant.Thing, _thing);
    }

    public static Vector4 Row(Color color) => new(color.R, color.G, color.B, color.A);

    private Variant Build(ShaderFeatures features)
    {
        var program = gl.BuildProgram(_source, features.ToString().ToUpperInvariant().Split(", "));
        gl.UseProgram(program);
        gl.Uniform1i(gl.UniformLocation(program, "shadowMap"), ShadowMapUnit);
        return new Variant(program, gl.UniformLocation(program, "view"), gl.UniformLocation(program, "thing"));
    }

    private sealed class Variant(int program, int view, int thing)
    {
        public int Program => program;
        public int View => view;
        public int Thing => thing;
        public int ViewVersion { get; set; }
    }
}
