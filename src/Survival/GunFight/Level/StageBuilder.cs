/*
 * Builds a whole stage from its layout: land, sound and light, the ride's route, the waves of
 * gunmen with their cover, and the breakables. Build fills one root object and then adds it to the
 * scene together with the rider, the HUD and the audio player. The ride itself is laid out as
 * markers and trigger volumes along z, which GunFightMovePointManager and GunFightMovement follow
 * during play. Names connect the pieces: a wave's uid stands both on its trigger and on its
 * gunmen, and the two end markers are given to the gunmen's target lines by name.
 */
using Survival.Art;
using Survival.Locations;
using Survival.Player;
using Survival.Ui;

namespace Survival.GunFight;

/// <summary>Turns a stage's layout into its scene.</summary>
internal sealed class StageBuilder(GunFightStage stage)
{
    /// <summary>
    /// Width of the trigger volumes; the ground is made twice as wide.
    /// </summary>
    private const float LaneWidth = 24;
    /// <summary>
    /// Room enough to slow down before the stop: from 1.9 to 1.2 at 1.6 a second takes about 0.44
    /// seconds and 0.7 of these 4 units.
    /// </summary>
    private const float SlowAhead = 4;
    private const float ViewAhead = 20;
    private const float Sway = 0.7f;
    /// <summary>
    /// Puts a wave's move point past its stop line, so the rider meets the trigger while still
    /// heading for that point and can go on to it afterwards.
    /// </summary>
    private const float RunOut = 8;
    private const float TowerScale = 0.6f;
    /// <summary>
    /// The height at which a tower's gunman stands: 6 times the scale of 0.6, or 3.6.
    /// </summary>
    private const float TowerDeck = 6 * TowerScale;
    private const string FirstPoint = "Start";
    private const string LastPoint = "Finish";

    private readonly SceneObject _root = new(stage.Name);

    /// <summary>
    /// Meant for one call per builder, since the root is a field and a second call would fill it
    /// with everything again.
    /// </summary>
    public void Build(Scene scene)
    {
        AddLand();
        AddRoute();
        foreach (var (index, wave) in stage.Waves.Index())
            AddWave($"Wave{index + 1}", wave);
        foreach (var row in stage.Breakables)
            _root.Add(GunFightTemplates.Breakable(row.MedKit, new(row.X, 0, row.Z)));

        scene.Add(_root);
        scene.Add(GunFightTemplates.Rider());
        scene.Add(new UIHudInterface().SceneObject);
        scene.Add(new UIHudController().SceneObject);
        scene.Add(new SceneObject("TestGUI") { new GunFightTestGUI() });
        scene.Add(new AudioPlayer().SceneObject);
    }

    private void AddLand()
    {
        // The stage's name also selects its landscape, so the two have to agree.
        var land = Landscapes.Get(stage.Name);
        _root.Add(new GunFightLevelHost());
        _root.Add(new StageDaylight(stage.Hour));
        _root.Add(
            new AudioSource
            {
                Clip = Sounds.Get(stage.Ambience),
                Loop = true,
                AutoPlay = true,
            }
        );
        _root.Add(
            new AudioSource
            {
                Clip = Sounds.Get("music_gunfight"),
                Loop = true,
                AutoPlay = true,
                Volume = 0.4f,
                Group = Mixer.Current.Music,
            }
        );
        _root.Add(land.CreateLook());
        _root.Add(
            new SceneObject("Ground")
            {
                new BoxCollider
                {
                    // The top of the ground lies at height 0, as the box is 2 high and centred at
                    // -1. For a length of 140 it is centred at z 70 and 280 long, from -70 to 210,
                    // well past both ends of the route.
                    Center = new(0, -1, stage.Length / 2),
                    Size = new(LaneWidth * 2, 2, stage.Length * 2),
                },
            }.On("Default", "Sand")
        );
        // The corners are moved to their final places here, so the objects that hold these
        // colliders stay unplaced; placing them as well would shift the shape twice.
        foreach (var (mesh, placement) in land.Solids)
            _root.Add(
                new SceneObject("Solid")
                {
                    new MeshCollider(
                        [.. mesh.Positions().Select(corner => Vector3.Transform(corner, placement))],
                        mesh.Indices.ToArray()
                    ),
                }
            );
    }

    /// <summary>
    /// The manager visits the points in the order in which it finds them and does not sort by z.
    /// They are therefore added from start to finish, and the waves have to be listed by rising z.
    /// </summary>
    private void AddRoute()
    {
        var watch = Marker("WatchPoint", new(0, GunFightTemplates.RiderHeight / 2, ViewAhead));
        _root.Add(
            new SceneObject("EnterPlace") { new LocationEnterPlace { WatchPoint = watch.Transform } }.Placed(
                new(0, GunFightTemplates.RiderHeight / 2, 0)
            )
        );

        Marker(FirstPoint, new(0, 0, 3)).Add(new GunFightMovePoint());
        // The points alternate sides: a first wave at z 30 gives Point1 at x 0.7 and z 38, and the
        // second wave's point lies at x -0.7.
        foreach (var (index, wave) in stage.Waves.Index())
            Marker($"Point{index + 1}", new(index % 2 == 0 ? Sway : -Sway, 0, wave.Z + RunOut))
                .Add(new GunFightMovePoint());
        // Lies beyond the volume that ends the level, so that volume is crossed before the last
        // point is reached.
        Marker(LastPoint, new(0, 0, stage.Length + RunOut)).Add(new GunFightMovePoint());
        Volume(stage.Length, new GunFightTrigger { Type = GunFightEventType.EndLevel });
    }

