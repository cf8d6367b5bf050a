using System.Collections;
using Ostrel.Engine.Platform;

namespace Ostrel.Engine.Rendering;

/// <summary>What a camera wipes before it draws.</summary>
public enum CameraClear
{
    Sky,
    Color,

    /// <summary>Keeps the picture of earlier cameras and draws over it, so that hands never sink into walls.</summary>
    Depth,
}

/// <summary>Looks along its object's forward axis and draws to the screen or into a texture.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    /// <summary>The first enabled camera whose object is tagged "MainCamera".</summary>
    public static Camera? Main =>
        RenderWorld.Current.CameraList.Find(static camera => camera.SceneObject.Tag == MainTag);

    public static IReadOnlyList<Camera> All => RenderWorld.Current.Cameras;

    /// <summary>Cameras draw from the lowest depth to the highest.</summary>
    public float Depth { get; set; }
    public CameraClear Clear { get; set; }
    public Color Background { get; set; } = Color.Black;

    /// <summary>One bit for each layer that it sees.</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>From top to bottom, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;
    public bool Orthographic { get; set; }

    /// <summary>Half the height that an orthographic camera sees.</summary>
    public float OrthographicSize { get; set; } = 5;
    public float Near { get; set; } = 0.1f;
    public float Far { get; set; } = 2000;

    /// <summary>Where it draws, in the frames in which the interface shows that texture; the screen when null.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>Its own light and sky, for a view that must not follow the time of day.</summary>
    public Atmosphere? Atmosphere { get; set; }

    /// <summary>How far from the camera shadows are drawn, as a multiple of the quality level's distance.</summary>
    public float ShadowReach { get; set; } = 1;

    public Vector2 PixelSize =>
        Target is { } target ? new(target.Width, target.Height) : new(Screen.Width, Screen.Height);
    public float Aspect => PixelSize.X / PixelSize.Y;

    public Viewpoint Viewpoint => new(Transform.Position, Transform.Right, Transform.Up, Transform.Forward);

    /// <summary>x and y from 0 to 1 across the view, from the bottom left; z in metres ahead, negative behind.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Conjugate(Transform.Rotation));
        var half = HalfView(local.Z == 0 ? 1e-6f : local.Z);
        return new(0.5f + local.X / half.X / 2, 0.5f + local.Y / half.Y / 2, local.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var across = (new Vector2(viewport.X, viewport.Y) * 2 - Vector2.One) * HalfView(viewport.Z);
        return Transform.Position + Vector3.Transform(new Vector3(across, viewport.Z), Transform.Rotation);
    }

    /// <summary>x and y in pixels from the bottom left; z in metres ahead, negative behind.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => WorldToViewportPoint(world) * new Vector3(PixelSize, 1);

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(screen / new Vector3(PixelSize, 1));

    public Vector2 ScreenToViewportPoint(Vector2 screen) => screen / PixelSize;

    /// <summary>The ray through a point of the view, starting on the near plane.</summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        var onNearPlane = (viewport * 2 - Vector2.One) * HalfView(Near);
        var offset = Vector3.Transform(new Vector3(onNearPlane, Near), Transform.Rotation);
        return new Ray(Transform.Position + offset, Orthographic ? Transform.Forward : Vector3.Normalize(offset));
    }

    public Ray ScreenPointToRay(Vector2 screen) => ViewportPointToRay(screen / PixelSize);

    /// <summary>Whether any part of a box may lie in its view.</summary>
    public bool Sees(Bounds bounds) => new Frustum(ViewProjection(Aspect)).Touches(bounds);

    /// <summary>From the world to clip space, with depth from -1 to 1.</summary>
    public Matrix4x4 ViewProjection(float aspect)
    {
        var view = Matrix4x4.CreateLookToLeftHanded(Transform.Position, Transform.Forward, Transform.Up);
        var projection = Orthographic
            ? Matrix4x4.CreateOrthographicLeftHanded(OrthographicSize * 2 * aspect, OrthographicSize * 2, Near, Far)
            : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(float.DegreesToRadians(FieldOfView), aspect, Near, Far);
        return view * projection * Frustum.SignedDepth;
    }

    /// <summary>
    /// Draws its view now, enabled or not, and reads it back, waiting for the window to draw it: for tools, since
    /// play must not stop for it. With no window the picture is plain haze.
    /// </summary>
    public Texture Capture(int width, int height) =>
        RenderWorld.Current.Photographer?.Capture(this, width, height) ?? Haze(width, height);

    /// <summary>
    /// Draws its view with the next frame, enabled or not, and hands the picture over in the first step after the
    /// window has drawn it, so that the game goes on meanwhile. With no window the picture is plain haze, handed over at once.
    /// </summary>
    public void Capture(int width, int height, Action<Texture> taken)
    {
        if (RenderWorld.Current.Photographer is not { } photographer)
        {
            taken(Haze(width, height));
            return;
        }
        Texture? picture = null;
        photographer.Photograph(this, width, height, drawn => picture = drawn);
        Routine.Start(HandOver());

        IEnumerator HandOver()
        {
            yield return Wait.Until(() => picture is not null);
            taken(picture!);
        }
    }

    private Texture Haze(int width, int height) =>
        Pictures.Plain(width, height, (Atmosphere ?? Atmosphere.Current).Haze);

    protected override void OnEnabled() => RenderWorld.Current.CameraList.Add(this);

    protected override void OnDisabled() => RenderWorld.Current.CameraList.Remove(this);

    private Vector2 HalfView(float distance) =>
        new Vector2(Aspect, 1)
        * (Orthographic ? OrthographicSize : distance * MathF.Tan(float.DegreesToRadians(FieldOfView / 2)));
}
