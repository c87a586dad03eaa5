using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Mathematics;

namespace RunwayDuel.Engine.Physics;

/// <summary>A box that reports when a <see cref="TriggerBody"/> starts or stops touching it.</summary>
public sealed class TriggerVolume : Component
{
    /// <summary>Centre of the box in the object's own axes.</summary>
    public Vec3 Center { get; set; }

    /// <summary>Full edge lengths of the box in the object's own axes.</summary>
    public Vec3 Size { get; set; } = Vec3.One;

    // The box of the last reading, and what it was read from: the volume's transform and each of
    // its parents with their versions, and the centre and size. Volumes rarely move, so most frames
    // find them unchanged and skip the walk up the parents and the turning.
    private Transform[]? _readFrom;
    private long[]? _readAtVersions;
    private Vec3 _readCenter;
    private Vec3 _readSize;
    private Aabb _read;

    public Aabb WorldBounds
    {
        get
        {
            if (!IsReadingCurrent())
            {
                Read();
            }

            return _read;
        }
    }

    /// <summary>A copy reads its own box: the copied reading names the template's transforms.</summary>
    protected internal override void OnCopied()
    {
        _readFrom = null;
        _readAtVersions = null;
    }

    private bool IsReadingCurrent()
    {
        if (_readFrom is null || _readAtVersions is null || _readCenter != Center || _readSize != Size)
        {
            return false;
        }

        int level = 0;
        for (Transform? transform = Transform; transform is not null; transform = transform.Parent, level++)
        {
            if (level >= _readFrom.Length || !ReferenceEquals(_readFrom[level], transform) || _readAtVersions[level] != transform.Version)
            {
                return false;
            }
        }

        return level == _readFrom.Length;
    }

    private void Read()
    {
        int depth = 0;
        for (Transform? transform = Transform; transform is not null; transform = transform.Parent)
        {
            depth++;
        }

        if (_readFrom is null || _readAtVersions is null || _readFrom.Length != depth)
        {
            _readFrom = new Transform[depth];
            _readAtVersions = new long[depth];
        }

        int level = 0;
        for (Transform? transform = Transform; transform is not null; transform = transform.Parent, level++)
        {
            _readFrom[level] = transform;
            _readAtVersions[level] = transform.Version;
        }

        _readCenter = Center;
        _readSize = Size;
        _read = BoxBounds.Of(Transform, Center, Size);
    }
}
