namespace Survival.Building;

/// <summary>
/// Makes the pointer that stands switched off over a raft part's switcher, for a quest to show when it wants the
/// switch used. The quests answer this when they register.
/// </summary>
public static class SwitcherPointers
{
    private static readonly RunLocal<Func<int, SceneObject>?> Maker = new();

    public static void Answer(Func<int, SceneObject> make) => Maker.Value = make;

    public static SceneObject Make(int index) =>
        (Maker.Value ?? throw new InvalidOperationException("The quests are not registered."))(index);
}
