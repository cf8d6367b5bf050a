using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Ostrel.Engine.Timing;

namespace Varkon.Desktop;

/// <summary>Draws what one camera sees: shadows, solid things from near to far, the sky, then translucent things from far to near.</summary>
internal sealed unsafe class WorldPainter(Gl gl, GpuStore store)
{
    // A thing is dropped once it is this many of its own radii away, which is about seven pixels across.
    private const float VanishingRadii = 170;
    private const float SimplerBeyond = 16;
    private const float SimplerRadii = 3;
    private const float SilhouetteBeyond = 24;
    private const float LargestSilhouette = 10;
    private const float SilhouetteRadii = 14;
    private const float RippleDistance = 42;
    private const float SmallestCaster = 0.018f;
    private const float FullShadowWithin = 6;
    private const int TrianglesPerFlush = 12000;
    private const float CloudDrift = 0.0015f;
    private const float LampDistance = 70;

    // The map's side, as a multiple of the level's shadow distance, and how far it is drawn down as the eye looks down.
    private const float ShadowSide = 2.33f;
    private const float ShadowLean = 0.2f;

    // Grass and pebbles are mere specks from the air, so height counts for more than distance.
    public const float HeightWeight = 2.4f;
    private static readonly Vector3 DrawDistanceWeights = new(1, HeightWeight, 1);
    private readonly WorldShaders _shaders = new(gl);
    private readonly ShadowMap _shadows = new(gl, store);
    private readonly Sky _sky = new();
    private readonly List<Item> _solid = [];
    private readonly List<Item> _translucent = [];
    private readonly List<Lamp> _lamps = [];
    private readonly Stillness _stillness = new();
    private readonly AreaBatches _areas = new();
    private readonly List<Caster> _stillCasters = [];
    private readonly List<Caster> _movers = [];
    private int _stillKept;
    private int _stillLayerCount;
    private (Blending, bool TwoSided, bool SeeThrough, bool Mirrored)? _state;
    private bool _hasShadows;
    private bool _upsideDown;

    public int Triangles { get; set; }
    public int DrawCalls { get; set; }

    /// <param name="upsideDown">For textures, whose first row is the top one.</param>
    /// <param name="unlessSameAs">The <see cref="Picture"/> of the frame already in the framebuffer, which is kept if this one would be the same.</param>
    /// <returns>Whether anything was drawn.</returns>
    public bool Paint(
        Camera camera,
        QualityLevel quality,
        int framebuffer,
        int width,
        int height,
        bool upsideDown,
        int? unlessSameAs = null
    )
    {
        var air = camera.Atmosphere ?? Atmosphere.Current;
        var view = camera.Viewpoint;
        var key = FindLights(camera, air, view.Position);
        var toClip = camera.ViewProjection((float)width / height);

        // A camera that draws over another's picture stands where that one stood, and shares its shadows.
        var casts = camera.Clear != CameraClear.Depth && quality.ShadowMapSize > 0 && camera.ShadowReach > 0;
        _hasShadows = casts || (_hasShadows && camera.Clear == CameraClear.Depth);
        if (casts)
        {
            // The map lies around the eye whichever way it looks, so that turning the head keeps its still layer.
            var side = quality.ShadowDistance * camera.ShadowReach * ShadowSide;
            var center = view.Position + Vector3.UnitY * (view.Forward.Y * side * ShadowLean);
            _shadows.Place(quality.ShadowMapSize, center, side, key.Towards, view.Position);
            _stillness.NextFrame();
        }
        _areas.BeginFrame();
        var seen = new Frustum(toClip);
        Collect(camera, view, seen, quality, casts, key.Towards);
        if (casts)
            CastShadows();
        Picture = Signature(toClip, air);
        if (Picture == unlessSameAs)
        {
            _solid.Clear();
            _translucent.Clear();
            return false;
        }

        gl.BindFramebuffer(Gl.Framebuffer, framebuffer);
        gl.Viewport(0, 0, width, height);
        gl.DepthMask(1);
        gl.ClearColor(camera.Background.R, camera.Background.G, camera.Background.B, camera.Background.A);
        gl.Clear(camera.Clear == CameraClear.Depth ? Gl.DepthBit : Gl.DepthBit | Gl.ColorBit);
        (_state, _upsideDown) = (null, upsideDown);
        _shaders.SetView(
            upsideDown ? toClip * Matrix4x4.CreateScale(1, -1, 1) : toClip,
            view.Position,
            air,
            key,
            _shadows
        );

        CollectionsMarshal.AsSpan(_solid).Sort(static (a, b) => a.SortKey.CompareTo(b.SortKey));
        CollectionsMarshal
            .AsSpan(_translucent)
            .Sort(
                static (a, b) =>
                    (a.Material.SeeThrough, a.Order, b.SortKey).CompareTo((b.Material.SeeThrough, b.Order, a.SortKey))
            );
        var flushedAt = Triangles;
        foreach (ref readonly var item in CollectionsMarshal.AsSpan(_solid))
        {
            Draw(item);
            if (Triangles - flushedAt < TrianglesPerFlush)
                continue;
            // A software rasteriser can then fill in the near things while this thread prepares the far ones.
            gl.Flush();
            flushedAt = Triangles;
        }
        if (camera.Clear == CameraClear.Sky)
            DrawSky(air, Matrix4x4.CreateScale(camera.Far * 0.98f) * Matrix4x4.CreateTranslation(view.Position), seen);
        foreach (ref readonly var item in CollectionsMarshal.AsSpan(_translucent))
            Draw(item);
        _solid.Clear();
        _translucent.Clear();
        return true;
    }

