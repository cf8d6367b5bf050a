/*
 * Checks how stored and changed options reach the engine: mixer, look pad, quality level, frame
 * rate and material looks. Stored options have to be in _data under SaveKey before Make is called,
 * because constructing GameSettings loads them. The mixer takes the stored volumes a little later,
 * so that test steps the runtime before it looks.
 */
using Ostrel.Engine.Audio;
using Ostrel.Engine.Rendering;

namespace Survival.Tests.Core;

public sealed class SettingsTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly MockDataService _data = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void The_mixer_takes_the_stored_volumes_only_after_its_short_real_time_wait()
    {
        _data.SetObject(GameSettings.SaveKey, new GameSettings.InnerSettings { Volume = 0.5f, Volume2 = 0 });
        // A level that neither stored volume maps to, so it shows that the mixer is still
        // untouched after Make.
        Mixer.Current.Sounds.Decibels = Mixer.Current.Music.Decibels = 3;

        var settings = Make();
        Assert.Equal((3f, 3f), (Mixer.Current.Sounds.Decibels, Mixer.Current.Music.Decibels));
        _run.Step(2);

        Assert.Equal(1.938f, Mixer.Current.Sounds.Decibels, 0.001f);
        Assert.Equal(-80f, Mixer.Current.Music.Decibels);
        Assert.Equal(0.5f, settings.Volume1);
    }

    [Fact]
    public void The_look_pad_takes_the_stored_speed_when_the_options_load()
    {
        // Left to a change of the option, a stored speed would count only once the player moved the slider again.
        _data.SetObject(GameSettings.SaveKey, new GameSettings.InnerSettings { Sensitivity = 5 });
        var joys = new JoysPlayerSettings();

        Make(joys);

        Assert.Equal(5, joys.Joys.Sensitivity);
    }

    /// <summary>
    /// The values follow 20 * log10(2.5 * volume): 0.5 gives 1.938. At 0 the level is the floor of
    /// -80, and 10 would give 27.96 but stops at 20.
    /// </summary>
    [Theory]
    [InlineData(1f, 7.959f)]
    [InlineData(0.5f, 1.938f)]
    [InlineData(0.1f, -12.041f)]
    [InlineData(0f, -80f)]
    [InlineData(10f, 20f)]
    public void A_volume_is_set_on_its_group_as_the_settings_map_it(float volume, float decibels)
    {
        var settings = Make();

        (settings.Volume1, settings.Volume2) = (volume, volume);

        Assert.Equal(decibels, Mixer.Current.Sounds.Decibels, 0.001f);
        Assert.Equal(decibels, Mixer.Current.Music.Decibels, 0.001f);
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(3, 2)]
    [InlineData(1, 0)]
    public void A_stored_graphics_value_chooses_the_engines_level(int graphics, int level)
    {
        _data.SetObject(GameSettings.SaveKey, new GameSettings.InnerSettings { Graphics = graphics });

        Make();

        Assert.Equal(level, Quality.Level);
    }

    [Fact]
    public void Readying_the_bots_names_keeps_the_players_low_frame_rate()
    {
        _data.SetObject(GameSettings.SaveKey, new GameSettings.InnerSettings { FpsOn = false });

        // The generator is given the settings, whose FpsOn of false asks for 30 frames; its
        // Initialize must not raise that.
        new Survival.Ai.NickGenerator(Make()).Initialize();

        Assert.Equal(30, App.TargetFrameRate);
    }

    [Fact]
    public void The_outline_look_gives_each_material_its_own_width_and_the_plain_look_takes_it_away()
    {
        Material axe = new() { Name = "Axe2" },
            knife = new() { Name = "Knife" },
            arms = new() { Name = "Arms" };
        var graphics = new GraphicsSetting();
        SetField(graphics, "_mainMaterials", new[] { axe, knife });
        SetField(graphics, "_armsMaterial", arms);
        // SetGraphics(false) returns the materials to this model, so it has to differ from the Lit
        // of the outline look.
        SetField(graphics, "_default", LightModel.Unlit);

        graphics.SetGraphics(true);

        // The width sits in the alpha of Rim and goes by material: 0.02 for Axe2, 0.3 for Knife,
        // 0.1 for the arms; the colour itself stays black.
        Assert.Equal([0.02f, 0.3f, 0.1f], new[] { axe, knife, arms }.Select(material => material.Rim.A));
        Assert.All(
            [axe, knife, arms],
            material => Assert.Equal((0f, 0f, 0f), (material.Rim.R, material.Rim.G, material.Rim.B))
        );
        Assert.All([axe, knife, arms], material => Assert.Equal(LightModel.Lit, material.Lighting));

        graphics.SetGraphics(false);

        Assert.All(
            [axe, knife, arms],
            material => Assert.Equal((LightModel.Unlit, Color.Clear), (material.Lighting, material.Rim))
        );
    }

    /// <summary>
    /// Fills private fields by name, so renaming one of them in GraphicsSetting breaks the test at
    /// run time, not at compile time.
    /// </summary>
    private static void SetField(object target, string name, object value) =>
        target
            .GetType()
            .GetField(name, System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .SetValue(target, value);

    private GameSettings Make(JoysPlayerSettings? joys = null)
    {
        var table = new PlainLocalizationData(Language.English);
        var detector = new LanguageDetector(table, new LanguageGroups(), new LocalizationSignal.OnLanguageChanged());
        return new GameSettings(_data, new RoduRazuvIzoru(), joys ?? new(), detector, new GraphicsSetting());
    }
}
