using Survival.Inventory;
using Survival.Ui;

namespace Survival.Player;

/// <summary>A strip of small figures that says what an item does.</summary>
public class EffectsInCraftView : Row
{
    protected const string DamageIcon = "sword";
    protected const string DurabilityIcon = "durability";

    public EffectsInCraftView()
        : base(Ui.Gap.Medium) => this.Centered();

    public static int DamagePerSecond(WeaponModel weapon) =>
        (int)MathF.Round((weapon.MaxDamage + weapon.MinDamage) / 2 / weapon.TimeForAttack);

    public void Set(string itemUid) => Show(CollectData(itemUid));

    protected static List<WindowView> CollectData(string itemUid)
    {
        var rows = Tables.Get<EffectsData>().GetWindowView(itemUid);
        if (Tables.Get<WeaponModels>().Get(itemUid) is { } weapon)
            rows.Add(new() { Icon = DamageIcon, Value = DamagePerSecond(weapon).ToString() });
        if (
            Tables.Get<Items>() is var items
            && items.Contains(itemUid)
            && items.Get(itemUid) is { Durability: not 0 and var durability }
        )
            rows.Add(new() { Icon = DurabilityIcon, Value = durability.ToString() });
        return rows;
    }

    protected void Show(IEnumerable<WindowView> rows)
    {
        ClearChildren();
        Add(rows.Select(row => Parts.IconText(row.Icon, Labels.Number(row.Value)).Named(row.Icon)));
    }
}

/// <summary>The attack, armour, heat and frost figures of all that the player wears and holds.</summary>
public sealed class EffectInCharacterView : EffectsInCraftView
{
    private static readonly string[] s_icons = [DamageIcon, "armor_icon", "heat_icon", "frost_icon"];

    public void Set(IEnumerable<string> itemUids)
    {
        var values = itemUids.SelectMany(CollectData).ToLookup(row => row.Icon, row => int.Parse(row.Value));
        Show(
            s_icons.Select(icon => new WindowView
            {
                Icon = icon,
                Value = (icon == DamageIcon ? values[icon].Append(0).Max() : values[icon].Sum()).ToString(),
            })
        );
    }
}
