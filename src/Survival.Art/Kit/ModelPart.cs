/*
 * Builds a model as a tree of parts and hands out copies of it. Each part first gathers geometry
 * in its Builder; Finish then turns that into meshes down the tree and drops the builders. After
 * that, Instantiate makes a tree of scene objects over the same meshes, and Flatten merges the
 * tree into one. Finish has to come first, since both read Mesh, which is null until then.
 */
namespace Survival.Art;

/// <summary>One rigid piece of a finished model. Every copy of the model shares its mesh.</summary>
public sealed class ModelPart(string name, Matrix4x4 placement)
{
    private MeshBuilder? _builder;
    /// <summary>
    /// Kept from the first Flatten of a part with children, so changes made to the tree afterwards
    /// do not show in it.
    /// </summary>
    private Mesh? _flattened;

    public string Name => name;

    /// <summary>Where it sits in its parent.</summary>
    public Matrix4x4 Placement => placement;
    public Mesh? Mesh { get; private set; }
    public List<ModelPart> Children { get; } = [];

    internal MeshBuilder Builder => _builder ??= new MeshBuilder();
    internal List<Action<SceneObject>> Extras { get; } = [];
    internal Cover? Cover { get; set; }

    /// <summary>A new, detached object for this part and those below it.</summary>
    public SceneObject Instantiate()
    {
        var copy = new SceneObject(name);
        Matrix4x4.Decompose(placement, out var scale, out var rotation, out var position);
        copy.Transform.LocalPosition = position;
        copy.Transform.LocalRotation = rotation;
        copy.Transform.LocalScale = scale;
        if (Mesh is not null)
            copy.Add(new MeshRenderer(Mesh));
        foreach (var child in Children)
            copy.Add(child.Instantiate());
        // The extras run last, when the renderer and the children are already attached, so they
        // can work on both.
        foreach (var extra in Extras)
            extra(copy);
        return copy;
    }

    /// <summary>This part and those below it as one mesh.</summary>
    public Mesh Flatten()
    {
        // A part without children hands out its own Mesh, not a merged copy. In neither case is
        // this part's own Placement applied.
        if (Children.Count == 0)
            return Mesh ?? new Mesh();
        if (_flattened is not null)
            return _flattened;
        var whole = new MeshMerger();
        AppendTo(whole, Matrix4x4.Identity);
        return _flattened = whole.ToMesh();
    }

    internal void Finish(ModelPart? distant, ModelPart? middle = null)
    {
        // A part that drew nothing gets no mesh and so no renderer, but still carries its
        // children.
        Mesh = _builder is { IsEmpty: false } ? _builder.ToMesh() : null;
        // A stand-in that saves little is not worth its memory.
        bool Saves(ModelPart? other, out MeshBuilder? lighter) =>
            (lighter = other?._builder) is not null
            && Mesh is not null
            && lighter.Indices.Length < Mesh.Indices.Length * 0.8f;
        if (Saves(distant, out var simple))
            Mesh!.Distant = simple!.ToMesh();
        if (Saves(middle, out var lighter))
            Mesh!.Middle = lighter!.ToMesh();
        if (Mesh is not null)
        {
            Mesh.Cover = Cover;
            Mesh.Distant?.Cover = Cover;
        }
        _builder = null;
        for (var i = 0; i < Children.Count; i++)
            Children[i].Finish(distant?.Children.ElementAtOrDefault(i), middle?.Children.ElementAtOrDefault(i));
    }

    private void AppendTo(MeshMerger whole, Matrix4x4 toRoot)
    {
        if (Mesh is not null)
            whole.Add(Mesh, toRoot);
        // The child's placement comes first in the product, then the way from here to the root.
        foreach (var child in Children)
            child.AppendTo(whole, child.Placement * toRoot);
    }
}
