using Survival.Core;
using Survival.Inventory;

namespace Survival.Player;

/// <summary>Dresses and arms human enemies, and remembers what each wears.</summary>
public sealed class NpcEquipmentManager(Items items)
{
    private readonly Items _items = items;
    private readonly Dictionary<int, NpcClothEquipment> _botsCloth = [];
    private readonly Dictionary<int, NpcWeaponEquipment> _botsWeapon = [];

    public void Equip(SceneObject bot, List<string> clothSet, string weapon)
    {
        var clothes = bot.Get<NpcClothEquipment>();
        var hands = bot.Get<NpcWeaponEquipment>();
        if (clothes is not null)
            _botsCloth.TryAdd(bot.Id, clothes);
        if (hands is not null)
            _botsWeapon.TryAdd(bot.Id, hands);

        if (clothes is not null)
            clothes.Equip(clothSet);
        else
            Log.Info("Неправильный бот! У него не хватает BotClothEquipment компонента");

        if (hands is null)
        {
            Log.Info("Неправильный бот! У него не хватает BotWeaponEquipment компонента");
            return;
        }
        hands.Equip(weapon);
        bot.GetInChildren<Animator>()?.SetBool("Spear", _items.Get(weapon)?.Use == ThingUse.Spear);
    }

    public List<string> GetMyCloth(SceneObject bot)
    {
        if (_botsCloth.TryGetValue(bot.Id, out var clothes))
            return clothes.GetCurrentCloth();
        Log.Info("у бота нету одежды йоп");
        return [];
    }
}

/// <summary>On a bot: shows a list of garments on its body.</summary>
public sealed class NpcClothEquipment : Component
{
    private EquipmentItemsView? equipmentItems;
    private List<string> _currentCloth = [];
    private ClothData? _clothData;

    /// <summary>Each garment goes on in turn, then the defaults of the classes that none of them fills.</summary>
    public void Equip(List<string> uids)
    {
        _clothData ??= Resolve<ClothData>();
        // Our bots' models are made in code, so their pieces are marked by their names when first dressed.
        equipmentItems ??= new(SceneObject, _clothData);
        _currentCloth = uids;
        equipmentItems.Reset();
        foreach (var uid in _currentCloth)
            PutOn(_clothData.GetCloth(uid));
        foreach (var cloth in _clothData.GetDefaultSet())
            if (!_currentCloth.Any(uid => _clothData.Contains(uid) && _clothData.GetCloth(uid).Type == cloth.Type))
            {
                equipmentItems.SetBodyPartsEnabled(cloth.DisableBodyParts, false);
                PutOn(cloth);
            }
    }

    public List<string> GetCurrentCloth() => _currentCloth;

    private void PutOn(Cloth cloth)
    {
        equipmentItems!.SetBodyPartsEnabled(cloth.DisableBodyParts, false);
        foreach (var sameType in _clothData!.GetClothByType(cloth.Type))
            equipmentItems.SetClothEnabled(sameType.Uid, false);
        equipmentItems.SetClothEnabled(cloth.Uid, true);
    }
}
