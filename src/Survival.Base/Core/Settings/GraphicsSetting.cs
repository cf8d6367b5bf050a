namespace Survival.Core;

/// <summary>Switches the outline on the materials of the player's hands and items.</summary>
public sealed class GraphicsSetting
{
    public List<Material> Materials { get; } = [];

    public void SetGraphics(bool cellShader) =>
        Materials.ForEach(material => material.Rim = cellShader ? Color.Black : Color.Clear);
}
