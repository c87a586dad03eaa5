namespace RunwayDuel.Desktop.Rendering.Lighting;

/// <summary>
/// How far the show has the lights up at a moment, each a share of the set's rig as it is meant:
/// the hall's own lights, the rim on the models, each model's follow spot, how many camera flashes
/// go off a second, and how strongly the rig's beams show.
/// </summary>
public readonly record struct ShowLevels(float Hall, float Rim, float PlayerSpot, float RivalSpot, float FlashesPerSecond, float Beams = 1f)
{
    public static ShowLevels Lerp(ShowLevels from, ShowLevels to, float t) => new(
        from.Hall + ((to.Hall - from.Hall) * t),
        from.Rim + ((to.Rim - from.Rim) * t),
        from.PlayerSpot + ((to.PlayerSpot - from.PlayerSpot) * t),
        from.RivalSpot + ((to.RivalSpot - from.RivalSpot) * t),
        from.FlashesPerSecond + ((to.FlashesPerSecond - from.FlashesPerSecond) * t),
        from.Beams + ((to.Beams - from.Beams) * t));
}
