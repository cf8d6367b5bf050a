using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Player;
using Survival.Route;
using Survival.Ui;

namespace Survival.Locations;

/// <summary>Turns each blow on a resource into an item, and removes the resource when it is used up.</summary>
public sealed class GardenbedDrop : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];
    private readonly GardenbedObjectsData _objectsData;
    private readonly AddItemGroup _addItems;
    private readonly SceneMarkerSystem _sceneMarkerSystem;
    private readonly AddExperience _addExperience;
    private readonly AudioPlayer _audioPlayer;
    private readonly NoiseHappened _noiseHappened;
    private readonly StatisticsAdd _statisticsAdd;

    public GardenbedDrop(
        GardenbedObjectsData objectsData,
        AddItemGroup addItems,
        SceneMarkerSystem sceneMarkerSystem,
        AddExperience addExperience,
        AudioPlayer audioPlayer,
        NoiseHappened noiseHappened,
        StatisticsAdd statisticsAdd,
        ResHit hit
    )
    {
        (_objectsData, _addItems, _sceneMarkerSystem, _addExperience) = (
            objectsData,
            addItems,
            sceneMarkerSystem,
            addExperience
        );
        (_audioPlayer, _noiseHappened, _statisticsAdd) = (audioPlayer, noiseHappened, statisticsAdd);
        _subscriptions.Add(hit.Subscribe(Click));
    }

    private Action<ResComponentMarker>? _onResHit;

    public void Create(List<GardenbedFabric.Value> values, Action<ResComponentMarker> onResHit, string locationUid)
    {
        _onResHit = onResHit;
        foreach (var value in values)
        {
            if (value.Object is not { IsDestroyed: false } made || _objectsData.Get(value.Uid) is not { } kind)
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

    /// <summary>One blow worth this many items: a sound, the tool's noise, and the item drawn from the kind's table.</summary>
    public void Click(ResComponentMarker resource, int quantity)
    {
        if (resource.BlowCount < 1)
            return;
        PlaySoundPick(resource);
        SendNoise(resource);
        AddResources(resource, quantity);
    }

    /// <summary>Draws the item of a blow and gives it; the blow ends when the inventory has answered.</summary>
    public void AddResources(ResComponentMarker resource, int quantity)
    {
        if (_objectsData.Get(resource.Uid) is not { } kind)
            return;
        if (FindItemToGive(kind.Res, resource.Durability) is not { } item)
        {
            // Only a kind with nothing in its table draws nothing, and it has no first item to give in its place.
            Log.Error($"По идее так быть не должно, что в ресурсе {resource.Uid} не выпала вероятность вещи");
            Log.Error("Ставим первую попавшуюся");
            return;
        }
        AddResource(
            resource.Uid,
            item.Uid,
            quantity,
            item.Durability,
            resource.Location,
            anyTaken => OnSuccessfullyAddResource(resource, item.Uid, anyTaken)
        );
    }

    /// <summary>One item of a kind's table, each in proportion to its weight; none from an empty table.</summary>
    public static ItemForAdd? FindItemToGive(List<ResWithProbality> info, int durability) =>
        Weighted.Pick(info, entry => entry.Probality) is { } won ? new ItemForAdd(won.Uid, 1, durability) : null;

    public void AddResource(
        string objectUid,
        string itemUid,
        int quantity,
        int durability,
        string location,
        Action<bool> onAdded
    ) =>
        _addItems.Fire(
            new AddItemData(itemUid, quantity, durability)
            {
                Placement = location == "" ? $"Gardenbed.{objectUid}" : $"Locations.{location}.{objectUid}",
                OnSpaceEnough = _ => onAdded(true),
                NoSpace = stored => onAdded(stored.Items.Count > 0),
            }
        );

    /// <summary>Removes a used-up resource: its own view takes it away when it has one.</summary>
    public void DestroyObject(SceneObject resource)
    {
        if (resource.Get<IResDestroyer>() is { } view)
            view.DestroyMe();
        else
            resource.Destroy();
        _sceneMarkerSystem.Delete(resource);
    }

    public void PlaySoundPick(ResComponentMarker resource) => _audioPlayer.Play(resource.SoundPick);

    public void PlaySoundDepletion(ResComponentMarker resource) => _audioPlayer.Play(resource.SoundDepletion);

    private void SendNoise(ResComponentMarker resource)
    {
        static bool Says(string text, string word) => text.Contains(word, StringComparison.OrdinalIgnoreCase);

        var tool = resource.Tools.FirstOrDefault("EmptyHand");
        if (Says(tool, "pickaxe"))
            _noiseHappened.Fire(NoiseType.HitPickaxe);
        else if (Says(tool, "axe"))
            _noiseHappened.Fire(
                Says(resource.SceneObject.Name, "tree") ? NoiseType.HitAxeTree : NoiseType.HitAxeCactus
            );
    }

    // A blow whose item found no room at all costs nothing, and counts as no gathering: spent whatever the answer, as
    // a blow is elsewhere, the item and the blow would both be lost, and a quest would count an item never had.
    private void OnSuccessfullyAddResource(ResComponentMarker resource, string item, bool anyTaken)
    {
        if (anyTaken)
            EndClick(resource, item);
    }

    private void EndClick(ResComponentMarker resource, string item)
    {
        _statisticsAdd.Fire("item.collect." + item, 1);
        _addExperience.Fire(ExpType.Loot);
        resource.BlowCount--;
        _onResHit?.Invoke(resource);
        if (resource.BlowCount > 0)
            return;
        DestroyObject(resource.SceneObject);
        PlaySoundDepletion(resource);
    }

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
