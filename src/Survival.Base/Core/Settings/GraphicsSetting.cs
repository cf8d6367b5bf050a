namespace Survival.Core;

/// <summary>Switches the outline on the materials of the player's hands and items.</summary>
public sealed class GraphicsSetting
{
    /// <summary>The table's name in the graphics folder.</summary>
    public const string Resource = "Graphics";

    // Designer values: the materials of the player's items and arms, and the plain and outline looks. Our renderer
    // draws an outline as the rim glow of a lit surface: the outline's colour is the rim's colour and its width the
    // rim's strength, and since a rim shows whatever the look, the plain look clears it.
    private readonly Material[] _mainMaterials = [];
    private readonly Material? _armsMaterial = null;
    private readonly LightModel _default = LightModel.Lit;
    private readonly LightModel _cell = LightModel.Lit;
#pragma warning disable CS0414
    private readonly bool _isThin = false;
#pragma warning restore CS0414

    /// <summary>The outline look, or the plain one; nothing calls it.</summary>
    public void SetGraphics(bool cellShader)
    {
        if (cellShader)
        {
            foreach (var material in _mainMaterials)
            {
                material.Lighting = _cell;
                material.Rim = Color.Black.WithAlpha(material.Name == "Axe2" ? 0.02f : 0.3f);
            }
            if (_armsMaterial is not null)
            {
                _armsMaterial.Lighting = _cell;
                _armsMaterial.Rim = Color.Black.WithAlpha(0.1f);
            }
        }
        else
        {
            foreach (var material in _mainMaterials)
                (material.Lighting, material.Rim) = (_default, Color.Clear);
            if (_armsMaterial is not null)
                (_armsMaterial.Lighting, _armsMaterial.Rim) = (_default, Color.Clear);
        }
    }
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
