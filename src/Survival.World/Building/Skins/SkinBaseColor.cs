namespace Survival.Building;

public interface ISkinComponent
{
    void Set(string skinId, bool inPreview);
}

/// <summary>Tints the painted pieces of a part in its skin's colour.</summary>
public class SkinBaseColor : Component, ISkinComponent
{
    public void Set(string skinId, bool inPreview)
    {
        if (!inPreview)
            SetColor(skinId);
    }

    public void SetColor(string skinId)
    {
        if (
            skinId switch
            {
                "Red" => "#FF0F37",
                "Green" => "#2DFF05",
                "Blue" => "#050FCD",
                _ => null,
            }
            is not { } paint
        )
            return;
        // Our renderers carry one material and a tint of their own, so a painted piece is told by its name rather
        // than by which of its material slots holds the paint.
        foreach (
            var renderer in SceneObject
                .GetAllInChildren<MeshRenderer>()
                .Where(renderer => renderer.SceneObject.Name.Contains("paint", StringComparison.OrdinalIgnoreCase))
        )
            renderer.Tint = Color.Hex(paint);
    }
}

public sealed class SkinFoundationComponent : SkinBaseColor;
