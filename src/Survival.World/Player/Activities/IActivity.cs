using Survival.Core;
using Survival.Inventory;

namespace Survival.Player;

/// <summary>What an action button does.</summary>
public interface IActivity
{
    ThingUse Type { get; }

    /// <summary>The cell is the one pressed; there is none for a context action or the empty hand.</summary>
    void Act(Cell? cell);

    bool IsUse() => false;
    void Disable() { }
}

/// <summary>An action that the situation offers. While it is on offer it takes the first button.</summary>
public interface IActivityNonThing : IActivity
{
    ThingUse IActivity.Type => ThingUse.NonThing;

    string Icon { get; }

    /// <summary>Of several on offer, the highest wins.</summary>
    int Priority { get; }

    /// <summary>Whether it is on offer now; it may note the target that <see cref="IActivity.Act"/> will use.</summary>
    bool Check();

    void Step() { }
    bool IsMyTool(Item? item) => false;
    bool IgnoreAggressiveEnemyNear() => false;
}

/// <summary>Marks the activity that the button of an empty cell runs; the marked object is an <see cref="IActivity"/> as well.</summary>
public interface IActivityIfEmpty;

public interface IActivityWithDurability
{
    /// <summary>The share of its life that the action's tool has left.</summary>
    float GetDurability();
}

public interface IActivityWithCheckItem
{
    ThingUse ItemForPick { get; }

    bool CheckItem();
}

public static class ActionIcons
{
    public const string Use = "UIicon_action_01";
    public const string Hand = "UIicon_action_02";
    public const string Axe = "UIicon_action_03";
    public const string Pickaxe = "UIicon_action_04";
    public const string Reload = "UIicon_reload_01";
}