    /// <summary>Stands for everything that the last camera drew: two pictures with the same are the same.</summary>
    public int Picture { get; private set; }

    private int Signature(in Matrix4x4 toClip, Atmosphere air)
    {
        var signature = new HashCode();
        signature.Add(toClip);
        signature.Add(air.TowardsLight);
        signature.Add(air.Sunlight);
        signature.Add(air.SkyLight);
        foreach (var items in (ReadOnlySpan<List<Item>>)[_solid, _translucent])
        foreach (ref readonly var item in CollectionsMarshal.AsSpan(items))
        {
            signature.Add(RuntimeHelpers.GetHashCode(item.Mesh));
            signature.Add(item.Mesh.Version);
            signature.Add(item.ToWorld);
            signature.Add(RuntimeHelpers.GetHashCode(item.Material));
            signature.Add(item.Material.Color);
            signature.Add(item.Material.Emission);
            signature.Add(item.Material.Texture?.Version);
            signature.Add(item.Tint);
            signature.Add(item.Indices);
        }
        return signature.ToHashCode();
    }

    /// <summary>Lets go of everything kept of an earlier run.</summary>
    public void Forget()
    {
        _stillness.Clear();
        _areas.Clear();
        _shadows.StillIsStale = true;
    }

    private KeyLight FindLights(Camera camera, Atmosphere air, Vector3 eye)
    {
        var key = new KeyLight(air.TowardsLight, air.Sunlight);
        var brightest = 0f;
        // Lamps do not show by day.
        var lampShare = Math.Clamp(1.55f - air.SkyLight.G * 2.45f, 0, 1);
        var lights = RenderWorld.Current.Lights;
        _lamps.Clear();
        for (var i = 0; i < lights.Count && camera.Atmosphere is null; i++)
        {
            var light = lights[i];
            var color = WorldShaders.Row(light.Color).AsVector3() * light.Intensity;
            var position = light.Transform.Position;
            if (light.Kind == LightKind.Directional && light.Transform.Forward.Y < 0 && color.Length() > brightest)
                (key, brightest) = (
                    new KeyLight(-light.Transform.Forward, new Color(color.X, color.Y, color.Z)),
                    color.Length()
                );
            else if (
                light.Kind == LightKind.Point
                && color * lampShare != Vector3.Zero
                && Vector3.Distance(position, eye) < LampDistance + light.Range
            )
            {
                var waver = MathF.Sin(Time.Now * 11 + i) * MathF.Sin(Time.Now * 4.3f + i * 2);
                _lamps.Add(
                    new Lamp(
                        position,
                        light.Range,
                        color * lampShare * (1 + waver * light.Flicker),
                        Vector3.Distance(position, eye)
                    )
                );
            }
        }
        // Neighbouring patches of ground agree on their lamps, and show no seam, when all prefer those near the eye.
        CollectionsMarshal.AsSpan(_lamps).Sort(static (a, b) => a.FromEye.CompareTo(b.FromEye));
        return key;
    }

