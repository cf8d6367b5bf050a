/*
 * Checks the animated figures in two ways. Some tests place a model in the active scene, set
 * animator parameters, step the engine and read the state, position or events that result. Others
 * pose a loose model at a share of a clip with Play and measure its mesh points, through Lowest,
 * Samples and Deepest, against the ground at height zero. The clothing tests look at which pieces
 * a dressed figure has and draws.
 */
using System.Numerics;
using Ostrel.Engine;
using Ostrel.Engine.Animation;
using Ostrel.Engine.Rendering;
using Ostrel.Engine.Scenes;
using Ostrel.Engine.Storage;
using Survival.Art;
using Survival.Player;
using Survival.Route;
using Xunit;

namespace Survival.Tests.Art;

public sealed class FigureTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData("Walk", 2)]
    [InlineData("Run", 5)]
    public void The_monster_moves_backwards_along_z_by_its_clips_alone(string gait, float speed)
    {
        var monster = StandingMonster();
        monster.SetBool("Walk", true);
        // The second row sets both Walk and Run, and Run has to win.
        monster.SetBool(gait, true);

        _run.Step(120);

        Assert.Equal(gait, monster.GetState().Name);
        // The distance is two seconds of travel towards negative z: -4 for Walk at speed 2 and -10
        // for Run at speed 5. Nothing in the test moves the figure, so the clip has to.
        Assert.Equal(-2 * speed, monster.Transform.Position.Z, 0.1f);
    }

    /// <summary>
    /// The figure faces negative z, so 0 degrees leads to (0, -4.4). A quarter turn clockwise, seen
    /// from above, leads to (-4.4, 0), and a half turn to (0, 4.4).
    /// </summary>
    [Theory]
    [InlineData(0, 0, -4.4f)]
    [InlineData(90, -4.4f, 0)]
    [InlineData(-180, 0, 4.4f)]
    public void The_monster_jumps_clockwise_from_where_it_faces(float angle, float x, float z)
    {
        var monster = StandingMonster();
        monster.SetFloat("JumpDir", angle);
        monster.SetTrigger("Jump");

        _run.Step(90);

        Assert.True(
            Vector3.Distance(new(x, 0, z), monster.Transform.Position) < 0.05f,
            $"{monster.Transform.Position}"
        );
    }

    [Fact]
    public void The_monster_leaves_its_burrowing_by_itself_and_stays_dead()
    {
        var monster = StandingMonster();
        monster.SetBool("Burrow_Unburrow", false);
        _run.Step(120);
        // Shows that the figure really went under, so that the next part starts from below ground
        // and not from standing.
        Assert.Equal("Underground", monster.GetState().Name);

        foreach (var parameter in new[] { "Burrow_Unburrow", "Dead", "GetHit", "AttackBite", "Walk" })
            monster.SetBool(parameter, true);
        // All five parameters are raised together, and 300 steps give any transition that leads
        // out of Dead time to show itself.
        _run.Step(300);

        Assert.Equal("Dead", monster.GetState().Name);
    }

    [Fact]
    public void The_hands_report_a_switch_even_when_a_blow_cuts_in()
    {
        var (hands, switches) = (Place("Items/Hands"), 0);
        hands.On("Switch", () => switches++);

        hands.SetTrigger("Swithing");
        // Two steps take the hands into the switch but not through it, so the slash interrupts it.
        _run.Step(2);
        hands.SetTrigger("Slash");
        _run.Step(20);

        // The count has to be exactly one: zero would mean that the blow swallowed the event, two
        // that it was sent both at the cut and later.
        Assert.Equal((1, "Slash"), (switches, hands.GetState().Name));
    }

    [Fact]
    public void A_bow_string_follows_the_drawing_fingers_and_springs_straight_when_they_let_go()
    {
        const int BowHold = 4;
        const float TieHeight = 0.47f;
        var hands = Place("Items/Hands");
        var bow = hands.SceneObject.FindDeep("HandLeft")!.Add(Models.Create("Items/Bow"));
        var (top, fingers) = (bow.FindDeep("StringTop")!.Transform, hands.SceneObject.FindDeep("HandRight")!.Transform);
        hands.SetInteger("Tool", BowHold);
        // Poses the hands at a share of the Attack clip, then steps one frame so that the string
        // can follow. It returns the upper half's stretch: 1 is straight, more than 1 is drawn.
        float Bent(float share)
        {
            hands.Play("Attack", 0, share);
            _run.Step();
            return top.LocalScale.Y;
        }

        Assert.True(Bent(0.42f) > 1.05f, $"Bent(0.42f) is {Bent(0.42f)}");
        // Relies on the pose that the check above leaves at 0.42. The tie point is given in the
        // string's own space, so the stretch carries it along: at a scale of 1.05 it lies 0.47 *
        // 1.05 = 0.4935 below the top, and that end has to meet the fingers.
        Assert.Equal(0, Vector3.Distance(top.TransformPoint(new(0, -TieHeight, 0)), fingers.Position), 0.01f);
        Assert.Equal(1, Bent(0.75f), 0.01f);
    }

    [Fact]
    public void No_state_of_any_figure_loses_a_joint()
    {
        foreach (
            var name in Models.Names.Where(name =>
                name.StartsWith("Creatures/") || name.StartsWith("People/") || name == "Items/Hands"
            )
        )
        {
            var model = Models.Create(name);
            // A model without an animator yields an empty list and is passed over.
            foreach (var state in model.Get<Animator>()?.Graphs.SelectMany(graph => graph.States) ?? [])
            foreach (var share in new[] { 0, 0.3f, 0.7f })
            {
                model.Get<Animator>()?.Play(state.Name, 0, share);
                // A joint thrown far away by a bad clip fails here, and so does one whose position
                // is not a number, since NaN is not less than 12.
                Assert.True(model.Tree().All(part => part.Transform.Position.Length() < 12), $"{name} in {state.Name}");
            }
        }
    }

    [Theory]
    [InlineData("Creatures/Spider")]
    [InlineData("Creatures/SpittingSpider")]
    [InlineData("Creatures/Crab")]
    [InlineData("Creatures/Crocodile1")]
    [InlineData("Creatures/Boar")]
    [InlineData("Creatures/Bear")]
    [InlineData("Creatures/Wolf1")]
    [InlineData("Creatures/Snake")]
    [InlineData("Creatures/Bot")]
    [InlineData("Creatures/BanditMelee")]
    [InlineData("People/Marksman")]
    [InlineData("People/Outlaw")]
    [InlineData("Creatures/BanditShooter")]
    [InlineData("Creatures/Monster")]
    public void A_dying_figure_falls_onto_the_sand_and_not_through_it(string name)
    {
        // Both ways of falling, where a figure has two.
        foreach (var way in new[] { 0, 1 })
        {
            // Paws, tips and a coat's hem may press a little into it.
            var deepest = Deepest(name, "Dead", way);
            Assert.True(deepest.Lowest > -0.1f, $"{way}: {deepest.Lowest:F2} m deep at {deepest.Share:F2}");
            // The end pose is held to a narrower band than the fall itself. The upper bound also
            // catches a body that comes to rest in the air.
            Assert.InRange(Lowest(name, "Dead", 0.99f, way), -0.03f, 0.06f);
        }
    }

    [Theory]
    [InlineData("Creatures/Bot")]
    [InlineData("Creatures/BanditMelee")]
    [InlineData("Creatures/BanditShooter")]
    [InlineData("People/Marksman")]
    [InlineData("Creatures/Bear")]
    [InlineData("Creatures/Boar")]
    [InlineData("Creatures/Spider")]
    [InlineData("Creatures/Crab")]
    [InlineData("Creatures/Wolf1")]
    [InlineData("Creatures/Monster")]
    public void A_falling_figure_keeps_touching_the_ground_all_the_way_down(string name)
    {
        foreach (var way in new[] { 0, 1 })
        {
            // But for a little bounce as it lands.
            var highest = Samples(name, "Dead", way).MaxBy(sample => sample.Lowest);
            // Each sample is the lowest point of the whole figure in one frame, and the highest of
            // those is the moment it is farthest off the ground. A raised head or arm does not
            // count as long as some other point stays below 0.05.
            Assert.True(highest.Lowest < 0.05f, $"{way}: {highest.Lowest:F2} m up at {highest.Share:F2}");
        }
    }

    [Theory]
    [InlineData("Creatures/Monster", "Idle", "Walk", "Run", "Searching")]
    [InlineData("Creatures/Wolf", "Idle", "Walk", "Run", "Search")]
    [InlineData("Creatures/Bear", "Idle", "Walk", "Run")]
    [InlineData("Creatures/Boar", "Idle", "Walk", "Run")]
    [InlineData("Creatures/Crocodile1", "Idle", "Walk", "Run")]
    public void A_standing_or_walking_figure_keeps_its_feet_on_the_sand(string name, params string[] states)
    {
        foreach (var state in states)
        {
            // Only sinking is looked for. A foot lifted in mid-stride passes, as the lowest point
            // of the figure is what gets measured.
            var deepest = Deepest(name, state);
            Assert.True(deepest.Lowest > -0.03f, $"{state}: {deepest.Lowest:F2} m deep at {deepest.Share:F2}");
        }
    }

    /// <summary>
    /// Returns the share along with the height, so that a failure message can say when in the clip
    /// the figure sank.
    /// </summary>
    private static (float Share, float Lowest) Deepest(string name, string state, int way = 0) =>
        Samples(name, state, way).MinBy(sample => sample.Lowest);

    /// <summary>The lowest point of a figure over 21 frames of one of its clips.</summary>
    private static IEnumerable<(float Share, float Lowest)> Samples(string name, string state, int way) =>
        Enumerable.Range(0, 21).Select(step => (Share: step / 20f, Lowest: Lowest(name, state, step / 20f, way)));

    /// <summary>
    /// Builds a new model for each call, so no pose carries over from one sample to the next. The
    /// way of falling is written to both parameters before Play, so the caller need not know which
    /// one the figure's graph uses. Mesh points are then taken to world space and the smallest Y
    /// wins; a model without any mesh makes Min throw.
    /// </summary>
    private static float Lowest(string name, string state, float share, int way = 0)
    {
        var model = Models.Create(name);
        var animator = model.Get<Animator>()!;
        animator.SetFloat("DeathVar", way);
        animator.SetFloat("DeadVar", way);
        animator.Play(state, 0, share);
        return model
            .GetAllInChildren<MeshRenderer>()
            .Where(renderer => renderer.Mesh is not null)
            .SelectMany(renderer =>
                renderer.Mesh!.Positions().Select(point => renderer.Transform.TransformPoint(point).Y)
            )
            .Min();
    }

    [Fact]
    public void The_linen_hood_frames_an_open_face_and_the_linen_cape_falls_down_the_back()
    {
        var figure = Scene.Active.Add(Models.Create("People/Player"));
        _run.Step();
        var (neck, hips) = (figure.FindDeep("Neck")!.Transform, figure.FindDeep("Hips")!.Transform);
        // Gathers the mesh points of every part with this name and moves them from the renderer's
        // space to the world and on into the joint's space. The limits below are thus measured
        // from the neck or the hips, wherever the pose has put them.
        List<Vector3> Piece(string name, Transform joint) =>
            [
                .. figure
                    .Tree()
                    .Where(part => part.Name == name)
                    .SelectMany(part => part.GetAll<MeshRenderer>())
                    .SelectMany(renderer =>
                        renderer
                            .Mesh!.Vertices.ToArray()
                            .Select(vertex =>
                                joint.InverseTransformPoint(
                                    Vector3.Transform(vertex.Position, renderer.Transform.LocalToWorld)
                                )
                            )
                    ),
            ];
        // In neck space y runs up and z towards the face. A hood point at (0, 0.1, 0.08) would
        // cover the face and fail the first check. An empty piece would pass that one, but not the
        // two that follow.
        var hood = Piece("LinenHat", neck);
        var cape = Piece("LinenCape", hips);

        // Nothing in front of the eyes, nose or mouth; cloth beside the cheeks and behind the nape.
        Assert.DoesNotContain(hood, point => point is { Y: > 0.06f and < 0.22f, X: > -0.06f and < 0.06f, Z: > 0.05f });
        Assert.Contains(hood, point => point is { Y: > 0.09f and < 0.2f, X: > 0.1f, Z: > 0 });
        Assert.Contains(hood, point => point is { Y: < 0.1f, Z: < -0.1f });
        // Behind the body and down past the seat, which a shirt does not reach.
        Assert.Contains(cape, point => point is { Y: < -0.3f, Z: < -0.2f });
    }

    [Theory]
    [InlineData()]
    [InlineData("LeatherHat", "LeatherCape", "LeatherPants", "LeatherBoots")]
    [InlineData("ChitinHat", "ChitinCape", "ChitinPants", "ChitinBoots")]
    public void The_players_figure_draws_only_the_clothes_it_wears(params string[] worn)
    {
        var clothes = Tables.Get<ClothData>();
        var figure = Models.Create("People/Player");
        // The expected set below is worked out from the same list. Reversing it first makes
        // DistinctBy keep the later of two garments of one type: hat A then hat B becomes B, A,
        // and B stays. The defaults come last, so they fill only the types still missing.
        HelmFigure.Dress(new EquipmentItemsView(figure, clothes), clothes, worn);
        // The last garment of each class, and the defaults of the classes left bare.
        var dressed = worn.Select(clothes.GetCloth)
            .Reverse()
            .Concat(clothes.GetDefaultSet())
            .DistinctBy(cloth => cloth.Type)
            .Select(cloth => cloth.Uid)
            .ToHashSet();

        // Each drawn piece belongs to the garment whose name it or the nearest object above it carries, if any.
        string? Garment(SceneObject piece) =>
            clothes.GetContainsName(piece.Name) ?? (piece.Transform.Parent?.SceneObject is { } up ? Garment(up) : null);
        // Garment climbs from a piece through its parents until a name matches a garment. Pieces
        // that reach the root without a match give null, which OfType drops, so a bare body part
        // is no failure.
        var shown = figure
            .Tree()
            .Where(piece => piece.GetAll<Renderer>().Any(renderer => renderer.Enabled))
            .Select(Garment)
            .OfType<string>()
            .ToHashSet();

        // This works one way only: nothing drawn may be outside the dressed set, but a dressed
        // garment that draws nothing still passes.
        Assert.Subset(dressed, shown);
    }

    /// <summary>
    /// Waits 120 steps, so that the figure is ready to take orders. The tests read its travel as an
    /// absolute position, so it must still be at the origin when this returns.
    /// </summary>
    private Animator StandingMonster()
    {
        var monster = Place("Creatures/Monster");
        _run.Step(120);
        return monster;
    }

    /// <summary>
    /// The model goes into the active scene so that stepping the engine animates it. The assertion
    /// fails at once if the model has no animator.
    /// </summary>
    private static Animator Place(string model) =>
        Assert.IsType<Animator>(Scene.Active.Add(Models.Create(model)).Get<Animator>());
}
