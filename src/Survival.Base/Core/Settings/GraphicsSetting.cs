namespace Survival.Core;

/// <summary>Switches the outline on the materials of the player's hands and items.</summary>
public sealed class GraphicsSetting
{
    /// <summary>The table's name in the graphics folder.</summary>
    public const string Resource = "Graphics";

    public List<Material> Materials { get; } = [];

    public void SetGraphics(bool cellShader) =>
        Materials.ForEach(material => material.Rim = cellShader ? Color.Black : Color.Clear);
}

public static class GraphicsBinding
{
    extension(Injector container)
    {
        /// <summary>Loads the graphics table from its folder and binds that one object.</summary>
        public void BindGraphic()
        {
            var graphics =
                ResourceManager.GetAsset<GraphicsSetting>(ResourceFolders.Graphic, GraphicsSetting.Resource)
                ?? throw new InvalidOperationException($"No {GraphicsSetting.Resource} in {ResourceFolders.Graphic}");
            container.Instance(graphics);
            container.Inject(graphics);
        }
    }
}
