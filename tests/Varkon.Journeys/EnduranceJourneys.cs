/*
 * Puts a running game through repeated scene changes and large clock jumps, and checks that old
 * scenes can be collected and that the player's goods and health survive.
 */
using System.Runtime.CompilerServices;

namespace Varkon.Journeys;

public sealed class EnduranceJourneys
{
    [Fact]
    public void A_scene_that_was_left_is_let_go()
    {
        using var game = Game.StartAt("SawPlanks");
        // ToList runs all five rounds here, before the collection.
        var left = Enumerable.Range(0, 5).Select(_ => LeaveAndComeBack(game)).ToList();

        GC.Collect();

        // The scene before this one may still be held by a callback that the next round replaces.
        Assert.DoesNotContain(left.SkipLast(1), scene => scene.IsAlive);
    }

    [Theory]
    [InlineData(-400)]
    [InlineData(365 * 30)]
    public void A_clock_that_was_moved_by_years_breaks_nothing(int days)
    {
        using var game = Game.StartAt("SawPlanks").Give("Log", 3);

        // The clock jumps while the game is closed and then back by the same amount while it runs,
        // so both directions are met in each case.
        game.Restart(away: TimeSpan.FromDays(days)).BackToHud().Skip(TimeSpan.FromDays(-days)).Wait(20).BackToHud();

        Assert.Equal(3, game.Carried("Log"));
        Assert.InRange(game.Vital("Health"), 1, 100);
    }

    /// <summary>
    /// Kept out of line so that no reference to the scene lingers in the caller's frame and keeps
    /// it alive.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference LeaveAndComeBack(Game game)
    {
        var scene = new WeakReference(SceneManager.Find(SceneNames.GAME));
        game.Get<Loading>().LoadScene(SceneNames.MAIN_MENU);
        game.Until(() => game.CanClick("Play")).Play().BackToHud();
        return scene;
    }
}
