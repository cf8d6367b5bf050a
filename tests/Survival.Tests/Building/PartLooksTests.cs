/*
 * Exercises three components that change how a part looks: the highlight that swaps materials, the
 * changer that picks a model by the part's angle, and the one that shows a bottom piece near the
 * deck. Each test builds a small part by hand, and what it checks is the material or the active
 * flags that the component leaves behind.
 */
using Ostrel.Engine.Rendering;

namespace Survival.Tests.Building;

public sealed class PartLooksTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_highlight_painted_twice_still_gives_the_part_its_own_materials_back()
    {
        var (own, right, wrong) = (new Material(), new Material(), new Material());
        var part = new SceneObject("Part") { new MeshRenderer(material: own) };
        var highlight = part.Add(new UIBuildingHighlight());

        // Aimed at a good spot, then a bad one, then let go.
        highlight.SetMaterial(right);
        // The second paint comes with no return between. The highlight has to keep the material
        // from before the first paint, or it would hand back the first highlight's instead.
        highlight.SetMaterial(wrong);
        Assert.Same(wrong, part.Get<MeshRenderer>()!.Material);
        highlight.ReturnMaterials();
        Assert.Same(own, part.Get<MeshRenderer>()!.Material);
    }

    /// <summary>
    /// 60 lies between two quarter turns and still counts as ordinary, so being off a right angle
    /// is not enough. −45 is the same turn as 315.
    /// </summary>
    [Theory]
    [InlineData(135, true)]
    [InlineData(-45, true)]
    [InlineData(90, false)]
    [InlineData(60, false)]
    public void A_part_built_on_a_diagonal_shows_its_rotated_model(float angle, bool isRotated)
    {
        var (part, ordinary, rotated) = Diagonal(angle);
        // Joining the scene shows the ordinary model even at 135; the angle takes effect when
        // Change is called.
        Assert.Equal((true, false), (ordinary.ActiveSelf, rotated.ActiveSelf));

        part.Get<ChangeGameobjectByAngle>()!.Change();
        Assert.Equal((!isRotated, isRotated), (ordinary.ActiveSelf, rotated.ActiveSelf));
    }

    [Fact]
    public void A_part_turned_off_the_diagonal_shows_its_ordinary_model_again_once_applied()
    {
        var (part, ordinary, rotated) = Diagonal(135);
        var changer = part.Get<ChangeGameobjectByAngle>()!;
        changer.Change();

        part.Transform.LocalEulerAngles = new(0, 90, 0);
        changer.Apply();
        Assert.Equal((true, false), (ordinary.ActiveSelf, rotated.ActiveSelf));

        // While the part itself is switched off, a change leaves its models alone.
        part.Transform.LocalEulerAngles = new(0, 225, 0);
        part.SetActive(false);
        changer.Change();
        Assert.Equal((true, false), (ordinary.ActiveSelf, rotated.ActiveSelf));
    }

    [Fact]
    public void A_bottom_piece_shows_only_near_the_deck_and_follows_a_move_the_next_frame()
    {
        var bottom = new SceneObject("Bottom");
        var part = new SceneObject("Part") { bottom, new FoundationChanger(bottom) }.Placed(new(0, 2, 0));
        SceneManager.Active.Add(part);
        Assert.False(bottom.ActiveSelf);

        part.Transform.Position = Vector3.Zero;
        // Moving the part changes nothing by itself; the component looks at the height again when
        // a frame runs.
        Assert.False(bottom.ActiveSelf);
        _run.Step(1);
        Assert.True(bottom.ActiveSelf);
    }

    private static (SceneObject Part, SceneObject Ordinary, SceneObject Rotated) Diagonal(float angle)
    {
        var (ordinary, rotated) = (new SceneObject("Ordinary"), new SceneObject("Rotated"));
        var part = new SceneObject("Part") { ordinary, rotated, new ChangeGameobjectByAngle(ordinary, rotated) };
        // The angle is set before the part joins the scene, so the components start with it in
        // place.
        part.Transform.LocalEulerAngles = new(0, angle, 0);
        SceneManager.Active.Add(part);
        return (part, ordinary, rotated);
    }
}
