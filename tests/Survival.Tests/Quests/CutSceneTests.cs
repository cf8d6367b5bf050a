using Ostrel.Engine.Animation;

namespace Survival.Tests.Quests;

public sealed class CutSceneTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_stopped_cut_scene_jumps_to_its_last_second_and_tells_its_end_once()
    {
        var timeline = new TimelinePlayer();
        var director = new PlayableDirectorWithEvents(
            "Scene",
            timeline,
            new Fade(EFade.FromLight, 0.6f),
            new Fade(EFade.FromDark, 1)
        );
        timeline.Marker(12.5f, director.OnEnd);
        SceneManager.Active.Add(new SceneObject("Stage") { timeline, director });
        var ends = 0;
        director.OnEndCommand.Listen(() => ends++);
        _run.Step();

        director.Play();
        director.Stop();
        Assert.Equal(11.5f, timeline.Time, 3);
        _run.Step(2 * Time.StepsPerSecond);

        Assert.Equal(1, ends);
    }
}
