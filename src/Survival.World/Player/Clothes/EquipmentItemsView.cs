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

    public void SetBodyPartsEnabled(IReadOnlyCollection<EBodyPartType> types, bool enabled)
    {
        foreach (var type in types)
            if (_bodyParts.Find(part => part.Type == type) is { } part)
                part.RenderEnabled = enabled;
    }

    public void SetClothEnabled(string uid, bool enabled)
    {
        var pieces = _clothes.FindAll(cloth => cloth.Uid == uid);
        if (pieces.Count == 0)
            Log.Error($"Не помечена одежда {uid} маркером ClothMarker с нужным Uid");
        pieces.ForEach(piece => piece.RenderEnabled = enabled);
    }

    /// <summary>
    /// Puts each garment on in turn (a later one of a class takes the place of an earlier one, whose bare parts stay
    /// covered), then the defaults of the classes that none of them fills.
    /// </summary>
    public void Dress(IReadOnlyCollection<string> uids)
    {
        Reset();
        foreach (var uid in uids)
            Put(_table.GetCloth(uid));
        foreach (var cloth in _table.GetDefaultSet())
            if (!uids.Any(uid => _table.Contains(uid) && _table.GetCloth(uid).Type == cloth.Type))
                Put(cloth);
    }

    private void Put(Cloth cloth)
    {
        SetBodyPartsEnabled(cloth.DisableBodyParts, false);
        foreach (var sameClass in _table.GetClothByType(cloth.Type))
            _clothes.FindAll(piece => piece.Uid == sameClass.Uid).ForEach(piece => piece.RenderEnabled = false);
        SetClothEnabled(cloth.Uid, true);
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
