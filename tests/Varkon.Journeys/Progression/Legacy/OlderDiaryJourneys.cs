/*
 * Checks how the paged diary turns its pages, marks records as read and remembers the last page.
 * Both tests go through Start, which lengthens one theme, takes the given records and leaves the
 * diary open. PageCount then reads the total from the view, so the tests hold for any page size
 * that gives more than one page.
 */
using Survival;
using Survival.Progression;
using Survival.Ui;
using Varkon.Driver;

namespace Varkon.Journeys.Progression;

public sealed class OlderDiaryJourneys
{
    /// <summary>
    /// The three Log records exist only because Start adds them to the table and the saver.
    /// </summary>
    private static readonly string[] Sea = ["Oasis", "Canyon", "Harbour", "Flats", "Fort", "Log1", "Log2", "Log3"];

    [Fact]
    public void The_paged_diary_opens_a_theme_on_its_first_unread_page_and_turns_within_its_pages()
    {
        using var game = Start(Sea);
        var saver = game.Get<DiarySaver>();

        game.Click("Sea").Wait(0.5);
        var pages = PageCount(game);
        Assert.True(pages > 1, $"{pages} pages");
        Assert.True(game.Reads($"1 / {pages}"));
        // Turning back from the first page stays there, as turning on from the last does below.
        game.Click("DiaryPages/Previous").Wait(0.2);
        Assert.True(game.Reads($"1 / {pages}"));

        for (var page = 2; page <= pages; page++)
            Assert.True(game.Click("DiaryPages/Next").Wait(0.2).Reads($"{page} / {pages}"));
        game.Click("DiaryPages/Next").Wait(0.2);

        Assert.True(game.Reads($"{pages} / {pages}"));
        // Opening the theme and turning through it is enough to mark each record as read.
        Assert.All(Sea, uid => Assert.True(saver.List.Find(entry => entry.Uid == uid)!.IsRead));
        Assert.False(game.Sees("Sea/NewRecords"));
    }

    [Fact]
    public void Reopened_with_every_record_read_a_theme_shows_the_page_last_read()
    {
        using var game = Start(Sea);
        game.Click("Sea").Wait(0.5);
        var pages = PageCount(game);
        for (var page = 2; page <= pages; page++)
            game.Click("DiaryPages/Next").Wait(0.2);

        game.Press(Ostrel.Engine.Platform.Key.Escape).Wait(0.5);
        game.Get<WindowsController>().Open<OlderDiaryWindowManager>();
        game.Wait(0.8).Click("Sea").Wait(0.5);

        Assert.True(game.Reads($"{pages} / {pages}"));
    }

    private static Game Start(string[] taken)
    {
        var game = Game.StartAt("SawPlanks", attach: _ => VarkonGame.Compose(new OlderDiaryModule()))
            .SkipDialogs()
            .BackToHud();
        // More of the sea than the table tells, so that the theme runs over several pages.
        var (table, saver) = (game.Get<DiaryData>(), game.Get<DiarySaver>());
        // The index counts from zero, so the records become Log1 to Log3. They borrow the names
        // and texts of existing records.
        foreach (var (index, courier) in ((string[])["Crash", "Voice", "Helm"]).Index())
        {
            table
                .GetAll()
                .Add(
                    new DiaryValue
                    {
                        Uid = $"Log{index + 1}",
                        Theme = "Sea",
                        LocalizationName = $"Diary.{courier}.Name",
                        LocalizationDescr = $"Diary.{courier}.Text",
                    }
                );
            // The saver needs its own entry too, before the loop below activates the record by its
            // uid.
            saver.List.Add(new DiarySaveValue { Uid = $"Log{index + 1}" });
        }
        foreach (var uid in taken)
        {
            saver.Activate(uid);
            saver.Use(uid);
        }
        game.Get<WindowsController>().Open<OlderDiaryWindowManager>();
        return game.Wait(0.8);
    }

    /// <summary>
    /// Takes the number after the slash, so "1 / 3" gives 3. A theme must be open already.
    /// </summary>
    private static int PageCount(Game game) => int.Parse(game.Get<DiaryPanelView>().PagesText.Split('/')[1].Trim());
}
