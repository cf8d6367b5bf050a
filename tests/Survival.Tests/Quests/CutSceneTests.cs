/*
 * Covers the playing of one cut-scene and the dispatch of many. The first class plays a real
 * timeline and stops it early, to see where it lands and how often its end is told. The second
 * drives TimelineDirectorSystem through signals: a created location pairs its scenes with
 * directors, statistics keys play, pause or stop them, and a destroyed location ends that pairing.
 * Recording directors write each call into one shared list, so the tests compare both the calls
 * and their order.
 */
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
        // OnEnd is reached through this marker, so a stopped scene still has to play up to 12.5 to
        // tell its end.
        timeline.Marker(12.5f, director.OnEnd);
        SceneManager.Active.Add(new SceneObject("Stage") { timeline, director });
        var ends = 0;
        director.OnEndCommand.Listen(() => ends++);
        _run.Step();

        director.Play();
        director.Stop();
        // Stop lands one second before the marker: 12.5 - 1 = 11.5. Landing on or behind 12.5
        // could miss the marker and leave the end untold.
        Assert.Equal(11.5f, timeline.Time, 3);
        // Two seconds of steps carry the time from 11.5 past 12.5, with room left for a second,
        // unwanted call to show up in the count.
        _run.Step(2 * Time.StepsPerSecond);

        Assert.Equal(1, ends);
    }
}

