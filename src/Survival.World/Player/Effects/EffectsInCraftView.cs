/*
 * Gathers an item's figures from the effect, weapon and item tables and shows them in a fixed set
 * of rows. CollectData builds the list, and Show fills the rows in order and hides the rest.
 * EffectInCharacterView runs the same collection over several items and folds the results into one
 * figure per icon.
 */
using Survival.Interaction;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Player;

/// <summary>A strip of small figures that says what an item does.</summary>
public class EffectsInCraftView : Row
{
    protected const string DamageIcon = "sword";
    protected const string DurabilityIcon = "durability";

    private const int RowCount = 6;

    private static readonly Skin Background = Theme.Well;

    // The rows of the strip, made with it and all hidden; a figure goes into the row of its place.
    private readonly List<EffectInfoView> _effects = [];

    public EffectsInCraftView()
        : this(RowCount) { }

    protected EffectsInCraftView(int rows)
        : base(Ui.Gap.Medium)
    {
        this.Centered();
        for (var i = 0; i < rows; i++)
            _effects.Add(new EffectInfoView().Hidden());
        Add(_effects);
    }

    /// <summary>
    /// Average damage over the time of one attack: 10 to 20 at 1.5 seconds is 15 / 1.5 = 10.
    /// </summary>
    public static int DamagePerSecond(WeaponModel weapon) =>
        (int)MathF.Round((weapon.MaxDamage + weapon.MinDamage) / 2 / weapon.TimeForAttack);

    public void Set(string itemUid) => Show(CollectData(itemUid));

    protected static List<WindowView> CollectData(string itemUid)
    {
        var rows = Tables.Get<EffectsData>().GetWindowView(itemUid);
        if (Tables.Get<WeaponModels>().Get(itemUid) is { } weapon)
            rows.Add(new() { Icon = DamageIcon, Value = DamagePerSecond(weapon).ToString() });
        // A durability of 0 adds no row.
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
        var shown = rows.ToList();
        // The walk is over the rows, not the figures, so with 6 rows a seventh figure is left out.
        foreach (var (i, row) in _effects.Index())
        {
            row.Visible = i < shown.Count;
            if (row.Visible)
                row.Named(shown[i].Icon).Set(shown[i].Value, shown[i].Icon);
        }
        Skin = shown.Count > 0 ? Background : null;
    }
}

/// <summary>The attack, armour, heat and frost figures of all that the player wears and holds.</summary>
public sealed class EffectInCharacterView() : EffectsInCraftView(s_icons.Length)
{
    /// <summary>
    /// The order here is the order of the rows, and the count sets how many are made. Figures with
    /// another icon, such as durability, are left out.
    /// </summary>
    private static readonly string[] s_icons = [DamageIcon, "armor_icon", "heat_icon", "frost_icon"];

    public void Set(IEnumerable<string> itemUids)
    {
        // Of several weapons the strongest counts, while the other figures add up: damage 8 and 12
        // gives 12, armour 3 and 4 gives 7. An absent icon gives an empty group, hence the
        // appended 0 for Max; Sum gives 0 by itself.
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
