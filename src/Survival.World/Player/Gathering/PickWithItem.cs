using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Locations;
using Survival.Ui;

namespace Survival.Player;

/// <summary>Takes the resource under the crosshair with a tool from the belt or the backpack.</summary>
public abstract class PickWithItem : AudioActivity, IActivityNonThing, IActivityWithDurability, IActivityWithCheckItem
{
    protected readonly PlayerBackpacksManager _backpacks;
    protected readonly ArmsDrawer _arms;
    protected readonly HelperRaycastForPickRes _helper;
    private readonly AbstractResHit _resHit;
    private readonly AlertsShow _alertsShow;
    private readonly UsefulHintsShow _usefulHintsShow;
    private readonly StatisticsAdd _statisticsAdd;
    private readonly ITreasurePickSignals _treasurePickSignals;
    protected bool _isUse;
    private bool _isHideEventSended;
    private Item? _checkedItem;
    private readonly Action _clearUse;
    private Tween? _clearing;

    protected PickWithItem(
        ArmsData armsData,
        AudioPlayer audio,
        PlayerBackpacksManager backpacks,
        ArmsDrawer arms,
        HelperRaycastForPickRes helper,
        AbstractResHit resHit,
        AlertsShow alertsShow,
        UsefulHintsShow usefulHintsShow,
        StatisticsAdd statisticsAdd,
        ITreasurePickSignals treasurePickSignals
    )
        : base(armsData, audio)
    {
        (_backpacks, _arms, _helper, _resHit) = (backpacks, arms, helper, resHit);
        (_alertsShow, _usefulHintsShow, _statisticsAdd, _treasurePickSignals) = (
            alertsShow,
            usefulHintsShow,
            statisticsAdd,
            treasurePickSignals
        );
        _clearUse = () => _isUse = false;
    }

    public abstract ThingUse ItemForPick { get; }
    public abstract string Icon { get; }
    public int Priority => 300;

    /// <summary>The longest that one take keeps the action busy, should the hands drop it.</summary>
    protected abstract float _delayPick { get; }

    /// <summary>The skill that now and then doubles the yield.</summary>
    protected virtual SkillEffectType? Doubler => null;

    public bool IsUse() => _isUse;

    public void Disable() => _isUse = false;

    public bool IsMyTool(Item? item) => item is not null && Check() && item.Use == ItemForPick;

    public float GetDurability() => FindUsedCell()?.DurabilityPercent ?? 0;

    public bool Check()
    {
        if (_isUse)
            return true;
        if (!CheckItem())
            return false;
        var resource = _helper.Res;
        _treasurePickSignals.CheckAndFire(resource is not null, resource);
        if (!StoryProgress.TutorialDone)
            ReportTutorialSighting(resource?.Uid.Contains("Tutorial") == true);
        return resource is not null && _helper.IsItemContains(ItemForPick);
    }

    public virtual bool CheckItem()
    {
        var (belt, backpack) = Carried();
        if (!Carries(belt) && !Carries(backpack))
        {
            _checkedItem = null;
            return false;
        }
        _checkedItem = FindUsedCell()?.Thing;
        return true;
    }

    public virtual void Act(Cell? cell)
    {
        if (_isUse)
        {
            ClearUseLater();
            return;
        }
        if (_checkedItem is not { } tool)
        {
            _alertsShow.Fire("No" + ItemForPick);
            _usefulHintsShow.Fire(ItemForPick == ThingUse.PickAxe ? UsefulHintsType.PickAxe : UsefulHintsType.Axe);
            return;
        }
        _clearing?.Kill();
        _isUse = true;
        UpdateAudioData(tool.Uid.Uid);
        _arms.Disable();
        _arms.Draw(tool.Uid.Uid);
        ShowUse();
    }

    protected virtual bool IsTool(Item item) => false;

    protected virtual void ShowUse()
    {
        if (!_arms.Use(Pick, PlayRandomInAudio, _delayPick))
            _isUse = false;
        if (_isUse)
            ClearUseLater();
    }

