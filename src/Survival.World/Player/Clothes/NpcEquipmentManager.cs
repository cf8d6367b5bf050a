using Survival.Core;
using Survival.Inventory;

namespace Survival.Player;

/// <summary>Dresses and arms human enemies, and remembers what each wears.</summary>
public sealed class NpcEquipmentManager(Items items)
{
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
            Log.Error("Неправильный бот! У него не хватает BotClothEquipment компонента");

        if (hands is null)
        {
            Log.Error("Неправильный бот! У него не хватает BotWeaponEquipment компонента");
            return;
        }
        hands.Equip(weapon);
        bot.GetInChildren<Animator>()
            ?.SetBool("Spear", items.Contains(weapon) && items.Get(weapon)?.Use == ThingUse.Spear);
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
    private EquipmentItemsView? _view;
    private List<string> _currentCloth = [];

    public void Equip(List<string> uids) =>
        (_view ??= new(SceneObject, Resolve<ClothData>())).Dress(_currentCloth = uids);

    public List<string> GetCurrentCloth() => _currentCloth;
}
