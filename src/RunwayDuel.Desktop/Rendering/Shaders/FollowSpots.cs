using System.Collections;

namespace RunwayDuel.Desktop.Rendering.Shaders;

/// <summary>
/// The follow spots of a rig, at most <see cref="StageLightUniforms.SpotCount"/>, held in place
/// rather than in a list: a rig is composed anew every frame, and that must not cost the heap.
/// </summary>
public readonly struct FollowSpots : IReadOnlyList<FollowSpot>
{
    private readonly FollowSpot _first;
    private readonly FollowSpot _second;

    private FollowSpots(FollowSpot first, FollowSpot second, int count)
    {
        _first = first;
        _second = second;
        Count = count;
    }

    public int Count { get; }

    public FollowSpot this[int index] => (uint)index < (uint)Count
        ? (index == 0 ? _first : _second)
        : throw new ArgumentOutOfRangeException(nameof(index), index, $"a rig holds {Count} spot(s)");

    /// <exception cref="InvalidOperationException">The rig already has as many spots as the shaders take.</exception>
    public FollowSpots With(FollowSpot spot) => Count switch
    {
        0 => new FollowSpots(spot, default, 1),
        1 => new FollowSpots(_first, spot, 2),
        _ => throw new InvalidOperationException($"a rig takes at most {StageLightUniforms.SpotCount} follow spots"),
    };

    public IEnumerator<FollowSpot> GetEnumerator()
    {
        for (int i = 0; i < Count; i++)
        {
            yield return this[i];
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