    private void AddWave(string uid, GunFightWave wave)
    {
        Volume(wave.Z - SlowAhead, new GunFightTrigger { Type = GunFightEventType.SlowSpeed });
        // The enemy trigger and the stop share one volume, so the gunmen are called as the ride
        // halts. Seconds should not be 0, because the ride then sets no timer, and neither time
        // nor kills would end the stop. With three gunmen, one of them on a tower, two kills
        // release the ride; with only tower men, just the timer does.
        Volume(
            wave.Z,
            new GunFightTrigger { Type = GunFightEventType.Enemy, Uid = uid },
            new GunFightTrigger
            {
                Type = GunFightEventType.Stop,
                TimerStartAfterStopInSeconds = wave.Seconds,
                // A man on a tower can be shot before the stop, so the ride never waits for him.
                StopCountKilledEnemies = wave.Gunmen.Count(gunman => gunman.Cover != GunFightCoverKind.Tower),
                StopViewPoint = Marker(uid + "View", new(0, 0, wave.Z + ViewAhead)).Transform,
            }
        );
        foreach (var (index, gunman) in wave.Gunmen.Index())
        {
            var place = new Vector3(gunman.X, 0, wave.Z + gunman.Ahead);
            var cover = gunman.Cover == GunFightCoverKind.Tower ? null : AddCover(gunman.Cover, place);
            if (cover is null)
                _root.Add(GunFightTemplates.Prop("Props/Lookout", TowerScale).Placed(place, 180));
            var line = new GunFightEnemyTargetLineComponent(FirstPoint, LastPoint);
            // Turned by 180 degrees to face the rider, who comes from lower z. He stands 1.25
            // behind his cover, or on the deck at 3.6.
            _root.Add(
                GunFightTemplates
                    .Gunman($"{uid}.{index + 1}", gunman.Kind, uid, cover, line)
                    .Placed(cover is null ? place + Vector3.Up * TowerDeck : place + Behind, 180)
            );
        }
    }

    private static Vector3 Behind => new(0, 0, 1.25f);

    /// <summary>
    /// Makes one point to hide at, with the crouched height, and two others at height 0. The
    /// crate's look is the default case; AddWave does not call this for a tower.
    /// </summary>
    private GunFightCover AddCover(GunFightCoverKind kind, Vector3 place)
    {
        SceneObject[] looks = kind switch
        {
            GunFightCoverKind.Barrels =>
            [
                GunFightTemplates.Prop("Props/Barrel", 1.25f).Placed(new(-0.42f, 0, 0)),
                GunFightTemplates.Prop("Props/Barrel", 1.2f).Placed(new(0.45f, 0, 0.05f)),
            ],
            GunFightCoverKind.Rock => [GunFightTemplates.Prop("Nature/StoneRock", 1.15f)],
            _ =>
            [
                GunFightTemplates.Prop("Props/Crate", 1.5f),
                GunFightTemplates.Prop("Props/Sack", 1).Placed(new(MathF.Sign(place.X) * 1.1f, 0, -0.2f)),
            ],
        };
        var hide = new GunFightCoverPoint(GunFightTemplates.CrouchedHeight);
        var (beside, over) = (new GunFightCoverPoint(0), new GunFightCoverPoint(0));
        var cover = new GunFightCover([hide], [beside, over]);
        // The children are placed relative to the cover. For a cover at x 5 the Beside point is at
        // 3.65, towards the middle of the lane and clear of the box's half width of 0.75, while a
        // crate's sack lies on the outer side at 6.1. At x 0 the sign is 0 and neither is shifted
        // sideways.
        var holder = new SceneObject("Cover")
        {
            cover,
            BoxCollider.Standing(new(1.5f, 1.1f, 1.1f)),
            new SceneObject("Hide") { hide }.Placed(Behind),
            new SceneObject("Beside") { beside }.Placed(Behind - new Vector3(MathF.Sign(place.X) * 1.35f, 0, 0.2f)),
            new SceneObject("Over") { over }.Placed(Behind + new Vector3(0.3f, 0, 0.6f)),
        }
            .On("Default", kind == GunFightCoverKind.Rock ? "Stone" : "Wood")
            .Placed(place);
        foreach (var look in looks)
            holder.Add(look);
        _root.Add(holder);
        return cover;
    }

    /// <summary>
    /// Adds the marker to the root straight away; callers hang components on what is returned or
    /// keep its transform.
    /// </summary>
    private SceneObject Marker(string name, Vector3 place)
    {
        var marker = new SceneObject(name).Placed(place);
        _root.Add(marker);
        return marker;
    }

    /// <summary>
    /// Needs at least one trigger, because the first one names the volume.
    /// </summary>
    private void Volume(float z, params GunFightTrigger[] triggers)
    {
        var volume = Marker(triggers[0].Type + "Trigger", new(0, 0, z));
        volume.Add(new BoxCollider { Size = new(LaneWidth, 8, 0.5f), IsTrigger = true });
        foreach (var trigger in triggers)
            volume.Add(trigger);
    }

    private sealed class StageDaylight(float hour) : Component
    {
        /// <summary>
        /// Applied when the component starts, not while the stage is being built. The hour becomes
        /// a fraction of the day: 10 gives about 0.417.
        /// </summary>
        protected override void OnStart() => Daylight.Apply(hour / 24);
    }
}
