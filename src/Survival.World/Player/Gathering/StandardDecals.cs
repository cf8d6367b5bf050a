using Survival.Core;

namespace Survival.Player;

public class StandardDecals(DecalType type) : Component, IDecals
{
    /// <summary>The wood cut's template has always been spelt with a Cyrillic Es.</summary>
    public static string TemplateName(DecalType type) =>
        type == DecalType.DPWoodCut ? "DPWood\u0421ut" : type.ToString();

    public void Show(Vector3 point)
    {
        if (
            ResourceManager.GetPrefab(ResourceFolders.Environment, TemplateName(type))?.Instantiate(Transform) is
            { } mark
        )
            mark.Transform.Position = point;
    }
}
