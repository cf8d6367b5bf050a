/*
 * Checks the length of a music cross-fade on the player's two audio channels. The length is volume
 * divided by speed: 0.5 / 0.25 is 2 s, or 120 frames at 60 steps a second, and 1 / 2 is 0.5 s, or
 * 30.
 */
using Ostrel.Engine;
using Ostrel.Engine.Audio;
using Ostrel.Engine.Scenes;
using Survival.Ui;

namespace Survival.Tests.Ui;

public sealed class MusicPlayerTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(0.5f, 0.25f, 120)]
    [InlineData(1f, 2f, 30)]
    public void A_cross_fade_takes_the_full_volume_over_the_fading_speed(float volume, float speed, int frames)
    {
        var music = new Music { List = [new MusicValue { MusicType = MusicType.Fly }] };
        var player = new MusicPlayer(music, speed, volume);
        Scene.Active.Add(new SceneObject("Music") { player });
        var channels = player.SceneObject.GetAll<AudioSource>();

        player.PlayMusic(MusicType.Fly, checkAssetBundles: false);
        _run.Step(frames / 2);
        Assert.Equal(volume / 2, channels.Max(channel => channel.Volume), 0.02f);
        // One step more than the fade needs lets it reach its exact end values.
        _run.Step(frames / 2 + 1);

        Assert.Equal([0f, volume], channels.Select(channel => channel.Volume).Order());
    }
}
