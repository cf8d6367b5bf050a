/*
 * Throws the bait held in a belt cell and turns it into a target for enemies. Act starts the arm
 * movement, whose callback UseItem builds the thrown object, spends the item and switches to the
 * neighbouring belt slot. The thrown object carries a BaitActivator, which calls OnActivate once
 * the flight is broken; only then does the bait rattle and get announced as a target.
 */
using Survival.Ai;
using Survival.Core;
using Survival.Inventory;
using Survival.Route;
using Survival.Ui;

namespace Survival.Player;

/// <summary>Throws a lure that draws the sand monster away.</summary>
public sealed class Bait(
    [Id(PlayerStorages.BeltUid)] StackContainer belt,
    ArmsDrawer arms,
    EnemyTargetCreate targetCreate,
    PressButton pressButton,
    ExtraSettings settings,
    Movement player,
    FxSpawner effects
) : IActivity
{
    private const string Baits = "Baits";
    private const float ThrowSeconds = 0.5f,
        ThrowForce = 1500,
        Volume = 0.5f;

    private bool _isUse;
    private Item? _item;

    public ThingUse Type => ThingUse.Bait;

    public bool IsUse() => _isUse;

    public void Disable() { }

    public void Act(Cell? cell)
    {
        _isUse = true;
        arms.UseWeapon(nameof(Bait), () => UseItem(cell), ThrowSeconds, withAlwaysAction: true);
    }

    private void UseItem(Cell? cell)
    {
        if (cell?.Thing is not { } item)
            return;
        // The slot is looked up before the item is spent, because a cell that has become empty
        // could no longer be found by its uid.
        var cells = belt.Storage.Cells;
        var index = Array.FindIndex(cells, other => other.Contains(item.Uid));
        CreateWorkItem(item);
        cell.UseItem(10000);
        // The hand is emptied only when the cell has nothing left or its item is worn below one
        // point of durability.
        if (cell.Thing is null or { Durability: < 1 })
        {
            arms.DisableCurrentObject();
            _item = null;
        }
        _isUse = false;
        // Moves on to the other of the first two belt cells if it holds something: a throw from
        // cell 0 presses Second, one from cell 1 presses First. Other cells switch nothing.
        if (index == 0 && !cells[1].IsEmpty())
            pressButton.Fire(TypeButtons.Second);
        else if (index == 1 && !cells[0].IsEmpty())
            pressButton.Fire(TypeButtons.First);
    }

    private void CreateWorkItem(Item item)
    {
        // Thrown baits share one root object, which is created at the first throw in a scene.
        var parent = Scene.Active.Roots.FirstOrDefault(root => root.Name == Baits) ?? Scene.Active.Add(new(Baits));
        if (
            ResourceManager.GetPrefab(ResourceFolders.Tools, "Work" + item.Uid)?.Instantiate(parent.Transform)
            is not { } thrown
        )
            return;
        // Half a unit of up is added to the aim, so the bait flies in an arc. Without a crosshair
        // ray it is simply tossed upwards.
        var direction = (Crosshair.Ray?.Direction ?? Vector3.Zero) + Vector3.Up / 2;
        thrown.Transform.Position = arms.HandRight.Position + direction;
        if (thrown.Get<RigidBody>() is { } body)
        {
            // A kinematic body ignores forces, so this has to be switched off before the push.
            body.IsKinematic = false;
            body.AddForce(direction * ThrowForce);
        }
        _item = item;
        var activator = thrown.Add(new BaitActivator());
        activator.SetDestroyParameters(settings.MaxDistanceDestroyBait, player.Transform);
        activator.Listen(bait => OnActivate(bait, item.Durability));
    }

    private void OnActivate(SceneObject bait, int hitPoints)
    {
        if (bait.Get<AudioSource>() is { } rattle)
            (rattle.Volume, rattle.Enabled) = (Volume, true);
        // The target gets its health and its destroy effect before it is announced, so listeners
        // receive it complete.
        var target = bait.Add(new BaitEnemyTarget());
        target.SetHp(hitPoints);
        target.ListenOnDestroy(_ => effects.Spawn("MetalBoom", bait.Transform.Position, Quaternion.Identity));
        targetCreate.Fire(target);
    }
}
