/*
 * Prints how the build preview and replace mode behave while a crafted piece is placed over and
 * over, for a person to read. It asserts nothing, so a case fails only when a step throws.
 */
namespace Varkon.Journeys.Midgame;

public sealed class Probe(ITestOutputHelper output)
{
    [Theory]
    [InlineData("WoodenWall", true)]
    [InlineData("WoodenWall", false)]
    [InlineData("Chest", true)]
    [InlineData("MeatDryer", true)]
    public void Build(string uid, bool auto)
    {
        using var game = Game.StartAt("RepairFarm");
        game.Teleport(game.Get<NewBuildView>().Transform.TransformPoint(new(0.5f, 1, 0)));
        game.Get<ChangeModeBuilder>().IsAutoModeEnable = auto;
        var recipe = game.Get<Items>().GetRecipe(uid)!;
        // The exact ingredients are handed over, so the craft clicks below have what the recipe
        // asks for.
        foreach (var part in recipe.Ingredients)
            game.Give(part.Thing, part.Amount);
        game.Press(Key.C).Click("Craft_" + uid).Click("Craft").Wait(1);
        var key = "craft.item." + uid;
        // Five clicks at most: the loop ends after the first one that leaves replace mode off.
        for (var i = 0; i < 5; i++)
        {
            var yaw = game.Body.Transform.Rotation;
            var cam = Camera.Main!.Transform.Forward;
            output.WriteLine(
                $"{i} right={game.Get<NewBuildProxyBuilder>().IsPreviewRight()} fwd={cam} replace={ReplaceSignals.IsReplace} built={game.Counted(key)}"
            );
            game.Act().Wait(1.5);
            output.WriteLine(
                $"   after fwd={Camera.Main!.Transform.Forward} built={game.Counted(key)} windows={string.Join(",", game.Windows)}"
            );
            if (!ReplaceSignals.IsReplace)
                break;
        }
    }
}
