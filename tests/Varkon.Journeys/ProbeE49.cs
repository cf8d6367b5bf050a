/*
 * Fires the statistic for a third landing zone level, then logs the open windows and the
 * RewardCard's visibility at steps of 0.5, twenty times before the dialogs are skipped and twelve
 * after. Nothing is asserted; the log is the result.
 */
using Varkon.Journeys.Inventory;
using Survival.Shop;

namespace Varkon.Journeys;

public sealed class ProbeE49(ITestOutputHelper output)
{
    [Fact]
    public void Probe_end()
    {
        using var game = Game.StartAt("UpgradeLandingZone", buildings: new() { ["LandingZone"] = 2, ["Watchtower"] = 1 });
        game.Wait(2).BackToHud().Get<StatisticsAdd>().Fire("upgrade.LandingZone.3", 1);
        for (int i = 0; i < 20; i++)
        {
            game.Wait(0.5);
            output.WriteLine($"{i} " + string.Join(",", game.Windows) + " card " + game.Sees("RewardCard"));
        }
        game.SkipDialogs();
        for (int i = 0; i < 12; i++)
        {
            game.Wait(0.5);
            output.WriteLine($"after {i} " + string.Join(",", game.Windows) + " card " + game.Sees("RewardCard"));
        }
    }
}
