using Survival.Locations;

namespace Survival.Tests.Locations;

public sealed class CompassIconTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly Movement _player = new(new(), new SceneObject("Head").Transform, new());

    public CompassIconTests() => SceneManager.Active.Add(new SceneObject("Player") { _player });

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(0, 10, 0)]
    [InlineData(10, 0, -90)]
    [InlineData(-10, 0, 90)]
    [InlineData(-10, -10, 135)]
    public void A_thing_s_angle_is_taken_from_the_way_the_player_faces_and_is_negative_to_his_right(
        float x,
        float z,
        float angle
    )
    {
        // The player faces +z; the thing's height does not count.
        var collector = new CompassObjectsCollector([], _player, new DefinePlayerPlace());

        Assert.Equal(angle, collector.GetAngle(new Vector3(x, 7, z)), 0.01f);
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(3.1f, true)]
    [InlineData(3, false)]
    [InlineData(0, false)]
    public void Of_icons_that_overlap_by_more_than_the_settings_three_units_only_the_first_priority_stays(
        float overlap,
        bool crossed
    )
    {
        var settings = new ExtraSettings { PriorityOnRaft = [CompassIconType.PlayerDrop, CompassIconType.PerkCard] };
        var cross = new CheckPriorityCross(settings, _player);
        var card = new CompassIcon(new IconViewForPerks()) { IsUse = true };
        var body = new CompassIcon(new IconViewPlayerDrop()) { IsUse = true };
        var width = card.View.PreferredSize.X;
        (card.View.Position, body.View.Position) = (Vector2.Zero, new(width - overlap, 0));

        cross.CheckCross([card, body]);

        Assert.Equal(crossed, cross.IsCross(card, body));
        Assert.Equal((!crossed, true), (card.View.Visible, body.View.Visible));
    }
}
