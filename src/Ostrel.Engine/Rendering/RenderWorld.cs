namespace Ostrel.Engine.Rendering;

/// <summary>Everything of one run that can be drawn; the window's renderer reads it each frame.</summary>
public sealed class RenderWorld
{
    private static readonly RunLocal<RenderWorld> Instance = new(() => new RenderWorld());

    public static RenderWorld Current => Instance.Value;

    public Atmosphere Atmosphere { get; } = new();
    public IReadOnlyList<Renderer> Renderers => RendererList;
    public IReadOnlyList<Light> Lights => LightList;
    public IReadOnlyList<Camera> Cameras => CameraList;

    /// <summary>Set by the window while one is attached.</summary>
    public IPhotographer? Photographer { get; set; }

    internal List<Renderer> RendererList { get; } = [];
    internal List<Light> LightList { get; } = [];
    internal List<Camera> CameraList { get; } = [];
    internal int QualityIndex { get; set; } = Quality.Levels.Length - 1;
    internal Action? QualityChanged { get; set; }
    internal bool FitsMachine { get; set; }
    internal int? MachineLevel { get; set; }
}

/// <summary>Draws cameras' views into pictures for the run.</summary>
public interface IPhotographer
{
    /// <summary>Draws one camera's view at once and hands back the pixels, waiting for them to be drawn.</summary>
    Texture Capture(Camera camera, int width, int height);

    /// <summary>Draws one camera's view with the next frame, and hands its pixels over once they are drawn.</summary>
    void Photograph(Camera camera, int width, int height, Action<Texture> taken);
}
