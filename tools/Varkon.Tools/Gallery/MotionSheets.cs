/*
 * Poses figures, hands and effects on one small stage and photographs them into contact sheets.
 * Write picks the groups that match a prefix and turns each into labelled delegates; nothing is
 * posed until Sheet draws a cell. Sheet then calls the delegate, which builds the subject and aims
 * the camera, captures the view, and hides the subject again. The stage, the camera and the run
 * are shared between frames, so frames have to be drawn one after another. Write ends by switching
 * the stage off, and nothing here switches it on again.
 */
using System.Numerics;
using Ostrel.Engine;
using Ostrel.Engine.Animation;
using Ostrel.Engine.Rendering;
using Ostrel.Engine.Scenes;
using SkiaSharp;
using Survival.Art;

namespace Varkon.Tools;

/// <summary>Draws what moves as strips of frames: the figures' states, the hands with their tools, and the effects.</summary>
internal sealed class MotionSheets
{
    /// <summary>
    /// Twelve columns suit the number of shares: a figure's state takes six cells, so two states
    /// fill a row, and an effect takes three, so four effects do. Change the shares and the rows no
    /// longer line up.
    /// </summary>
    private const int Columns = 12;
    private const int FrameWidth = 160;

    private readonly Runtime _run;
    private readonly string _folder;
    /// <summary>
    /// Joins the scene that is active when the object is constructed, so that scene must be in
    /// place beforehand.
    /// </summary>
    private readonly SceneObject _stage = Scene.Active.Add(new SceneObject("MotionStage"));
    private readonly Camera _camera = new()
    {
        Clear = CameraClear.Color,
        Background = Color.Hex("#9CC4DE"),
        Near = 0.02f,
        Far = 400,
    };

    public MotionSheets(Runtime run, string folder)
    {
        (_run, _folder) = (run, folder);
        _camera.Atmosphere = new() { HazeEnabled = false, TowardsLight = Vector3.Normalize(new(-0.45f, 0.75f, 0.45f)) };
        _camera.ShadowReach = 0.3f;
        _stage.Add(new SceneObject("Camera") { _camera });
        _stage.Add(
            Models
                .Parts("MotionFloor", k => k.Lathe(Palette.PaleSand.Shade(0.9f), 24, (60, -0.02f), (60, 0)))
                .Instantiate()
        );
    }

    public void Write(string prefix)
    {
        // The prefix is tested before the model is created, so figures that do not match are not
        // built. "Clips/People/", for example, leaves out the creatures. The model made here only
        // lists the states of the first graph; each frame builds its own.
        foreach (var name in Models.Names.Where(name => name.StartsWith("Creatures/") || name.StartsWith("People/")))
            if ($"Clips/{name}".StartsWith(prefix) && Models.Create(name).Get<Animator>() is { } animator)
                Sheet(
                    "Clips-" + name.Split('/')[1],
                    Columns,
                    FrameWidth,
                    FrameWidth,
                    animator.Graphs[0].States.SelectMany(state => StateFrames(name, state.Name))
                );
        // Half the columns at twice the width keep the sheet as wide as the others and give each
        // use a row of six. Cells measure 320 by 180, since 160 * 9 / 8 multiplies before it
        // divides.
        if ("Clips/Hands".StartsWith(prefix))
            Sheet("Clips-Hands", Columns / 2, FrameWidth * 2, FrameWidth * 9 / 8, HandUses().SelectMany(HandFrames));
        // The effects are chosen as one group, because the prefix is compared with the group's
        // name and not with each effect's.
        if ("Effects/".StartsWith(prefix))
            Sheet("Effects", Columns, FrameWidth, FrameWidth, Effects.Names.SelectMany(EffectFrames));
        // Frames hide their subjects but leave them under the stage, so this takes the floor, the
        // camera and the subjects out of the scene together.
        _stage.SetActive(false);
    }

    /// <summary>
    /// Item is the model put in the hand, or null for bare hands; Tool is the value given to the
    /// animator's "Tool" integer, and Use is the state it plays. The order here is the order of
    /// rows on the sheet.
    /// </summary>
    private static (string? Item, int Tool, string Use)[] HandUses() =>
        [
            (null, -1, "Attack"),
            (null, -1, "PickUp"),
            (null, -1, "RopeClimb"),
            (null, -1, "PullUp"),
            ("BigAxe", 1, "Slash"),
            ("BigAxe2", 1, "Slash"),
            ("PickAxe", 9, "Slash"),
            ("PickAxe2", 9, "Slash"),
            ("Hammer", 5, "Attack"),
            ("Club", 5, "Attack"),
            ("Machete", 5, "Attack"),
            ("Spear", 2, "Attack"),
            ("IronSpear", 2, "Attack"),
            ("Hook", 2, "Attack"),
            ("Bow", 4, "Attack"),
            ("Bait", 0, "Attack"),
            ("RevolverOrlando", 7, "Attack"),
            ("RevolverOrlando", 7, "Reload"),
            ("Pistol", 7, "Attack"),
            ("Pistol", 7, "Reload"),
            ("Longrifle", 8, "Attack"),
            ("Longrifle", 8, "Reload"),
        ];

