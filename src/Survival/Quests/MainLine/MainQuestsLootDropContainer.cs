using Survival.Core;
using Survival.Interaction;
using Survival.Locations;

namespace Survival.Quests;

/// <summary>Looting the two containers under the first smoke.</summary>
public sealed class MainQuestsLootDropContainer(DropContainerManager loot, StatisticsAdd statistics, QuestGuide guide)
    : QuestExe("LootDropContainer")
{
    private readonly QuestContainer[] _containers = [new("Tutorial_drop_01"), new("Tutorial_drop_02")];

    protected override void OnStart()
    {
        // At a load the quest starts before its location is there; looking for the spots then would report them
        // missing, an error at every load, though they come with the location a moment later.
        if (SceneObject.FindAll<HelpTutorialDropContainers>().Any())
            CreateContainers();
    }

    protected override void OnEnd() => guide.HidePointer();

    [Inject]
    private void Listen(StatisticsHappened happened, MapLocationCreated created) =>
        Keep(happened.Subscribe(OnStatistics), created.Subscribe(OnLocationCreated));

    private void OnLocationCreated(string uid, SceneObject root)
    {
        if (IsRunning && uid == StoryLocations.Resources)
            CreateContainers();
    }

    private void CreateContainers()
    {
        HelpTutorialDropContainers[] spots = [.. SceneObject.FindAll<HelpTutorialDropContainers>()];
        if (spots.Length < _containers.Length)
        {
            Log.Error("[MainQuestsLootDropContainer] tutorial dropcontainers haven't found");
            return;
        }
        if (spots[0].SceneObject.Get<DropContainerComponent>() is not null)
            return;

        guide.LookAt(spots[0].Transform.Position, 1);
        foreach (var (container, spot) in _containers.Zip(spots))
        {
            container.CreateOn(spot.SceneObject, loot);
            spot.ShowArrow();
        }
        guide.PointAt(_containers[0].ContainerComponent?.SceneObject);
        Delay.NextFrame(() => statistics.Fire(Quest + ".ShowDialog", 1));
    }

    private void OnStatistics(string key, int amount)
    {
        if (
            !IsRunning
            || Array.Find(_containers, container => container.CloseEvent == key) is not { IsUsed: false } looted
        )
            return;
        looted.IsUsed = true;
        looted.RemoveArrow();
        looted.RemoveInteractions();
        statistics.Fire(QuestContainer.LootedEvent, 1);
    }
}
