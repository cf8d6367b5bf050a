/*
 * Builds the map button's condition from a container holding the signals, stores and savers it is
 * resolved with, then fires quest starts at it. Only the number of callbacks is counted, before
 * and after the listener is removed; whether the button should be visible is not checked.
 */
using Ostrel.Engine.Injection;

namespace Survival.Tests.Locations;

/// <summary>When the HUD is told again whether the way to the global map is open.</summary>
public sealed class MapButtonTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly Injector _container = new();

    public MapButtonTests()
    {
        _container.DeclareSignal<PlayerOutRaft>();
        _container.DeclareSignal<NeedRefreshEnterPlace>();
        _container.DeclareSignal<TutorialDone>();
        _container.DeclareSignal<MapLocationCreated>();
        _container.DeclareSignal<MapLocationDestroyed>();
        _container.DeclareSignal<ModernQuestStart>();
        _container.Instance<IDataService>(new MockDataService());
        _container.Instance(Tables.Get<BaseBuildingsData>());
        _container.Single<BaseBuildingsSaver>();
        _container.Single<QuestStarts>();
        _container.Single<GlobalMapButtonConditionVisible>();
    }

    public void Dispose()
    {
        _container.Dispose();
        _run.Dispose();
    }

    [Fact]
    public void The_button_is_told_again_each_time_a_quest_starts_and_no_more_once_it_stops_listening()
    {
        var button = _container.Resolve<GlobalMapButtonConditionVisible>();
        var told = 0;
        // Both arguments are ignored and only calls are counted. The total must be 2 after two
        // quests, so a callback made by Listen itself would break the test.
        button.Listen((_, _) => told++);
        var start = _container.Resolve<ModernQuestStart>();

        start.Fire(new FullInfoQuest(new ModernQuestSaveValue { Uid = "RepairRaft" }, new ModernQuest()));
        start.Fire(new FullInfoQuest(new ModernQuestSaveValue { Uid = "FindWater" }, new ModernQuest()));
        Assert.Equal(2, told);

        // The third quest is fired through the same signal, so the count can stay at 2 only if
        // UnListen really detached the callback.
        button.UnListen();
        start.Fire(new FullInfoQuest(new ModernQuestSaveValue { Uid = "Later" }, new ModernQuest()));
        Assert.Equal(2, told);
    }
}
