/*
 * Sends a single event that joins the goods and their placement with the player's level and the
 * game day.
 */
using Survival.Core;
using Survival.Player;

namespace Survival.Services;

/// <summary>Reports how far the player had come at their first purchase.</summary>
public sealed class AnalyticsFirstPurchase(GameTimeManager gameTime, PlayerManager player, VavizavidIvur analytics)
{
    /// <summary>
    /// The level goes out one higher than stored, so 4 is sent as 5; without a player record the
    /// sum is null and 0 is sent.
    /// </summary>
    public void SendFirstBuy(IUnique goods, string placement) =>
        analytics.FirstBuySend(
            "games.firstpurchase",
            new()
            {
                ["user_level"] = player.Record?.Level + 1 ?? 0,
                ["name"] = goods.Uid,
                ["game_day"] = gameTime.GetDays(),
                ["placement"] = placement,
            }
        );
}
