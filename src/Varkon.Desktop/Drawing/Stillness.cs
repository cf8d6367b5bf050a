namespace Varkon.Desktop;

/// <summary>Tells the things that have stood still for a while, whose shadows can be kept, from those that move.</summary>
internal sealed class Stillness
{
    // Half a second: a thing that stops for a moment on its way stays among those that move.
    private const int StillFrames = 30;
    private const int ForgetAfterFrames = 600;
    private readonly Dictionary<object, Track> _tracks = [];
    private readonly List<object> _forgotten = [];
    private int _frame;

    public int Frame => _frame;

    public void NextFrame()
    {
        if (++_frame % ForgetAfterFrames != 0)
            return;
        foreach (var (thing, track) in _tracks)
            if (track.Seen < _frame - ForgetAfterFrames)
                _forgotten.Add(thing);
        foreach (var thing in _forgotten)
            _tracks.Remove(thing);
        _forgotten.Clear();
    }

    /// <summary>Notes where a thing, a renderer or a batch, stands now and what it looks like, and hands back its track.</summary>
    public Track Follow(object thing, Mesh mesh, in Matrix4x4 toWorld)
    {
        if (!_tracks.TryGetValue(thing, out var track))
            _tracks[thing] = track = new Track { ChangedAt = _frame };
        else if (track.Mesh != mesh || track.Version != mesh.Version || track.ToWorld != toWorld)
            track.ChangedAt = _frame;
        (track.Mesh, track.Version, track.ToWorld, track.Seen) = (mesh, mesh.Version, toWorld, _frame);
        track.IsStill = _frame - track.ChangedAt >= StillFrames;
        return track;
    }

    public void Clear() => _tracks.Clear();

    public sealed class Track
    {
        public Mesh? Mesh;
        public int Version;
        public Matrix4x4 ToWorld;
        public int ChangedAt;
        public int Seen;
        public bool IsStill;

        /// <summary>The drawing of the still layer that holds this thing's shadow.</summary>
        public int InLayer = -1;
    }
}
