/*
 * Checks which raft layout ResourceManager.GetRaft returns before and after the static flag
 * QuestsChecker.TutorialDone is set, with layouts placed in the shared asset catalog.
 */
using Survival.Building;
using Survival.Core;
using Survival.Quests;

namespace Survival.Tests.Quests;

public sealed class RaftLayoutTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Until_the_tutorial_is_done_every_layout_is_the_first_and_a_missing_one_is_the_dummy()
    {
        new QuestsModule().RegisterAssets(Assets.Catalog);
        // The two layouts differ in their element name, so that name tells which asset was loaded.
        Assets.Catalog.AddAsset(
            ResourceManager.GetPath(ResourceFolders.Rafts, "0.1"),
            """{ "Sections": [ { "Element": "First" } ] }"""
        );
        Assets.Catalog.AddAsset(
            ResourceManager.GetPath(ResourceFolders.Rafts, "3.2"),
            """{ "Sections": [ { "Element": "Third" } ] }"""
        );
        string? First(BuilderJson? raft) => raft?.Sections.Single().Element;

        QuestsChecker.TutorialDone = false;
        Assert.Equal(("First", "First"), (First(ResourceManager.GetRaft(0, 5)), First(ResourceManager.GetRaft(3, 2))));

        QuestsChecker.TutorialDone = true;
        // 0 and 5 still give the first layout, though the test adds no "0.5".
        Assert.Equal(("First", "Third"), (First(ResourceManager.GetRaft(0, 5)), First(ResourceManager.GetRaft(3, 2))));
        // A missing layout comes back with no sections rather than as null.
        Assert.Empty(ResourceManager.GetRaft(4, 1)!.Sections);
    }
}
