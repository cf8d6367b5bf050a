using Survival.Locations;

namespace Survival.Tests.Locations;

public sealed class CompassIconTests
{
    [Theory]
    [InlineData(0, 0, 1, 1)]
    [InlineData(-90, 150, 1, 1)]
    [InlineData(91, -151.667f, 1, 1)]
    [InlineData(91, -151.667f, 3, 0.5f)]
    [InlineData(-30, 50, -2, 0.75f)]
    public void An_icon_stands_at_its_bearing_and_a_perk_card_fades_only_by_its_height(
        float angle,
        float x,
        float perkHeight,
        float perkAlpha
    )
    {
        using var run = Runtime.Headless();
        var thing = new CompassObject(CompassIconType.PerkCard, new SceneObject("Card").Transform, angle);
        var (raft, card) = (IconViewsPrefabs.For(CompassIconType.PlayerRaft)!, new IconViewForPerks());

        raft.Show(thing with { Type = CompassIconType.PlayerRaft }, new Vector3(3, 0, 4.5f));
        card.Show(thing, new Vector3(0, perkHeight, 5));

        Assert.Equal(x, raft.Position.X, 0.01f);
        Assert.Equal(MathF.Abs(angle) > 90 ? 0.5f : 1, raft.Alpha);
        Assert.Equal(perkAlpha, card.Alpha, 0.001f);
        Assert.Equal(x, card.Position.X, 0.01f);
    }
}
