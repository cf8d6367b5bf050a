/*
 * Walks the loaded skill table and checks that a player can work through it. Prerequisites must
 * point to earlier rows and to levels those rows have, and the player levels asked for must fit
 * the experience table. The same rows then go through SkillsValueManager, which must describe each
 * effect and give a higher value at each step up.
 */
using Ostrel.Engine;
using Ostrel.Engine.Storage;
using Survival.Progression;

namespace Survival.Tests.Progression;

public sealed class SkillTableTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Every_skill_can_be_reached_and_each_of_its_levels_improves_something_described()
    {
        var data = Tables.Get<SkillsData>();
        var values = new SkillsValueManager(data);
        var topLevel = Tables.Get<ExpData>().LevelMax();

        Assert.All(
            data.Res,
            skill =>
            {
                // TakeWhile leaves just the rows above this skill, so Single throws when a
                // prerequisite stands lower in the table, is missing, or has its Uid twice among
                // those rows.
                Assert.All(
                    skill.PreviousSkills,
                    needed =>
                        Assert.InRange(
                            needed.Level,
                            1,
                            data.Res.TakeWhile(other => other != skill)
                                .Single(other => other.Uid == needed.Skill)
                                .Levels.Count
                        )
                );
                Assert.All(skill.Levels, level => Assert.InRange(level.PlayerLevel, 1, topLevel));
                Assert.Equal(skill.Effects.Count, values.GetSkillView(skill.Uid, 0).Count);
                // The level is zero-based here: a skill with 3 levels is compared at 0, 1 and 2,
                // so the step onto its last level is covered too.
                for (var level = 0; level < skill.Levels.Count; level++)
                    Assert.All(
                        skill.Effects,
                        effect =>
                            Assert.True(values.GetNextPrecent(effect, level) > values.GetCurrentPrecent(effect, level))
                    );
            }
        );
    }
}
