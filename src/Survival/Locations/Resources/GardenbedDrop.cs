/*
 * Handles blows on resources, from the hit signal to the item gained. Create first stamps each
 * made object with a marker that holds its kind, tools, sounds and blows left. Click then plays
 * the blow, picks an item by weight and offers it to the inventory. EndClick runs only from that
 * request's callbacks, so a blow that yields nothing is not used up; after the last one it removes
 * the object.
 */
using Survival.Ai;
using Survival.Core;
using Survival.GlobalMap;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Progression;
using Survival.Route;
using Survival.Ui;

namespace Survival.Locations;

/// <summary>Turns each blow on a resource into an item, and removes the resource when it is used up.</summary>
public sealed class GardenbedDrop(
    GardenbedObjectsData kinds,
    AddItemGroup addItems,
    SceneMarkerSystem markers,
    AddExperience experience,
    AudioPlayer audio,
    NoiseHappened noise,
    StatisticsAdd statistics
) : Subscriber
{
    /// <summary>
    /// Shared by all markers: a later Create replaces it for the objects of earlier calls too.
    /// </summary>
    private Action<ResComponentMarker>? _onResHit;

    public void Create(List<GardenbedFabric.Value> values, Action<ResComponentMarker> onResHit, string locationUid)
    {
        _onResHit = onResHit;
        foreach (var value in values)
        {
            // Destroyed objects and uids without a kind are skipped; a marker already on the
            // object is reused and filled anew.
            if (value.Object is not { IsDestroyed: false } made || kinds.Get(value.Uid) is not { } kind)
                continue;
            var marker = made.Get<ResComponentMarker>() ?? made.Add(new ResComponentMarker());
            (marker.Uid, marker.Tools, marker.BlowCount, marker.Location) = (
                value.Uid,
                kind.Tools,
                value.BlowCount,
                locationUid
            );
            (marker.SoundPick, marker.SoundDepletion) = (kind.SoundPick, kind.SoundDepletion);
        }
    }

    public void Click(ResComponentMarker resource, int quantity)
    {
        if (resource.BlowCount < 1)
            return;
        audio.Play(resource.SoundPick);
        SendNoise(resource);
        // An unknown kind gives an empty list. With nothing picked the blow ends here, after its
        // sound and noise but with BlowCount unchanged.
        if (Weighted.Pick(kinds.Get(resource.Uid)?.Res ?? [], entry => entry.Probality) is not { Uid: var item })
            return;
        addItems.Fire(
            new AddItemData(item, quantity, resource.Durability)
            {
                Placement =
                    resource.Location == ""
                        ? $"Gardenbed.{resource.Uid}"
                        : $"Locations.{resource.Location}.{resource.Uid}",
                OnSpaceEnough = _ => EndClick(resource, item),
                NoSpace = stored =>
                {
                    // A group that was stored only in part still costs a blow; if nothing was
                    // stored, none is used up.
                    if (stored.Items.Count > 0)
                        EndClick(resource, item);
                },
            }
        );
    }

    [Inject]
    private void Subscribe(ResHit hit) => Keep(hit.Subscribe(Click));

    private void SendNoise(ResComponentMarker resource)
    {
        static bool Says(string text, string word) => text.Contains(word, StringComparison.OrdinalIgnoreCase);

        // This is the first tool that the resource lists, not the one in the player's hand.
        // "pickaxe" also contains "axe", so it has to be tested first.
        var tool = resource.Tools.FirstOrDefault("EmptyHand");
        if (Says(tool, "pickaxe"))
            noise.Fire(NoiseType.HitPickaxe);
        else if (Says(tool, "axe"))
            noise.Fire(Says(resource.SceneObject.Name, "tree") ? NoiseType.HitAxeTree : NoiseType.HitAxeCactus);
    }

    private void EndClick(ResComponentMarker resource, string item)
    {
        statistics.Fire("item.collect." + item, 1);
        experience.Fire(ExpType.Loot);
        // Lowered before the callback, which therefore sees the blows left: 0 after the last one.
        resource.BlowCount--;
        _onResHit?.Invoke(resource);
        if (resource.BlowCount > 0)
            return;
        markers.Delete(resource.SceneObject);
        if (resource.SceneObject.Get<IResDestroyer>() is { } view)
            view.DestroyMe();
        else
            resource.SceneObject.Destroy();
        audio.Play(resource.SoundDepletion);
    }
}
