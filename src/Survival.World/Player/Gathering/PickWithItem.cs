using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Locations;
using Survival.Ui;

namespace Survival.Player;

/// <summary>What the three gathering actions work with.</summary>
public sealed record GatheringKit(
    ArmsData ArmsData,
    AudioPlayer Audio,
    PlayerBackpacksManager Backpacks,
    ArmsDrawer Arms,
    HelperRaycastForPickRes Sight,
    AbstractResHit ResHit,
    AlertsShow Alerts,
    UsefulHintsShow Hints,
    StatisticsAdd Statistics,
    ITreasurePickSignals Treasures
);

/// <summary>Takes the resource under the crosshair with a tool from the belt or the backpack.</summary>
public abstract class PickWithItem(GatheringKit kit)
    : AudioActivity(kit.ArmsData, kit.Audio),
        IActivityNonThing,
        IActivityWithDurability,
        IActivityWithCheckItem
{
    private bool _isHideEventSended;
    private Item? _checkedItem;
    private float _busyUntil;

    public abstract ThingUse ItemForPick { get; }
    public abstract string Icon { get; }
    public int Priority => 300;

    protected GatheringKit Kit => kit;

    /// <summary>The longest that one take keeps the action busy, should the hands drop it.</summary>
    protected abstract float _delayPick { get; }

    /// <summary>The skill that now and then doubles the yield.</summary>
    protected virtual SkillEffectType? Doubler => null;

    public bool IsUse() => Time.RealTime < _busyUntil;

    public void Disable() => _busyUntil = 0;

    public bool IsMyTool(Item? item) => item is not null && Check() && item.Use == ItemForPick;

    public float GetDurability() => FindUsedCell()?.DurabilityPercent ?? 0;

    public bool Check()
    {
        if (IsUse())
            return true;
        if (!CheckItem())
            return false;
        var resource = kit.Sight.Res;
        kit.Treasures.CheckAndFire(resource is not null, resource);
        if (!StoryProgress.TutorialDone)
            ReportTutorialSighting(resource?.Uid.Contains("Tutorial") == true);
        return resource is not null && kit.Sight.IsItemContains(ItemForPick);
    }

    public virtual bool CheckItem()
    {
        _checkedItem = FindUsedCell()?.Thing;
        var (belt, backpack) = Carried();
        return Carries(belt) || Carries(backpack);
    }

    public virtual void Act(Cell? cell)
    {
        if (IsUse())
            return;
        if (_checkedItem is not { } tool)
        {
            kit.Alerts.Fire("No" + ItemForPick);
            kit.Hints.Fire(ItemForPick == ThingUse.Axe ? UsefulHintsType.Axe : UsefulHintsType.PickAxe);
            return;
        }
        BeginTake();
        UpdateAudioData(tool.Uid.Uid);
        kit.Arms.Disable();
        kit.Arms.Draw(tool.Uid.Uid);
        if (!ShowUse())
            Disable();
    }

    protected virtual bool IsTool(Item item) => false;

    protected virtual bool ShowUse() => kit.Arms.Use(Pick, PlayRandomInAudio, _delayPick);

    protected void BeginTake() => _busyUntil = Time.RealTime + _delayPick + Time.FixedDelta * 3;

    protected void Pick()
    {
        if (Check() && kit.Sight.Res is { } resource)
            PickNow(resource, kit.Sight.GetHitPoint());
        Disable();
    }

    protected void PickNow(AbstractResComponentMarker resource, Vector3 point)
    {
        var target = resource.SceneObject;
        var (spark, decals) = (target.GetInChildren<ISpark>(), target.GetInChildren<IDecals>());
        kit.ResHit.Fire(resource, Doubler is { } skill && SkillEffectCoefs.IsSkillEffectInRandomRange(skill) ? 2 : 1);
        spark?.Show(point);
        // A blow beside the exact surface leaves no mark, which would hang in the air.
        if (((decals as MeshColliderDecals)?.GetRayCastPoint() ?? point) is var surface && surface != Vector3.Zero)
            decals?.Show(surface);
        if (FindUsedCell() is not { } cell)
            return;
        cell.UseItem(1);
        if (cell.Thing is { Durability: > 0 })
            return;
        kit.Arms.Disable();
        kit.Arms.DisableCurrentObject();
    }

    /// <summary>While the tutorial runs: "show" once a tutorial resource comes into sight, "hide" once none is.</summary>
    private void ReportTutorialSighting(bool isTutorial)
    {
        if (isTutorial)
        {
            if (_isHideEventSended)
                kit.Statistics.Fire("show.PickupDropAction", 1);
            _isHideEventSended = false;
        }
        else
        {
            if (!_isHideEventSended)
                kit.Statistics.Fire("hide.PickupDropAction", 1);
            _isHideEventSended = true;
        }
    }

    // Both are asked at every step by the action buttons, so the cells are walked by hand, without closures.
    private bool Carries(Cell[] cells)
    {
        foreach (var cell in cells)
            if (cell.Thing?.Use == ItemForPick)
                return true;
        return false;
    }

    private Cell? FindUsedCell()
    {
        var (belt, backpack) = Carried();
        return FirstTool(belt) ?? FirstTool(backpack);
    }

    private Cell? FirstTool(Cell[] cells)
    {
        foreach (var cell in cells)
            if (cell.Thing is { } item && IsTool(item))
                return cell;
        return null;
    }

    /// <summary>The belt's cells, then the large backpack's.</summary>
    private (Cell[], Cell[]) Carried() =>
        (kit.Backpacks.GetBeltStorage().Cells, kit.Backpacks.GetLargeBackpack().Storage.Cells);
}

public sealed class PickWithAxe(GatheringKit kit) : PickWithItem(kit)
{
    public override ThingUse ItemForPick => ThingUse.Axe;
    public override string Icon => ActionIcons.Axe;
    protected override float _delayPick => 1.2f;
    protected override SkillEffectType? Doubler => SkillEffectType.Logger;

    protected override bool IsTool(Item item) => item.Group == ThingGroup.Axe;
}

public sealed class PickWithPickaxe(GatheringKit kit) : PickWithItem(kit)
{
    public override ThingUse ItemForPick => ThingUse.PickAxe;
    public override string Icon => ActionIcons.Pickaxe;
    protected override float _delayPick => 1.5f;
    protected override SkillEffectType? Doubler => SkillEffectType.PickOre;

    protected override bool IsTool(Item item) => item.Use == ThingUse.PickAxe;

    protected override bool ShowUse() => Kit.Arms.Use(Pick, PlayRandomInAudio, 0, defineUse: TypeArmsAnimation.Slash);
}
