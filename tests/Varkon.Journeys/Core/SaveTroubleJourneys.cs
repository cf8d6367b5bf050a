/*
 * Damages a real save and checks that the player is told and the game still comes up. Both tests
 * first play a short run so that there is something saved to damage; one then cuts the file in a
 * copied folder and continues from there, the other rewrites one record during a restart.
 */
namespace Varkon.Journeys.Core;

public sealed class SaveTroubleJourneys
{
    /// <summary>The check for trouble waits for the loading screen to be gone.</summary>
    private const double UntilTold = 12;

    [Fact]
    public void A_truncated_save_file_is_kept_aside_the_player_is_told_and_the_game_goes_on()
    {
        using var first = Game.New().Give("Plank", 7).Wait(16);
        var folder = first.Run.Options.DataFolder!;
        // The first run ends before its file is copied, so the copy is not taken from under a
        // running game.
        first.Run.Dispose();
        var copy = Directory.CreateTempSubdirectory("varkon-").FullName;
        var save = Path.Combine(copy, Preferences.FileName);
        File.Copy(Path.Combine(folder, Preferences.FileName), save);
        var length = new FileInfo(save).Length;
        using (var file = File.OpenWrite(save))
            file.SetLength(length / 2);

        using var game = Game.Continue(copy).BackToHud();

        Assert.True(game.Within(UntilTold, game.IsOpen<StartNoticePopup>));
        var aside = Assert.Single(Directory.GetFiles(copy, Preferences.FileName + ".damaged-*"));
        Assert.Equal(length / 2, new FileInfo(aside).Length);
        // The window names where the damaged file lies.
        Assert.True(game.Reads(aside));
        Assert.True(game.BackToHud().Give("Log", 2).Wait(16).IsOpen<HudPanelManager>());
    }

    [Fact]
    public void A_garbled_record_is_set_aside_and_the_player_is_told()
    {
        using var game = Game.New().Give("Plank", 7).Wait(16);

        // The record lacks its closing brace and cannot be parsed; Health at 100 below shows that
        // the 4 was not picked out of it.
        game.Restart(editSave: data => data.SetString(PlayerManager.SAVE_KEY, "{\"Health\": 4"));

        Assert.True(game.Within(UntilTold, () => game.ReadsKey("Alert.Save.Unreadable")));
        Assert.Equal(100, game.Vital("Health"));
    }
}
