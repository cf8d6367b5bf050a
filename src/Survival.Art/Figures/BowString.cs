namespace Survival.Art;

/// <summary>Bends a bow's string to the fingers of the hand that draws it, and lets it spring straight again.</summary>
internal sealed class BowString : Component
{
    public const string Top = "StringTop",
        Bottom = "StringBottom";

    /// <summary>Where the string is tied, along the bow and behind its grip.</summary>
    public const float TipHeight = 0.47f,
        Back = -0.135f;

    // Farther than this from the string, or with its fingers this open, a hand is not holding it.
    private const float Reach = 0.5f,
        LeastCurl = 35;
    private const string DrawingHand = "HandRight",
        DrawingFingers = "FingersRight";

    private Transform? _top,
        _bottom,
        _holder,
        _hand,
        _fingers;

    protected override void OnStart() =>
        (_top, _bottom) = (SceneObject.FindDeep(Top)?.Transform, SceneObject.FindDeep(Bottom)?.Transform);

    protected override void OnLateUpdate()
    {
        if (_top is null || _bottom is null)
            return;
        if (Transform.Parent != _holder)
        {
            (_holder, _hand) = (Transform.Parent, NearestHand());
            _fingers = _hand?.Parent?.SceneObject.FindDeep(DrawingFingers)?.Transform;
        }

        var rest = new Vector3(0, 0, Back);
        var nock = _hand is null ? rest : Transform.InverseTransformPoint(_hand.Position);
        var curl = _fingers is null
            ? 0
            : float.RadiansToDegrees(2 * MathF.Acos(Math.Min(1, MathF.Abs(_fingers.LocalRotation.W))));
        if (
            curl < LeastCurl
            || nock.Z > Back
            || Vector3.Distance(nock, rest) > Reach
            || MathF.Abs(nock.Y) > TipHeight / 2
        )
            nock = rest;
        Span(_top, new(0, TipHeight, Back), nock);
        Span(_bottom, new(0, -TipHeight, Back), nock);
    }

    /// <summary>The drawing hand of the arms that hold the bow, if any do.</summary>
    private Transform? NearestHand()
    {
        for (var holder = Transform.Parent; holder is not null; holder = holder.Parent)
            if (holder.SceneObject.FindDeep(DrawingHand) is { } hand)
                return hand.Transform;
        return null;
    }

    /// <summary>Turns and stretches a half, drawn from its tip to the middle of the string, to end at the nock.</summary>
    private static void Span(Transform half, Vector3 tip, Vector3 nock)
    {
        var (straight, bent) = (new Vector3(0, -tip.Y, 0), nock - tip);
        var axis = Vector3.Cross(straight, bent);
        var turn =
            axis.LengthSquared() < 1e-10f
                ? Quaternion.Identity
                : Quaternion.CreateFromAxisAngle(
                    Vector3.Normalize(axis),
                    MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(straight), Vector3.Normalize(bent)), -1, 1))
                );
        (half.LocalRotation, half.LocalScale) = (turn, new Vector3(1, bent.Length() / straight.Length(), 1));
    }
}
