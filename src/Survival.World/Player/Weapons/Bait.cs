using Survival.Ai;
using Survival.Core;
using Survival.Inventory;
using Survival.Route;
using Survival.Ui;

namespace Survival.Player;

/// <summary>Throws a lure that draws the sand monster away.</summary>
public sealed class Bait(
    PlayerBackpacksManager backpacks,
    ArmsDrawer arms,
    EnemyTargetCreate targetCreate,
    PressButton pressButton,
    ExtraSettings settings,
    Movement player,
    FxSpawner effects
) : IActivity
{
    private const float ThrowSeconds = 0.5f,
        ThrowForce = 1500,
        Volume = 0.5f;

    private bool _isUse;

    public ThingUse Type => ThingUse.Bait;

    public bool IsUse() => _isUse;

    public void Disable() => _isUse = false;

    public void Act(Cell? cell)
    {
        if (!_isUse)
            _isUse = arms.UseWeapon(nameof(Bait), () => UseItem(cell), ThrowSeconds, withAlwaysAction: true);
    }

    private void UseItem(Cell? cell)
    {
        _isUse = false;
        if (cell?.Thing is not { Use: ThingUse.Bait } item)
            return;
        var belt = backpacks.GetBeltStorage().Cells;
        var index = Array.FindIndex(belt, other => other.Contains(item.Uid));
        CreateWorkItem(item);
        cell.UseItem(10000);
        if (cell.Thing is null or { Durability: < 1 })
            arms.DisableCurrentObject();
        if (index is 0 or 1 && !belt[1 - index].IsEmpty())
            pressButton.Fire(index == 0 ? TypeButtons.Second : TypeButtons.First);
    }

    private void CreateWorkItem(Item item)
    {
        if (
            Crosshair.Ray is not { } aim
            || ResourceManager.GetPrefab(ResourceFolders.Tools, "Work" + item.Uid)?.Instantiate() is not { } thrown
        )
            return;
        var direction = aim.Direction + Vector3.Up / 2;
        thrown.Transform.Position = arms.HandRight.Position + direction;
        thrown.Get<RigidBody>()?.AddForce(direction * ThrowForce);
        thrown.Add(
            new BaitActivator(
                settings.MaxDistanceDestroyBait,
                player.Transform,
                bait => OnActivate(bait, item.Durability)
            )
        );
    }

    private void OnActivate(SceneObject bait, int hitPoints)
    {
        if (bait.Get<AudioSource>() is { } rattle)
            (rattle.Volume, rattle.Enabled) = (Volume, true);
        var target = bait.Add(new BaitEnemyTarget());
        target.SetHp(hitPoints);
        target.ListenOnDestroy(_ => effects.Spawn("MetalBoom", bait.Transform.Position, Quaternion.Identity));
        targetCreate.Fire(target);
    }
}
