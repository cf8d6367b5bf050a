namespace Survival.Player;

public interface IRenderableView
{
    bool RenderEnabled { get; set; }
}

/// <summary>Shows or hides what its own object draws; the joints beneath it are not touched.</summary>
public class RenderableView : Component, IRenderableView
{
    public bool RenderEnabled
    {
        get;
        set
        {
            field = value;
            foreach (var renderer in SceneObject.GetAll<Renderer>())
                renderer.Enabled = value;
        }
    } = true;
}

public sealed class BodyPartView(EBodyPartType type) : RenderableView
{
    public EBodyPartType Type => type;
}

public sealed class ClothView(string uid) : RenderableView
{
    public string Uid => uid;
}

/// <summary>The body parts and garments of a person's model, which are told apart by their objects' names.</summary>
public sealed class EquipmentItemsView
{
    private readonly ClothData _table;
    private readonly List<BodyPartView> _bodyParts = [];
    private readonly List<ClothView> _clothes = [];

    public EquipmentItemsView(SceneObject model, ClothData table)
    {
        _table = table;
        Collect(model);
    }

    public void Reset()
    {
        _bodyParts.ForEach(part => part.RenderEnabled = true);
        _clothes.ForEach(cloth => cloth.RenderEnabled = false);
    }

    public void SetBodyPartsEnabled(IReadOnlyCollection<EBodyPartType> types, bool enabled) =>
        _bodyParts.FindAll(part => types.Contains(part.Type)).ForEach(part => part.RenderEnabled = enabled);

    public void SetClothEnabled(string uid, bool enabled)
    {
        var pieces = _clothes.FindAll(cloth => cloth.Uid == uid);
        if (pieces.Count == 0)
            Log.Error($"Не помечена одежда {uid} маркером ClothMarker с нужным Uid");
        pieces.ForEach(piece => piece.RenderEnabled = enabled);
    }

    public void Dress(IEnumerable<string> uids)
    {
        Reset();
        foreach (var cloth in _table.Outfit(uids))
        {
            SetBodyPartsEnabled(cloth.DisableBodyParts, false);
            SetClothEnabled(cloth.Uid, true);
        }
    }

    private void Collect(SceneObject piece)
    {
        if (_table.GetContainsName(piece.Name) is { } uid)
        {
            piece.SetActive(true);
            _clothes.Add(piece.Add(new ClothView(uid)));
        }
        else if (Enum.TryParse<EBodyPartType>(piece.Name, ignoreCase: true, out var type))
            _bodyParts.Add(piece.Add(new BodyPartView(type)));
        foreach (var child in piece.Transform.Children)
            Collect(child.SceneObject);
    }
}