    private void Collect(
        Camera camera,
        in Viewpoint view,
        in Frustum seen,
        QualityLevel quality,
        bool castShadows,
        Vector3 towardsLight
    )
    {
        var reach = quality.DetailReach;
        var renderers = RenderWorld.Current.Renderers;
        // From a raft's deck, what lies under it is hidden as far as the deck reaches.
        var deck = camera.Target is null && !camera.Orthographic ? _areas.DeckUnder(view.Position) : null;
        _areas.BeginPass();
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (
                (camera.CullingMask & (1 << renderer.SceneObject.Layer)) == 0
                || (camera.Target is null && _areas.StillTakes(renderer))
            )
                continue;
            var bounds = renderer.Bounds;
            var radius = bounds.Size.Length() / 2;
            // A part that a batch draws is not drawn on its own, nor does it cast a shadow of its own.
            if (
                camera.Target is null
                && renderer is MeshRenderer { Mesh: { } parts }
                && _areas.Takes(renderer, parts, renderer.Transform.LocalToWorld, radius)
            )
                continue;
            var material = renderer.Material;
            var blending =
                material.Blending == Blending.Opaque && renderer.Tint.A < 1 ? Blending.Translucent : material.Blending;
            var gap = camera.Orthographic ? Vector3.Zero : Gap(view.Position, bounds);
            var distance = gap.Length();
            var isSeen = seen.Touches(bounds);
            var inShadowMap = _hasShadows && _shadows.Covered.Touches(bounds);
            Mesh? mesh = null;
            var toWorld = Matrix4x4.Identity;
            if (castShadows && inShadowMap && renderer.CastsShadows && blending == Blending.Opaque)
                mesh = CollectCaster(renderer, view, seen, bounds, radius, reach, towardsLight, isSeen, out toWorld);
            if (
                (gap * DrawDistanceWeights).Length() > renderer.DrawDistance * reach
                || (renderer is MeshRenderer && distance > radius * VanishingRadii * reach)
                || !isSeen
                || (deck is { } under && Under(under.Deck, under.FromWorld, view.Position, bounds))
            )
                continue;
            mesh ??= renderer.Shape(view, out toWorld);
            if (mesh is null)
                continue;

            var simple = mesh.Distant ?? mesh;
            var beyond = (renderer.SimplerBeyond ?? SimplerBeyond + radius * SimplerRadii) * reach;
            // The lower levels spare triangles near the eye with a middle shape, where a model has one.
            if (mesh.Middle is { } middle && distance > beyond * quality.MiddleShapesFrom && distance <= beyond)
                mesh = middle;
            // The ground's finest grid matters only near the feet; the lower levels take the next one sooner.
            var first =
                renderer.SimplerBeyond is not null && material.Lighting == LightModel.Ground
                    ? beyond * quality.FineGroundShare
                    : beyond;
            if (distance > first)
                mesh =
                    renderer.SimplerBeyond is null
                    && renderer.CastsShadows
                    && radius < LargestSilhouette
                    && distance > (SilhouetteBeyond + radius * SilhouetteRadii) * reach
                        ? simple.Silhouette
                        : simple;
            // A distant shape may have a simpler one of its own, which takes over at each doubling of the distance.
            for (var farther = beyond * 2; mesh.Distant is { } next && distance > farther; farther *= 2)
                mesh = next;
            // Strewn things thin out and sink away towards their draw distance, and those gone everywhere in the mesh are not sent.
            var fading =
                float.IsFinite(renderer.DrawDistance) && !camera.Orthographic ? renderer.DrawDistance * reach : 0;
            var indices =
                fading > 0
                    ? Thinning.IndicesWithin(mesh, (gap * DrawDistanceWeights).Length() / fading)
                    : mesh.Indices.Length;
            if (indices == 0)
                continue;
            // The ground goes last, since most of what stands on it hides some of it.
            var sortKey =
                blending != Blending.Opaque
                    ? Vector3.Distance(view.Position, bounds.Center)
                    : distance + (material.Lighting == LightModel.Ground ? 12 : 0);
            var item = new Item(
                mesh,
                toWorld,
                material,
                blending,
                renderer.Tint,
                FeaturesOf(material, mesh, inShadowMap, distance),
                bounds,
                sortKey,
                renderer.Order,
                indices,
                fading
            );
            (blending == Blending.Opaque && !material.SeeThrough ? _solid : _translucent).Add(item);
            if (renderer.Overlay is { } overlay)
                _translucent.Add(
                    item with
                    {
                        Material = overlay,
                        Blending = overlay.Blending,
                        Tint = Color.White,
                        Features = FeaturesOf(overlay, mesh, false, distance),
                    }
                );
        }
        if (camera.Target is not null)
            return;
        CollectBatches(camera, view, seen, quality, castShadows, towardsLight, deck);
        _areas.EndPass(camera.CullingMask);
    }

    /// <summary>
    /// Sorts a thing that casts a shadow into the map's still layer or among those that move, and hands back its shape.
    /// What stands still is chosen as seen from where the still layer was placed, so that walking about does not change it.
    /// </summary>
    private Mesh? CollectCaster(
        Renderer renderer,
        in Viewpoint view,
        in Frustum seen,
        Bounds bounds,
        float radius,
        float reach,
        Vector3 towardsLight,
        bool isSeen,
        out Matrix4x4 toWorld
    )
    {
        toWorld = Matrix4x4.Identity;
        var stillGap = Gap(_shadows.StillEye, bounds);
        var gap = Gap(view.Position, bounds);
        var stillCasts = Casts(renderer, stillGap, radius, reach);
        if (!stillCasts && !Casts(renderer, gap, radius, reach))
            return null;
        if (renderer.Shape(view, out toWorld) is not { } mesh)
            return null;
        var castsNow =
            Casts(renderer, gap, radius, reach) && (isSeen || seen.Touches(WithShadow(bounds, towardsLight)));
        SortCaster(renderer, mesh, toWorld, (stillGap.Length(), stillCasts), (gap.Length(), castsNow), radius, isSeen);
        return mesh;
    }

    /// <param name="still">How far the thing is from where the still layer was placed, and whether it casts from there.</param>
    /// <param name="now">How far it is from the eye, and whether it casts in this frame.</param>
    /// <param name="unhidden">How many indices of the mesh and of its distant shape cast a shadow; null for all.</param>
    private void SortCaster(
        object thing,
        Mesh mesh,
        in Matrix4x4 toWorld,
        (float Distance, bool Casts) still,
        (float Distance, bool Casts) now,
        float radius,
        bool isSeen,
        (int Near, int Distant)? unhidden = null,
        (Facings? Near, Facings? Distant, Vector3 TowardsLight)? faces = null
    )
    {
        var track = _stillness.Follow(thing, mesh, toWorld);
        var place = toWorld;
        Caster Cast(Mesh shape) =>
            new(
                shape,
                place,
                track,
                unhidden is not { } counts ? shape.Indices.Length
                    : shape == mesh ? counts.Near
                    : shape == mesh.Distant ? counts.Distant
                    : shape.Indices.Length
            )
            {
                Facings =
                    faces is not { } sides ? null
                    : shape == mesh ? sides.Near
                    : shape == mesh.Distant ? sides.Distant
                    : null,
                TowardsLight = faces?.TowardsLight ?? Vector3.Zero,
                Covered = unhidden is null,
            };

        var inLayer = track.InLayer == _shadows.StillDraws;
        if (track.IsStill && still.Casts)
        {
            _stillCasters.Add(Cast(CasterShape(mesh, still.Distance, radius, isSeen: true)));
            if (inLayer)
                _stillKept++;
            else
                _shadows.StillIsStale = true;
        }
        else
        {
            if (inLayer)
                _shadows.StillIsStale = true;
            if (now.Casts)
                _movers.Add(Cast(CasterShape(mesh, now.Distance, radius, isSeen)));
        }
    }

    /// <summary>Adds the joined parts of each area, as the things they join would have been added.</summary>
    private void CollectBatches(
        Camera camera,
        in Viewpoint view,
        in Frustum seen,
        QualityLevel quality,
        bool castShadows,
        Vector3 towardsLight,
        (Deck Deck, Matrix4x4 FromWorld)? deck
    )
    {
        var reach = quality.DetailReach;
        foreach (var batch in _areas.All)
        {
            if (batch.Mesh is not { } mesh || (camera.CullingMask & (1 << batch.Layer)) == 0)
                continue;
            var toWorld = _areas.ToWorld(batch);
            var bounds = Renderer.Moved(mesh.Bounds, toWorld);
            var distance = camera.Orthographic ? 0 : Gap(view.Position, bounds).Length();
            var isSeen = seen.Touches(bounds);
            var inShadowMap = _hasShadows && _shadows.Covered.Touches(bounds);
            var radius = batch.PartRadius;
            var eye = EyeIn(toWorld, view.Position, out var farthest, mesh.Bounds, out var fromWorld);
            var underside = _areas.UndersideOf(batch);
            if (castShadows && inShadowMap && batch.CastsShadows)
            {
                var stillDistance = Gap(_shadows.StillEye, bounds).Length();
                var castsNow = isSeen || seen.Touches(WithShadow(bounds, towardsLight));
                var lightInside = Vector3.Normalize(Vector3.TransformNormal(towardsLight, fromWorld));
                var unlit = underside is { } under && under.HiddenFromLight(lightInside);
                SortCaster(
                    batch,
                    mesh,
                    toWorld,
                    (stillDistance, true),
                    (distance, castsNow),
                    radius,
                    isSeen,
                    unlit ? (batch.NearCovered, batch.DistantCovered) : null,
                    // A mirrored mesh's fronts are its backs as the rasteriser sees them.
                    toWorld.GetDeterminant() > 0
                        ? (batch.Facings, batch.DistantFacings, lightInside)
                        : null
                );
            }
            if (
                !isSeen
                || distance > radius * VanishingRadii * reach
                || (deck is { } raft && Under(raft.Deck, raft.FromWorld, view.Position, bounds))
            )
                continue;
            var simple = mesh.Distant ?? mesh;
            var shape =
                distance <= (SimplerBeyond + radius * SimplerRadii) * reach ? mesh
                : batch.CastsShadows
                && radius < LargestSilhouette
                && distance > (SilhouetteBeyond + radius * SilhouetteRadii) * reach
                    ? simple.Silhouette
                : simple;
            // Whole or in their distant shape, the joined parts leave out the faces that look away from the eye, and
            // from above the floors, what lies under them.
            var facings =
                camera.Orthographic ? null
                : shape == mesh ? batch.Facings
                : shape == mesh.Distant ? batch.DistantFacings
                : null;
            var covered = camera.Orthographic || underside is not { } hides || !hides.HiddenFrom(eye);
            var indices =
                facings?.Count(eye, farthest, covered)
                ?? (
                    covered ? shape.Indices.Length
                    : shape == mesh ? batch.NearCovered
                    : shape == mesh.Distant ? batch.DistantCovered
                    : shape.Indices.Length
                );
            _solid.Add(
                new Item(
                    shape,
                    toWorld,
                    batch.Material,
                    Blending.Opaque,
                    Color.White,
                    FeaturesOf(batch.Material, shape, inShadowMap, distance),
                    bounds,
                    distance,
                    0,
                    indices,
                    0
                )
                {
                    Covered = covered,
                    Facings = facings,
                    Eye = eye,
                    Farthest = farthest,
                }
            );
        }
    }

    /// <summary>Whether the eye sees nothing of the box past the floors, which lie in the space that the matrix leads into.</summary>
    private static bool Under(Deck floors, in Matrix4x4 fromWorld, Vector3 eye, Bounds bounds)
    {
        var (low, high) = (bounds.Center - bounds.Size / 2, bounds.Center + bounds.Size / 2);
        Span<Vector3> corners = stackalloc Vector3[8];
        for (var i = 0; i < 8; i++)
            corners[i] = Vector3.Transform(
                new Vector3(
                    (i & 1) == 0 ? low.X : high.X,
                    (i & 2) == 0 ? low.Y : high.Y,
                    (i & 4) == 0 ? low.Z : high.Z
                ),
                fromWorld
            );
        return floors.Hides(Vector3.Transform(eye, fromWorld), corners);
    }

    /// <summary>Where the eye is in the space of a mesh placed so, and how far from it the mesh's farthest corner may be.</summary>
    private static Vector3 EyeIn(
        in Matrix4x4 toWorld,
        Vector3 eye,
        out float farthest,
        Bounds local,
        out Matrix4x4 fromWorld
    )
    {
        if (!Matrix4x4.Invert(toWorld, out fromWorld))
            fromWorld = Matrix4x4.Identity;
        var inside = Vector3.Transform(eye, fromWorld);
        farthest = Vector3.Distance(inside, local.Center) + local.Size.Length() / 2;
        return inside;
    }

    private static bool Casts(Renderer renderer, Vector3 gap, float radius, float reach)
    {
        var distance = gap.Length();
        return (gap * DrawDistanceWeights).Length() <= renderer.DrawDistance * reach
            && (renderer is not MeshRenderer || distance <= radius * VanishingRadii * reach)
            && radius > distance * SmallestCaster;
    }

    private static Mesh CasterShape(Mesh mesh, float distance, float radius, bool isSeen)
    {
        var simple = mesh.Distant ?? mesh;
        return distance < FullShadowWithin && isSeen ? mesh
            : distance < SimplerBeyond + radius * 2 || radius > LargestSilhouette ? simple
            : simple.Silhouette;
    }

    private void CastShadows()
    {
        if (_stillKept != _stillLayerCount)
            _shadows.StillIsStale = true;
        if (_shadows.StillIsStale)
        {
            _shadows.BeginStill();
            foreach (var caster in _stillCasters)
            {
                Cast(caster, moving: false);
                caster.Track.InLayer = _shadows.StillDraws;
            }
            _stillLayerCount = _stillCasters.Count;
        }
        if (_movers.Count > 0)
            _shadows.BeginMoving();
        foreach (var caster in _movers)
        {
            Cast(caster, moving: true);
        }
        _shadows.End(withMoving: _movers.Count > 0);
        _stillCasters.Clear();
        _movers.Clear();
        _stillKept = 0;
    }

    /// <summary>Casts one thing's shadow; of a joined mesh, only the faces whose backs are to the light cast.</summary>
    private void Cast(in Caster caster, bool moving)
    {
        Span<(int First, int Count)> stretches = stackalloc (int, int)[Facings.MostStretches];
        stretches = caster.Facings is { } facings
            ? stretches[..facings.Unlit(caster.TowardsLight, stretches, caster.Covered)]
            : [(0, caster.Indices)];
        if (moving)
            _shadows.CastMoving(caster.Mesh, caster.ToWorld, stretches);
        else
            _shadows.Cast(caster.Mesh, caster.ToWorld, stretches);
        Count(Facings.Total(stretches));
    }

    private static Vector3 Gap(Vector3 point, Bounds bounds) =>
        Vector3.Max(Vector3.Abs(point - bounds.Center) - bounds.Size / 2, Vector3.Zero);

    /// <summary>The box around a thing and its shadow, which is taken to fall on ground at height 0 or on its own foot.</summary>
    private static Bounds WithShadow(Bounds bounds, Vector3 towardsLight)
    {
        var drop = MathF.Max(bounds.Center.Y + bounds.Size.Y / 2, bounds.Size.Y);
        var fall = -towardsLight * drop / MathF.Max(towardsLight.Y, 0.1f);
        return new Bounds(bounds.Center + fall / 2, bounds.Size + Vector3.Abs(fall));
    }

    private static ShaderFeatures FeaturesOf(Material material, Mesh mesh, bool inShadowMap, float distance)
    {
        var features = material.Texture is null ? ShaderFeatures.None : ShaderFeatures.Textured;
        if (material.Lighting != LightModel.Unlit)
            features |= ShaderFeatures.Sunlit | (inShadowMap ? ShaderFeatures.Shadowed : 0);
        if (material.Lighting == LightModel.Ground)
            return features | ShaderFeatures.Ground | (distance < RippleDistance ? ShaderFeatures.Rippled : 0);
        if (mesh.Sways)
            features |= ShaderFeatures.Swaying;
        var rim = material.Rim;
        if (material.Lighting != LightModel.Unlit && rim.A > 0 && rim.R + rim.G + rim.B > 0)
            features |= ShaderFeatures.Rimmed;
        return features;
    }

    private void DrawSky(Atmosphere air, in Matrix4x4 aroundEye, in Frustum seen)
    {
        Item Layer(Mesh mesh, Material material, float alpha, in Matrix4x4 toWorld) =>
            new(
                mesh,
                toWorld,
                material,
                material.Blending,
                new Color(1, 1, 1, alpha),
                ShaderFeatures.None,
                default,
                0,
                0,
                mesh.Indices.Length,
                0
            );

        if (air.Clouds is { } clouds)
        {
            var turn = Matrix4x4.CreateRotationY(Time.Now * CloudDrift);
            var placed = turn * aroundEye;
            foreach (var slice in _sky.Lit(clouds, air, turn))
                if (slice.TriangleCount > 0 && seen.Touches(Renderer.Moved(slice.Bounds, placed)))
                    Draw(Layer(slice, _sky.CloudMaterial, 1, placed));
        }
        Draw(Layer(_sky.Dome(air), _sky.DomeMaterial, 1, aroundEye));
        var insideDome = Matrix4x4.CreateScale(0.93f) * aroundEye;
        if (air.Stars > 0)
            Draw(Layer(_sky.Stars, _sky.LightsMaterial, air.Stars * (1 - air.Overcast), insideDome));
        Draw(Layer(_sky.SunAndMoon(air), _sky.LightsMaterial, 1, insideDome));
    }

    private void Draw(in Item item)
    {
        var state = (
            item.Blending,
            item.Material.TwoSided,
            item.Material.SeeThrough,
            Mirrored: item.ToWorld.GetDeterminant() < 0 != _upsideDown
        );
        if (state != _state)
        {
            _state = state;
            var adds = item.Blending == Blending.Additive;
            gl.Switch(Gl.Blend, item.Blending != Blending.Opaque);
            gl.BlendFuncSeparate(
                Gl.SourceAlpha,
                adds ? Gl.One : Gl.OneMinusSourceAlpha,
                adds ? Gl.Zero : Gl.One,
                adds ? Gl.One : Gl.OneMinusSourceAlpha
            );
            gl.DepthMask((byte)(item.Blending == Blending.Opaque ? 1 : 0));
            gl.DepthFunc(state.SeeThrough ? Gl.Always : Gl.LessOrEqual);
            gl.Switch(Gl.Culling, !state.TwoSided);
            gl.FrontFace(state.Mirrored ? Gl.CounterClockwise : Gl.Clockwise);
        }
        if (item.Material.Texture is { } texture)
            store.Bind(texture);
        Span<Lamp> lamps = stackalloc Lamp[WorldShaders.LampsPerThing];
        var lit = NearestLamps(item.Bounds, lamps);
        _shaders.Use(
            item.Features | (lit > 0 && item.Features.HasFlag(ShaderFeatures.Sunlit) ? ShaderFeatures.Lamplit : 0),
            item.ToWorld,
            item.Material,
            item.Tint,
            item.Fading,
            lamps[..lit]
        );
        if (item.Facings is { } facings)
        {
            Span<(int First, int Count)> stretches = stackalloc (int, int)[Facings.MostStretches];
            foreach (
                var (first, count) in stretches[..facings.Stretches(item.Eye, item.Farthest, stretches, item.Covered)]
            )
                store.Draw(item.Mesh, count, first);
        }
        else
            store.Draw(item.Mesh, item.Indices);
        (Triangles, DrawCalls) = (Triangles + item.Indices / 3, DrawCalls + 1);
    }

    private int NearestLamps(Bounds bounds, Span<Lamp> nearest)
    {
        var count = 0;
        foreach (var lamp in _lamps)
            if (count < nearest.Length && Gap(lamp.Position, bounds).Length() < lamp.Range)
                nearest[count++] = lamp;
        return count;
    }

    private void Count(int indices) => (Triangles, DrawCalls) = (Triangles + indices / 3, DrawCalls + 1);

    private readonly record struct Caster(Mesh Mesh, Matrix4x4 ToWorld, Stillness.Track Track, int Indices)
    {
        /// <summary>For a joined mesh: how its faces look, the way to the light in its space, and whether the faces under its floors cast.</summary>
        public Facings? Facings { get; init; }
        public Vector3 TowardsLight { get; init; }
        public bool Covered { get; init; } = true;
    }

    private readonly record struct Item(
        Mesh Mesh,
        Matrix4x4 ToWorld,
        Material Material,
        Blending Blending,
        Color Tint,
        ShaderFeatures Features,
        Bounds Bounds,
        float SortKey,
        int Order,
        int Indices,
        float Fading
    )
    {
        /// <summary>For a joined mesh drawn whole: how its faces look, where the eye is in its space and how far its farthest corner.</summary>
        public Facings? Facings { get; init; }

        /// <summary>Whether the faces under the floors of a joined mesh drawn whole are sent too.</summary>
        public bool Covered { get; init; } = true;
        public Vector3 Eye { get; init; }
        public float Farthest { get; init; }
    }
}
