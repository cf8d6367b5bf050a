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
    public List<Cloth> Clothes = [];
    public List<string> DefaultSet = [];

    public Cloth GetCloth(string uid)
    {
        var row = Clothes.Find(cloth => cloth.Uid == uid);
        if (row is null)
            Log.Info($"Срочно задайте параметры одежды {uid} в таблице Cloth!!!");
        return row ?? Clothes[0];
    }

    public List<Cloth> GetAll() => Clothes;

    public List<Cloth> GetClothByType(ThingClass type) => Clothes.FindAll(cloth => cloth.Type == type);

    public List<Cloth> GetDefaultSet() =>
        [.. DefaultSet.Select(uid => Clothes.Find(cloth => cloth.Uid == uid)).OfType<Cloth>()];

    public bool Contains(string name) => Clothes.Exists(cloth => cloth.Uid == name);

    public string? GetContainsName(string name) => Clothes.Find(cloth => name.Contains(cloth.Uid))?.Uid;
}
