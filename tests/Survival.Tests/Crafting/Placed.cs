using Survival.Core;
using Survival.Crafting;
using Survival.Shop;

namespace Survival.Tests.Crafting;

/// <summary>Places a station outside any scene.</summary>
internal static class Placed
{
    public static StationInstance Station(Survival.Crafting.Station row) => Factory(row).Create(row, "Test.1");

    public static StationFactory Factory(Survival.Crafting.Station row)
    {
        var registry = new ContainersFactory(new(), new MockDataService());
        return new StationFactory(
            registry,
            new AnalyticsManager(new()),
            new(),
            new(Unused<ProcessesWindowsStarter>),
            new DateTimeProvider(),
            new(),
            new(Unused<MailManager>)
        );
    }

    public static T Unused<T>() => throw new InvalidOperationException($"{typeof(T).Name} is not part of this test.");
}