    private IEnumerable<(string, Func<SceneObject>)> StateFrames(string name, string state) =>
        Shares(0, 0.15f, 0.3f, 0.5f, 0.75f, 0.99f)
            .Select(share =>
                (
                    $"{state} {share:0.00}",
                    (Func<SceneObject>)(
                        () =>
                        {
                            // The player moves in the clothes a new game starts in, not in every set at once.
                            var model = _stage.Add(
                                GalleryCommand.Dressed(
                                    Models.Create(name),
                                    name == GalleryCommand.PlayerFigure ? GalleryCommand.Wardrobe[0] : null
                                )
                            );
                            // Starts the state at a share of its length, so 0.5 shows its middle,
                            // without playing up to that point.
                            model.Get<Animator>()?.Play(state, 0, share);
                            // The monster looks backwards.
                            if (name.EndsWith("Monster"))
                                Frame(new(0, 1.3f, 0.8f), 3.6f, 55);
                            else
                                Frame(
                                    new(0, name.EndsWith("Wolf") || name.EndsWith("Snake") ? 0.55f : 0.9f, 0),
                                    name.EndsWith("Wolf") || name.EndsWith("Snake") ? 0.95f : 1.2f,
                                    235
                                );
                            return model;
                        }
                    )
                )
            );

    private IEnumerable<(string, Func<SceneObject>)> HandFrames((string? Item, int Tool, string Use) use) =>
        // A row for each use: at rest, wind-up, blow, follow-through and the way back.
        Shares(0, 0.15f, 0.3f, 0.45f, 0.6f, 0.8f)
            .Select(share =>
                (
                    $"{use.Item} {use.Use} {share:0.00}",
                    (Func<SceneObject>)(
                        () =>
                        {
                            var hands = _stage.Add(Models.Create("Items/Hands"));
                            // The bow goes into the left hand and other items into the right. If
                            // the hand is not found, the frame is drawn without the item.
                            if (use.Item is not null)
                                hands
                                    .FindDeep(use.Item == "Bow" ? "HandLeft" : "HandRight")
                                    ?.Add(Models.Create("Items/" + use.Item));
                            if (use.Item == "Bow")
                                hands.FindDeep("ArrowPlace")?.Add(Models.Create("Items/Arrow"));
                            // The tool is set before the state is played, so the animator already
                            // knows what is held when the pose is taken.
                            hands.Get<Animator>()?.SetInteger("Tool", use.Tool);
                            hands.Get<Animator>()?.Play(use.Use, 0, share);
                            // Hands and camera get the same position and rotation, which gives the
                            // view through the player's own eyes. Frame is not used here, so the
                            // field of view is set by hand; Frame sets its own again for other
                            // subjects.
                            hands.Transform.Position = _camera.Transform.Position = new Vector3(0, 1.6f, 0);
                            hands.Transform.Rotation = _camera.Transform.Rotation = Quaternion.Euler(0, 150, 0);
                            _camera.FieldOfView = 60;
                            // One step, so that what follows the hands, such as the bow's string, catches up.
                            _run.Step();
                            return hands;
                        }
                    )
                )
            );

    private IEnumerable<(string, Func<SceneObject>)> EffectFrames(string name) =>
        Shares(0.06f, 0.25f, 0.6f)
            .Select(share =>
                (
                    $"{name} {share:0.00}",
                    (Func<SceneObject>)(
                        () =>
                        {
                            var effect = _stage.Add(Effects.Create(name));
                            var emitters = effect.GetAll<ParticleEmitter>().ToList();
                            // The longest emitter sets the time scale, and one without an end
                            // counts as two lifetimes. An effect needs at least one emitter, as
                            // Max throws on an empty list. With 2 seconds, share 0.25 runs 1 + 30
                            // steps; weather with 3 seconds runs 1 + 225, a full span first.
                            var seconds = emitters.Max(emitter =>
                                float.IsFinite(emitter.Duration) ? emitter.Duration : emitter.Lifetime * 2
                            );
                            // Weather falls all around the player, so it is framed from within, at arm's length.
                            var radius = Weather.Contains(name)
                                ? 2.5f
                                : MathF.Max(0.8f, emitters.Min(emitter => emitter.Bounds.Size.X) * 0.16f);
                            effect.Transform.Position = new Vector3(0, 0.5f, 0);
                            // Weather has no start worth showing: it is shown once it has filled the air.
                            _run.Step(1 + (int)(seconds * (Weather.Contains(name) ? 1 + share : share) * 60));
                            // The radius is 0.16 of the narrowest emitter's width but at least
                            // 0.8: a width of 10 gives 1.6, a width of 4 gives 0.8.
                            Frame(new(0, radius * 0.8f, 0), radius, 235);
                            return effect;
                        }
                    )
                )
            );

    /// <summary>
    /// Names listed here are framed closely and run for a full span before their first picture; an
    /// effect that surrounds the player belongs in it.
    /// </summary>
    private static readonly string[] Weather = ["Rain", "Sandstorm"];

    private static float[] Shares(params float[] shares) => shares;

    private void Frame(Vector3 center, float radius, float yaw)
    {
        const float FieldOfView = 30;
        (_camera.FieldOfView, _camera.Transform.Rotation) = (FieldOfView, Quaternion.Euler(10, yaw, 0));
        // Backs away along the view until the radius fills half the frame: tan 15° is about 0.268,
        // so a radius of 1.2 puts the camera about 4.5 from the center. The rotation must be set
        // first, because Forward depends on it.
        _camera.Transform.Position =
            center - _camera.Transform.Forward * radius / MathF.Tan(float.DegreesToRadians(FieldOfView / 2));
    }

    private void Sheet(
        string title,
        int columns,
        int width,
        int height,
        IEnumerable<(string Label, Func<SceneObject> Stage)> frames
    ) =>
        ContactSheets.Write(
            _folder,
            title,
            columns,
            9,
            new(width, height),
            frames.Select(frame =>
                (
                    frame.Label,
                    (Action<SKCanvas>)(
                        canvas =>
                        {
                            // Staging comes first because it also aims the shared camera. Hiding
                            // the subject after the capture keeps it out of the next cell.
                            var subject = frame.Stage();
                            canvas.Draw(_camera.Capture(width, height));
                            subject.SetActive(false);
                        }
                    )
                )
            )
        );
}
