/*
 * Checks how a creature's states and events end up as named parameters on an Animator. The
 * managers are plain objects handed a body that must already carry an Animator, so the theories
 * build each kind by reflection and drive it through the base type; WolfAnimator and SnakeAnimator
 * are components added to the body instead. Results are read back by name from the Animator on the
 * shared _body. xUnit makes a new instance for each test, so no parameter carries over from one to
 * the next.
 */
using System.Reflection;
using Ostrel.Engine;
using Survival.Ai;

namespace Survival.Tests.Ai;

public sealed class AnimatorManagerTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly SceneObject _body = new("Body") { new Animator() };

    public void Dispose() => _run.Dispose();

    private Animator Animator => _body.Require<Animator>();

    [Fact]
    public void Only_a_change_of_alarm_reaches_the_animator()
    {
        var bot = new BotAnimatorManager(_body);
        bot.Alarm = true;
        Assert.True(Animator.GetBool("Run") && Animator.GetBool("Combat"));

        // Move drops Run, and setting Alarm to the value it already has must not raise it again.
        bot.Move = false;
        bot.Alarm = true;
        Assert.False(Animator.GetBool("Run"));

        var spider = new SceneObject("Spider") { new Animator() };
        var animation = new AnimatorManager(spider);
        animation.Alarm = true;
        Assert.True(spider.Require<Animator>().GetBool("Alarm"));
        // The flag is lowered behind the manager's back to show whether the next call writes it.
        // The manager goes by the value it was last given, so the flag comes back only after Alarm
        // has gone to false and to true again.
        spider.Require<Animator>().SetBool("Alarm", false);
        animation.Alarm = true;
        Assert.False(spider.Require<Animator>().GetBool("Alarm"));
        animation.Alarm = false;
        animation.Alarm = true;
        Assert.True(spider.Require<Animator>().GetBool("Alarm"));
    }

    [Theory]
    [InlineData(typeof(AnimatorManager))]
    [InlineData(typeof(AnimalAnimatorManager))]
    [InlineData(typeof(BotAnimatorManager))]
    public void A_dead_creature_takes_no_hit_and_a_pause_gives_back_full_speed(Type kind)
    {
        Animator.SetBool("Alive", true);
        var animation = (AnimatorManager)Activator.CreateInstance(kind, _body)!;

        animation.GetHit();
        Assert.True(Animator.GetBool("GetHit"));
        // The trigger stays up until it is reset, so without this the check after Die would still
        // see the first hit.
        Animator.ResetTrigger("GetHit");
        animation.Die();
        animation.GetHit();
        Assert.False(Animator.GetBool("GetHit"));

        // The speed before the pause is not remembered: 0.4 comes back as 1.
        Animator.Speed = 0.4f;
        animation.Pause = true;
        Assert.Equal(0, Animator.Speed);
        animation.Pause = false;
        Assert.Equal(1, Animator.Speed);
    }

    [Theory]
    [InlineData(typeof(AnimatorManager), "Move", "Hit")]
    [InlineData(typeof(MonsterAnimatorManager), "Walk", "Attack")]
    public void The_monster_speaks_its_own_parameter_names_through_the_common_operations(
        Type kind,
        string move,
        string attack
    )
    {
        // Held as the base type, so the same three calls must reach Walk and Attack on the monster
        // where the plain manager sets Move and Hit.
        var animation = (AnimatorManager)Activator.CreateInstance(kind, _body)!;

        animation.Move = true;
        animation.Run = true;
        animation.Attack();

        Assert.Equal((true, true, true), (Animator.GetBool(move), Animator.GetBool("Run"), Animator.GetBool(attack)));
    }

    [Theory]
    [InlineData(typeof(AnimatorManager), "[AnimatorManager] Can't find Animator in Broken")]
    [InlineData(typeof(BotAnimatorManager), "[BotAnimatorManager] Can't find Animator in Broken")]
    [InlineData(typeof(AnimalAnimatorManager), "Broken")]
    public void A_body_without_an_animator_is_refused_by_name(Type kind, string told)
    {
        // Reflection wraps what a constructor throws, so the real error is the inner one. The text
        // is compared by its start because an ArgumentException adds the parameter's name to its
        // message when it has one.
        var error = Assert.Throws<TargetInvocationException>(() =>
            Activator.CreateInstance(kind, new SceneObject("Broken"))
        );
        Assert.StartsWith(told, Assert.IsType<ArgumentException>(error.InnerException).Message);
    }

    /// <summary>
    /// Speed 2 itself is still a walk. Above it Run is raised on top of Walk, not in its place, and
    /// a wolf that is not moving shows neither, even at speed 3.
    /// </summary>
    [Theory]
    [InlineData(true, 2f, true, false)]
    [InlineData(true, 2.01f, true, true)]
    [InlineData(true, 0f, false, false)]
    [InlineData(false, 3f, false, false)]
    public void A_wolf_walks_up_to_speed_2_and_runs_above_it(bool isMove, float speed, bool walks, bool runs)
    {
        var wolf = new WolfAnimator();
        _body.Add(wolf);

        wolf.Move(isMove, speed);

        Assert.Equal((walks, runs), (Animator.GetBool("Walk"), Animator.GetBool("Run")));
    }

    [Fact]
    public void A_snake_rises_at_its_first_hit_and_plays_its_hit_only_after()
    {
        var snake = new SnakeAnimator();
        _body.Add(snake);

        snake.ShowHit();
        Assert.Equal((true, false), (Animator.GetBool("GetUp"), Animator.GetBool("GetHit")));
        // Lowered by hand so that the last check can tell that neither ShowGetUp nor the second
        // hit raises it again.
        Animator.ResetTrigger("GetUp");
        snake.ShowGetUp();
        snake.ShowHit();
        Assert.Equal((false, true), (Animator.GetBool("GetUp"), Animator.GetBool("GetHit")));
    }
}