/// <summary>How a location's cut-scenes are paired with their directors, and how statistics keys reach them.</summary>
public sealed class CutSceneDispatchTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    /// <summary>
    /// Directors and test listeners append to this one list, which is what makes the order between
    /// different directors visible.
    /// </summary>
    private readonly List<string> _calls = [];
    private readonly MapLocationCreated _created = new();
    private readonly MapLocationDestroyed _destroyed = new();
    private readonly StatisticsHappened _happened = new();
    private readonly StopAllTimeLines _stopAll = new();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Records each call under its Uid instead of playing anything. With allowed set to false it
    /// refuses to play, while its Init is still recorded.
    /// </summary>
    private sealed class Director(string uid, List<string> calls, bool allowed = true) : ITimelineDirector
    {
        public string Uid => uid;
        public TimelineEndCommand? OnEndCommand => null;

        public void Init(PlayableDirectorWithEvents playableDirector, Timeline timeline) => calls.Add($"init {uid}");

        public bool IsPlayAllowed() => allowed;

        public void Play() => calls.Add($"play {uid}");

        public void Resume() => calls.Add($"resume {uid}");

        public void Pause() => calls.Add($"pause {uid}");

        public void Stop() => calls.Add($"stop {uid}");
    }

    private sealed class Rows(SceneTimelineData table) : ISceneTimelineDataService
    {
        /// <summary>
        /// First throws when no collection has the location's name, which is how a location unknown
        /// to the table is produced.
        /// </summary>
        public SceneTimelineCollection GetTimelineCollection(string locationUid) =>
            table.Collections.First(collection => collection.SceneName == locationUid);
    }

    private TimelineDirectorSystem System(params ITimelineDirector[] directors)
    {
        // The keys overlap on purpose: calm pauses CrashRaft and plays LandingOnBase, and storm
        // plays both CrashRaft and Hidden. Unknown is in the table, but no test supplies a
        // director for it.
        var table = Tables.Parse<SceneTimelineData>(
            """
            Collections:
              - SceneName: Loc
                Timelines:
                  - { Uid: CrashRaft, PlayEvent: storm, PauseEvent: calm, StopEvent: end, ShowLimit: 1 }
                  - { Uid: Unknown, PlayEvent: never, ShowLimit: 1 }
                  - { Uid: LandingOnBase, PlayEvent: calm, StopEvent: end, ShowLimit: 1 }
                  - { Uid: Hidden, PlayEvent: storm, ShowLimit: 1 }
            """,
            "test"
        )!;
        var system = new TimelineDirectorSystem(
            _created,
            _destroyed,
            new Rows(table),
            _happened,
            [.. directors],
            _stopAll
        );
        // The system has to be initialized before a test fires a signal, and it uses the same
        // signal instances as the test's fields.
        system.Initialize();
        return system;
    }

    /// <summary>
    /// Builds a location holding one playable per name, in the order given; that order matters when
    /// one of them has no director. The timelines are empty because the recording directors never
    /// play them.
    /// </summary>
    private static SceneObject Location(params string[] scenes) =>
        new("Loc")
        {
            new PlayableDirectorContainerComponent([
                .. scenes.Select(uid => new PlayableDirectorWithEvents(
                    uid,
                    new TimelinePlayer(),
                    new Fade(EFade.None, 0),
                    new Fade(EFade.None, 0)
                )),
            ]),
        };

    [Fact]
    public void A_scene_without_a_director_leaves_itself_and_those_after_it_unregistered()
    {
        using var system = System(
            new Director("CrashRaft", _calls),
            new Director("LandingOnBase", _calls),
            new Director("Hidden", _calls)
        );

        // Registration stops at Unknown, the second scene, so LandingOnBase gets no init although
        // its director exists. The later calm therefore just pauses CrashRaft and plays nothing.
        _created.Fire("Loc", Location("CrashRaft", "Unknown", "LandingOnBase"));
        _happened.Fire("storm", 1);
        _happened.Fire("calm", 1);

        Assert.Equal(["init CrashRaft", "play CrashRaft", "pause CrashRaft"], _calls);
    }

    [Fact]
    public void A_location_whose_scenes_the_table_lacks_is_made_without_them_and_its_notice_goes_on()
    {
        using var system = System(new Director("CrashRaft", _calls));
        // This listener is added after the system was initialized, so it shows whether the notice
        // still gets through once the table lookup has failed.
        _created.Listen((uid, _) => _calls.Add($"made {uid}"));

        _created.Fire("Elsewhere", Location("CrashRaft"));
        _happened.Fire("storm", 1);

        Assert.Equal(["made Elsewhere"], _calls);
    }

    [Fact]
    public void One_key_plays_before_it_pauses_a_stop_forgets_and_the_stop_of_all_outlives_the_location()
    {
        using var system = System(
            new Director("CrashRaft", _calls),
            new Director("LandingOnBase", _calls),
            new Director("Hidden", _calls, allowed: false)
        );
        _created.Fire("Loc", Location("CrashRaft", "LandingOnBase", "Hidden"));
        // Drops the init entries, so the next comparison holds only what the keys caused.
        _calls.Clear();

        // Hidden shares the storm key but refuses to play, so it leaves no entry. On calm,
        // LandingOnBase plays before CrashRaft pauses, although CrashRaft comes first in the
        // table.
        _happened.Fire("storm", 1);
        _happened.Fire("calm", 1);
        Assert.Equal(["play CrashRaft", "play LandingOnBase", "pause CrashRaft"], _calls);

        _calls.Clear();
        // The end key stops both scenes and forgets them, so the stop of all that follows finds
        // nothing left and adds no second stop.
        _happened.Fire("end", 1);
        _stopAll.Fire();
        Assert.Equal(["stop CrashRaft", "stop LandingOnBase"], _calls);

        _destroyed.Fire("Loc");
        _calls.Clear();
        // CrashRaft is left playing when its location goes. The destruction, the end key and the
        // stop of all must together give exactly one stop: none would leave the scene running, and
        // two would mean it was not forgotten.
        _created.Fire("Loc", Location("CrashRaft"));
        _happened.Fire("storm", 1);
        _destroyed.Fire("Loc");
        _happened.Fire("end", 1);
        _stopAll.Fire();
        Assert.Equal(["init CrashRaft", "play CrashRaft", "stop CrashRaft"], _calls);
    }
}
