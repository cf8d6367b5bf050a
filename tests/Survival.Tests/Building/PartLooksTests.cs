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
        highlight.SetMaterial(wrong);
        Assert.Same(wrong, part.Get<MeshRenderer>()!.Material);
        highlight.ReturnMaterials();
        Assert.Same(own, part.Get<MeshRenderer>()!.Material);
    }
}
