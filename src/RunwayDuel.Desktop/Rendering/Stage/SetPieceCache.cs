using System.Numerics;
using RunwayDuel.Desktop.Rendering.Geometry;
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Visuals;
using RunwayDuel.Game.Looks;

namespace RunwayDuel.Desktop.Rendering.Stage;

/// <summary>
/// The set pieces of each zone of the hall built from the kit and merged, the first time the zone
/// is drawn: pieces hold still, so unlike other merged shapes they need not be watched for a
/// while first, and a piece is never seen as the plain box that stands for it. Zones not drawn for
/// a while (another level) are let go of.
/// </summary>
public sealed class SetPieceCache : IDisposable
{
    private const int ForgetAfterFrames = 120;

    private readonly Dictionary<(SceneObject Owner, Transform Anchor), SetPieceZone> _zones = [];
    private readonly List<(SceneObject Owner, Transform Anchor)> _stale = [];
    private long _frame;

    public int Count => _zones.Count;

    /// <summary>Zones built since the cache was made, for a caller that waits until nothing new is built.</summary>
    public int Made { get; private set; }

    public void BeginFrame() => _frame++;

    public void EndFrame() => FrameCacheEviction.ForgetUnseen(_zones, _stale, _frame, ForgetAfterFrames);

    /// <summary>What building a frame may do; a zone turned away is not there yet.</summary>
    public BuildAllowance Allowance { get; init; } = new();

    /// <param name="pieces">The piece visuals of one object placed relative to <paramref name="anchor"/>.</param>
    /// <returns>The zone, or null when it is still to be built and the frame's allowance is spent.</returns>
    public SetPieceZone? Find(SceneObject owner, Transform anchor, IReadOnlyList<MeshVisual> pieces)
    {
        int signature = Signature(pieces);
        if (!_zones.TryGetValue((owner, anchor), out SetPieceZone? zone) || zone.Signature != signature)
        {
            if (!Allowance.MayBuild())
            {
                return null;
            }

            zone?.Unload();
            _zones.Remove((owner, anchor));
            var kit = new KitBuilder();
            var plans = new PiecePlan[pieces.Count];
            for (int i = 0; i < pieces.Count; i++)
            {
                plans[i] = PiecePlan.Of(pieces[i]);
                plans[i].Build(kit);
            }

            zone = new SetPieceZone(signature, kit.BuildSolid(), kit.BuildGlow());
            _zones[(owner, anchor)] = zone;
            Made++;

            // The zone as seen from afar is built on a worker straight away: built when it was
            // first needed, it was built in a frame of the walk, as the camera drew back.
            zone.BuildingFar = Task.Run(() => BuildFar(plans));
        }

        zone.LastSeen = _frame;
        return zone;
    }

    /// <summary>
    /// The lit parts of a zone <see cref="Find"/> gave, as seen from across the hall, once its
    /// worker has built them; null until then, and the zone is drawn as up close meanwhile.
    /// </summary>
    public IReadOnlyList<Raylib_cs.Mesh>? FarSolid(SetPieceZone zone)
    {
        if (!zone.HasFar)
        {
            if (zone.BuildingFar is not { IsCompleted: true } building)
            {
                return null;
            }

            zone.BuildingFar = null;
            zone.SetFar(building.GetAwaiter().GetResult());
        }

        return zone.FarSolid;
    }

    internal static List<ShapeGeometry> BuildFar(IReadOnlyList<PiecePlan> plans)
    {
        var kit = new KitBuilder { Far = true };
        foreach (PiecePlan plan in plans)
        {
            plan.Build(kit);
        }

        return kit.BuildSolid();
    }

    /// <summary>
    /// Where a piece stands decides its small differences, so the same hall always looks the same
    /// (which the process-seeded <see cref="HashCode"/> would not give).
    /// </summary>
    internal static int SeedOf(MeshVisual piece)
    {
        Vector3 at = piece.Offset.ToNumerics();
        unchecked
        {
            return ((int)MathF.Round(at.X * 10f) * 73856093) ^ ((int)MathF.Round(at.Y * 10f) * 19349663) ^ ((int)MathF.Round(at.Z * 10f) * 83492791) ^ (piece.LookVariant * 2654435);
        }
    }

    private static int Signature(IReadOnlyList<MeshVisual> pieces)
    {
        var hash = new HashCode();
        for (int i = 0; i < pieces.Count; i++)
        {
            MeshVisual piece = pieces[i];
            hash.Add(piece.LookVariant);
            hash.Add(piece.Size);
            hash.Add(piece.Offset);
            hash.Add(piece.EulerAngles);
            hash.Add(piece.Color);
        }

        return hash.ToHashCode();
    }

    /// <summary>Lets go of everything built, as when a level has been left: nothing of its scene is drawn again.</summary>
    public void ForgetAll()
    {
        foreach (SetPieceZone zone in _zones.Values)
        {
            zone.Unload();
        }

        _zones.Clear();
    }

    public void Dispose() => ForgetAll();
}