    /// <summary>
    /// Clears the take later, should the hands never end it. A clearing belongs to the take it was asked for: left to
    /// run into the next take, it cleared that one halfway, the next press began the swing again and cut off its
    /// blow, and a player who went on clicking at the pace of the swings never chopped anything.
    /// </summary>
    protected void ClearUseLater()
    {
        _clearing?.Kill();
        _clearing = Delay.RealSeconds(_delayPick, _clearUse, this);
    }

    protected void Pick()
    {
        if (Check() && _helper.Res is { } resource)
            PickNow(resource, _helper.GetHitPoint(), true);
        _isUse = false;
    }

    protected void PickNow(AbstractResComponentMarker resource, Vector3 point, bool wear)
    {
        var target = resource.SceneObject;
        var (spark, decals) = (target.GetInChildren<ISpark>(), target.GetInChildren<IDecals>());
        _resHit.Fire(resource, Doubler is { } skill && SkillEffectCoefs.IsSkillEffectInRandomRange(skill) ? 2 : 1);
        spark?.Show(point);
        // A blow beside the exact surface leaves no mark, which would hang in the air.
        if (((decals as MeshColliderDecals)?.GetRayCastPoint() ?? point) is var surface && surface != Vector3.Zero)
            decals?.Show(surface);
        if (!wear || FindUsedCell() is not { } cell)
            return;
        cell.UseItem(1);
        if (cell.Thing is null or { Durability: < 1 })
            _arms.DisableCurrentObject();
    }

    /// <summary>While the tutorial runs: "show" once a tutorial resource comes into sight, "hide" once none is.</summary>
    private void ReportTutorialSighting(bool isTutorial)
    {
        if (isTutorial)
        {
            if (_isHideEventSended)
                _statisticsAdd.Fire("show.PickupDropAction", 1);
            _isHideEventSended = false;
        }
        else
        {
            if (!_isHideEventSended)
                _statisticsAdd.Fire("hide.PickupDropAction", 1);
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
        (_backpacks.GetBeltStorage().Cells, _backpacks.GetLargeBackpack().Storage.Cells);
}

public sealed class PickWithAxe(
    ArmsData armsData,
    AudioPlayer audio,
    PlayerBackpacksManager backpacks,
    ArmsDrawer arms,
    HelperRaycastForPickRes helper,
    AbstractResHit resHit,
    AlertsShow alertsShow,
    UsefulHintsShow usefulHintsShow,
    StatisticsAdd statisticsAdd,
    ITreasurePickSignals treasurePickSignals
)
    : PickWithItem(
        armsData,
        audio,
        backpacks,
        arms,
        helper,
        resHit,
        alertsShow,
        usefulHintsShow,
        statisticsAdd,
        treasurePickSignals
    )
{
    public override ThingUse ItemForPick => ThingUse.Axe;
    public override string Icon => ActionIcons.Axe;
    protected override float _delayPick => 1.2f;
    protected override SkillEffectType? Doubler => SkillEffectType.Logger;

    protected override bool IsTool(Item item) => item.Group == ThingGroup.Axe;
}

public sealed class PickWithPickaxe(
    ArmsData armsData,
    AudioPlayer audio,
    PlayerBackpacksManager backpacks,
    ArmsDrawer arms,
    HelperRaycastForPickRes helper,
    AbstractResHit resHit,
    AlertsShow alertsShow,
    UsefulHintsShow usefulHintsShow,
    StatisticsAdd statisticsAdd,
    ITreasurePickSignals treasurePickSignals
)
    : PickWithItem(
        armsData,
        audio,
        backpacks,
        arms,
        helper,
        resHit,
        alertsShow,
        usefulHintsShow,
        statisticsAdd,
        treasurePickSignals
    )
{
    public override ThingUse ItemForPick => ThingUse.PickAxe;
    public override string Icon => ActionIcons.Pickaxe;
    protected override float _delayPick => 1.5f;
    protected override SkillEffectType? Doubler => SkillEffectType.PickOre;

    protected override bool IsTool(Item item) => item.Use == ThingUse.PickAxe;

    /// <summary>The slash ends the take itself: nothing clears it sooner.</summary>
    protected override void ShowUse()
    {
        if (!_arms.Use(Pick, PlayRandomInAudio, 0, defineUse: TypeArmsAnimation.Slash))
            _isUse = false;
    }
}
