namespace RunwayDuel.Desktop.Rendering;

/// <summary>The shot on screen: <paramref name="Kind"/>, reached from <paramref name="From"/> by <paramref name="Blend"/> (0 all the old shot, 1 all the new).</summary>
public readonly record struct Shot(ShotKind Kind, ShotKind From, float Blend)
{
    /// <summary>Whether the picture is the game camera's own, with no shot of the director's in it.</summary>
    public bool IsGameCamera => Kind == ShotKind.Game && (From == ShotKind.Game || Blend >= 1f);
}
