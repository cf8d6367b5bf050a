namespace Survival.Tests.Interaction;

public sealed class LongUnlockPanelTests
{
    [Theory]
    [InlineData("DestroyedRaft", "DestroyedRaft", 2, 1)]
    [InlineData("Workbench1", "Building", 2, 0)]
    [InlineData("Watchtower", "Building", 4, 0)]
    public void A_lock_is_drawn_in_its_own_design_or_else_the_first(string uid, string design, int cells, int hidden)
    {
        using var run = Runtime.Headless();
        var panel = new ModernLongUnlockPanel();

        panel.SetData(new LongUnlockData.LongUnlock { Uid = uid });
        panel.Set(new Storage(new() { Uid = uid, Size = cells }));

        Assert.Equal(design, panel.CurrentBlock);
        Assert.Equal(cells, panel.GetCells().Count(cell => cell.Visible));
        Assert.Equal(hidden, panel.GetCells().Count(cell => !cell.Visible));
    }
}
