using Survival.Core;

namespace Survival.Player;

public enum EBodyPartType
{
    Arms,
    Legs,
    Body,
    Head,
    Foots,
    Hands,
    Hair,
}

/// <summary>One garment, and the bare parts of the body that it covers.</summary>
public sealed class Cloth
{
    public string Uid = "";
    public ThingClass Type;
    public EBodyPartType[] DisableBodyParts = [];
}

/// <summary>The garments that people can be shown in, and those worn when a slot is empty.</summary>
public sealed class ClothData
{
    [Stored]
    private List<Cloth> _clothData = [];

    [Stored]
    private List<string> _defaultSet = [];

    public Cloth GetCloth(string uid)
    {
        var row = _clothData.Find(cloth => cloth.Uid == uid);
        if (row is null)
            Log.Info($"Срочно задайте параметры одежды {uid} в таблице Cloth!!!");
        return row ?? _clothData[0];
    }

    public List<Cloth> GetAll() => _clothData;

    public List<Cloth> GetClothByType(ThingClass type) => _clothData.FindAll(cloth => cloth.Type == type);

    public List<Cloth> GetDefaultSet() =>
        [.. _defaultSet.Select(uid => _clothData.Find(cloth => cloth.Uid == uid)).OfType<Cloth>()];

    public bool Contains(string name) => _clothData.Exists(cloth => cloth.Uid == name);

    public string? GetContainsName(string name) => _clothData.Find(cloth => name.Contains(cloth.Uid))?.Uid;
}
