/*
 * Checks what a gathered resource shows at the moment it is spent and what is left once its delay
 * has run out. Each test adds the animator or view to a scene object, triggers it, and then steps
 * the headless runtime to just before and just after the expected moment. Delays are counted in
 * engine steps, so no real time passes.
 */
using Survival.GlobalMap;

namespace Survival.Tests.GlobalMap;

public sealed class ResourceEndingTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// With a felled part, only that part is cleared and the tree stays with its stump; without one
    /// the whole tree is switched off. The stump's own flag is true in both cases, as ActiveSelf
    /// does not depend on the parent.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_cut_tree_clears_its_felled_part_after_seven_seconds_and_keeps_its_stump_or_goes_whole(bool withFelled)
    {
        var (main, stump) = (new SceneObject("Main"), new SceneObject("Stump"));
        var felled = withFelled ? new SceneObject("Felled") : null;
        stump.SetActive(false);
        var cut = new TreeCutAnimator(main, felled, stump);
        var tree = Scene.Active.Add(new SceneObject("Tree") { main, stump, cut });
        if (felled is not null)
        {
            felled.SetActive(false);
            tree.Add(felled);
        }
        var scale = tree.Transform.LocalScale.X;
        // The tree's scale is checked as a range because it need not be 1 once the animator is in
        // the scene.
        Assert.InRange(scale, 0.7f, 1f);

        cut.DestroyMe();
        // A missing felled part gives null, and null != false is true, so this condition also
        // holds in the case without one.
        Assert.True(cut.IsDestroy && !main.ActiveSelf && stump.ActiveSelf && felled?.ActiveSelf != false);
        // 6.5 seconds and then one more put the two checks on either side of the seventh second.
        _run.Step((int)(6.5f * Time.StepsPerSecond));
        Assert.True(tree.ActiveSelf && felled?.ActiveSelf != false);
        _run.Step(Time.StepsPerSecond);

        Assert.Equal(withFelled, tree.ActiveSelf);
        Assert.True(stump.ActiveSelf && felled?.ActiveSelf != true);
    }

    [Fact]
    public void A_changed_resource_is_spent_at_once_and_vanishes_seven_seconds_later()
    {
        var (whole, spent) = (new SceneObject("Whole"), new SceneObject("Spent"));
        var change = new ResExtChangerView(whole, spent);
        var bush = Scene.Active.Add(new SceneObject("Bush") { whole, spent, change, new BoxCollider() });
        // The layer starts away from the default, so that the reset by DestroyMe can be seen.
        bush.Layer = 9;

        change.DestroyMe();
        Assert.True(change.IsDestroy && !whole.ActiveSelf && spent.ActiveSelf);
        Assert.Equal(Layers.Default, bush.Layer);
        Assert.False(bush.Get<BoxCollider>()!.Enabled);

        _run.Step(6 * Time.StepsPerSecond);
        Assert.True(bush.ActiveSelf);
        _run.Step(2 * Time.StepsPerSecond);
        Assert.False(bush.ActiveSelf);
    }

    [Fact]
    public void A_spark_plays_where_the_tool_struck_and_answers_after_twice_its_duration_if_asked()
    {
        var spark = new Spark();
        // Autoplay is off, so the emitter can only be playing because Show started it.
        var chips = Scene.Active.Add(Survival.Art.Effects.Create("WoodSpark", autoPlay: false).With(spark));
        var emitter = chips.Get<ParticleEmitter>()!;
        var (answered, place) = (0, new Vector3(1, 2, 3));

        spark.Show(place, () => answered++);
        Assert.True(emitter.IsPlaying && chips.Transform.Position == place);
        _run.Step((int)(1.9f * emitter.Duration * Time.StepsPerSecond));
        Assert.Equal(0, answered);
        // This brings the total to about 2.1 durations; the two extra steps make up for the
        // fractions cut off by both casts.
        _run.Step((int)(0.2f * emitter.Duration * Time.StepsPerSecond) + 2);
        Assert.Equal(1, answered);

        // Without particles a blow shows nothing and answers nothing.
        var bare = new Spark();
        Scene.Active.Add(new SceneObject("Bare") { bare });
        bare.Show(place, () => answered++);
        _run.Step(5 * Time.StepsPerSecond);
        Assert.Equal(1, answered);
    }
}
