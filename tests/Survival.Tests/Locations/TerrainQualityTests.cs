/*
 * Checks which detail density and distance a location's terrains receive. The setter picks a row
 * of the table by the level in the settings, or by the level fitted to the machine when the player
 * has chosen none, and applies it to the terrains under the root given to Set. From then until
 * ExitFromLocation, a fired graphics change applies again to that same root. Outside that span a
 * change must leave terrains as they are.
 */
using Ostrel.Engine.Rendering;
using Survival.Art;
using Survival.Locations;
using Survival.Ui;

namespace Survival.Tests.Locations;

public sealed class TerrainQualityTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly MockDataService _data = new();
    private readonly GraphicsChange _change = new();
    /// <summary>
    /// Row order matters: a level without a row falls back to the first one, here level 3, so
    /// sorting this list the other way would change that result.
    /// </summary>
    private readonly TerrainQualityData _table = new()
    {
        Values =
        [
            new()
            {
                Quality = 3,
                DetailDistance = 90,
                DetailDensity = 1,
            },
            new()
            {
                Quality = 2,
                DetailDistance = 65,
                DetailDensity = 0.75f,
            },
            new()
            {
                Quality = 1,
                DetailDistance = 45,
                DetailDensity = 0.5f,
            },
            new()
            {
                Quality = 0,
                DetailDistance = 30,
                DetailDensity = 0.25f,
            },
        ],
    };

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_location_takes_the_players_level_and_a_change_inside_it_reapplies_at_once()
    {
        var settings = MakeSettings(graphics: 2);
        using var setter = new TerrainQualitySetter(_table, settings, _change);
        var (root, near, far) = Location();

        setter.Set(root);
        // Level 2 gives 0.75 and 65. Both terrains are checked because they sit in separate
        // children of the root, and stopping at the first would leave the other unchanged.
        Assert.All([near, far], terrain => Assert.Equal((0.75f, 65f), (terrain.DetailDensity, terrain.DetailDistance)));

        // The signal's own value counts, not what the options hold at that moment.
        _change.Fire(3);
        Assert.All([near, far], terrain => Assert.Equal((1f, 90f), (terrain.DetailDensity, terrain.DetailDistance)));
    }

    [Fact]
    public void A_change_on_the_map_or_after_leaving_touches_nothing_until_the_next_location()
    {
        var settings = MakeSettings(graphics: 1);
        using var setter = new TerrainQualitySetter(_table, settings, _change);
        var (root, near, _) = Location();
        // 0.1 is in no row, so any value applied by the setter would be noticed.
        near.DetailDensity = 0.1f;

        _change.Fire(3);
        Assert.Equal(0.1f, near.DetailDensity);

        setter.Set(root);
        setter.ExitFromLocation();
        _change.Fire(3);
        // These are the values of level 1 from Set. Had the setter kept hold of the root after
        // leaving, the fired 3 would have made them 1 and 90.
        Assert.Equal((0.5f, 45f), (near.DetailDensity, near.DetailDistance));
    }

    // A new game keeps no chosen level (0): its grass is drawn at the level the machine is fitted to, the top one (the
    // options' default 3) while no fitting is known; the stored 0 would take a row that no player can choose.
    [Theory]
    [InlineData(null, 1f, 90f)]
    [InlineData(0, 0.5f, 45f)]
    [InlineData(1, 0.75f, 65f)]
    public void Before_the_player_chooses_a_level_the_location_takes_the_one_fitted_to_the_machine(
        int? machine,
        float density,
        float distance
    )
    {
        // The machine's level counts from one step lower than the table's: 0 takes the row of
        // quality 1 (0.5 and 45), and 1 takes that of quality 2 (0.75 and 65). The row of quality
        // 0 is thus not reached here. The property is static, so each case sets it, null included.
        Quality.MachineLevel = machine;
        var settings = MakeSettings(graphics: 0);
        using var setter = new TerrainQualitySetter(_table, settings, _change);
        var (root, near, _) = Location();

        setter.Set(root);

        Assert.Equal((density, distance), (near.DetailDensity, near.DetailDistance));
    }

    [Fact]
    public void A_level_with_no_row_takes_the_first_row()
    {
        var settings = MakeSettings(graphics: 7);
        using var setter = new TerrainQualitySetter(_table, settings, _change);
        var (root, near, _) = Location();

        setter.Set(root);

        // No row has quality 7, so the values are those of the first row rather than an error or
        // untouched terrains.
        Assert.Equal((1f, 90f), (near.DetailDensity, near.DetailDistance));
    }

    private static (SceneObject Root, Terrain Near, Terrain Far) Location()
    {
        Terrain near = new(),
            far = new();
        var root = new SceneObject("Quarry");
        root.Add(new SceneObject("Near") { near });
        root.Add(new SceneObject("Far") { far });
        SceneManager.Active.Add(root);
        return (root, near, far);
    }

    private GameSettings MakeSettings(int graphics)
    {
        // The level reaches the settings through their saved form, not as an argument, so it is
        // written under the save key before they are built on the same store.
        _data.SetObject(GameSettings.SaveKey, new GameSettings.InnerSettings { Graphics = graphics });
        var table = new PlainLocalizationData(Language.English);
        var detector = new LanguageDetector(table, new LanguageGroups(), new LocalizationSignal.OnLanguageChanged());
        return new GameSettings(_data, new RoduRazuvIzoru(), new(), detector, new GraphicsSetting());
    }
}
