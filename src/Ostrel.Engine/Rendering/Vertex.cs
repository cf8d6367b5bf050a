using System.Runtime.InteropServices;

namespace Ostrel.Engine.Rendering;

/// <summary>One corner of a mesh, laid out exactly as the graphics card reads it.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct Vertex
{
    public Vector3 Position;
    public Vector2 Uv;
    private uint _normalAndGlow;
    private uint _color;

    /// <summary>For ground: the sine of the skyline's height towards +x, +z, -x and -z, a byte each.</summary>
    public uint Skyline;

    /// <summary>For anything but ground: how far the wind moves the corner, 0 to 1. It shares the skyline's bytes.</summary>
    public float Sway
    {
        readonly get => Unpack(Skyline, 0);
        set => Skyline = Skyline & ~0xFFu | Byte(value);
    }

    /// <summary>For things strewn over the ground: how soon the thing thins out with distance, 0 to 1 (see <see cref="Thinning"/>). It shares the skyline's bytes.</summary>
    public float Rank
    {
        readonly get => Unpack(Skyline, 1);
        set => Skyline = Skyline & ~0xFF00u | Byte(value) << 8;
    }

    public Vertex(Vector3 position, Vector3 normal, Color color, Vector2 uv = default, float glow = 0)
    {
        Position = position;
        Uv = uv;
        _normalAndGlow = Pack(0, 0, 0, glow);
        Normal = normal;
        _color = Pack(color.R, color.G, color.B, color.A);
    }

    public Vector3 Normal
    {
        readonly get =>
            new Vector3(Unpack(_normalAndGlow, 0), Unpack(_normalAndGlow, 1), Unpack(_normalAndGlow, 2)) * 2
            - Vector3.One;
        set => _normalAndGlow = Pack(value.X * 0.5f + 0.5f, value.Y * 0.5f + 0.5f, value.Z * 0.5f + 0.5f, Glow);
    }

    /// <summary>How far the corner shines with its own colour, whatever the light: 0 to 1.</summary>
    public readonly float Glow => Unpack(_normalAndGlow, 3);

    public Color Color
    {
        readonly get => new(Unpack(_color, 0), Unpack(_color, 1), Unpack(_color, 2), Unpack(_color, 3));
        set => _color = Pack(value.R, value.G, value.B, value.A);
    }

    /// <summary>Four values from 0 to 1 as four bytes, the first one lowest.</summary>
    public static uint Pack(float a, float b, float c, float d) =>
        Byte(a) | Byte(b) << 8 | Byte(c) << 16 | Byte(d) << 24;

    internal static uint Byte(float value) => (uint)(Math.Clamp(value, 0, 1) * 255 + 0.5f);

    private static float Unpack(uint packed, int index) => (packed >> (index * 8) & 255) / 255f;
}
