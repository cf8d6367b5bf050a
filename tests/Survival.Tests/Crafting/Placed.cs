using Survival.Core;
using Survival.Crafting;
using Survival.Shop;

namespace Survival.Tests.Crafting;

/// <summary>Places a station outside any scene.</summary>
internal static class Placed
{
    public static StationInstance Station(Survival.Crafting.Station row)
    {
        var services = new StationServices(
            new AnalyticsManager(new()),
            new(),
            new(Unused<ProcessesWindowsStarter>),
            new DateTimeProvider(),
            new()
        );
        return new StationFactory(new(new(), new MockDataService()), services, new(Unused<MailManager>)).Create(
            row,
            "Test.1"
        );
    }

    private static T Unused<T>() => throw new InvalidOperationException($"{typeof(T).Name} is not part of this test.");
}
