namespace Survival.Player;

public interface IRenderableView
{
    bool RenderEnabled { get; set; }
}

/// <summary>Shows or hides the renderers it is given; the joints beneath its object are not touched.</summary>
public class RenderableView : Component, IRenderableView
{
    public Renderer[] renderers = [];
    private bool _renderEnabled = true;

    public bool RenderEnabled
    {
        get => _renderEnabled;
        set
        {
            _renderEnabled = value;
            foreach (var renderer in renderers)
                renderer.Enabled = value;
        }
    }
}

public sealed class BodyPartView(EBodyPartType type) : RenderableView
{
    public EBodyPartType Type => type;
}

public sealed class ClothView(string uid) : RenderableView
{
    private readonly string _clothUid = uid;

    public string Uid => _clothUid;
}

/// <summary>
/// The body parts and garments of a person's model. Our models are made in code, so the pieces are told apart by
/// their objects' names when the view is made, where a scene would have them listed.
/// </summary>
public sealed class EquipmentItemsView
{
    private readonly ClothData _table;
    public BodyPartView[] bodyParts = [];
    public ClothView[] clothes = [];

    public EquipmentItemsView(SceneObject model, ClothData table)
    {
        _table = table;
        List<BodyPartView> parts = [];
        List<ClothView> pieces = [];
        Collect(model, parts, pieces);
        (bodyParts, clothes) = ([.. parts], [.. pieces]);
    }

    public void Reset()
    {
        foreach (var part in bodyParts)
            part.RenderEnabled = true;
        foreach (var cloth in clothes)
            cloth.RenderEnabled = false;
    }

    public void SetBodyPartsEnabled(IReadOnlyCollection<EBodyPartType> types, bool enabled)
    {
        foreach (var type in types)
            if (Array.Find(bodyParts, part => part.Type == type) is { } part)
                part.RenderEnabled = enabled;
    }

    public void SetClothEnabled(string uid, bool enabled)
    {
        foreach (var piece in clothes)
            if (piece.Uid == uid)
                piece.RenderEnabled = enabled;
    }

    private void Collect(SceneObject piece, List<BodyPartView> parts, List<ClothView> pieces)
    {
        if (_table.GetContainsName(piece.Name) is { } uid)
        {
            piece.SetActive(true);
            pieces.Add(piece.Add(new ClothView(uid) { renderers = [.. piece.GetAll<Renderer>()] }));
        }
        else if (Enum.TryParse<EBodyPartType>(piece.Name, ignoreCase: true, out var type))
            parts.Add(piece.Add(new BodyPartView(type) { renderers = [.. piece.GetAll<Renderer>()] }));
        foreach (var child in piece.Transform.Children)
            Collect(child.SceneObject, parts, pieces);
    }
}
