namespace RunwayDuel.Game.Finale;

/// <summary>What a judge does once the verdict has fallen and the signs are down.</summary>
public enum JudgeReaction
{
    /// <summary>Claps in front of the chest, smiling.</summary>
    Applaud,

    /// <summary>Both arms up, waving, mouth open in a cheer.</summary>
    Cheer,

    /// <summary>One thumb up toward the stage, with a nod.</summary>
    ThumbsUp,

    /// <summary>Slow claps with a flat mouth: the polite kind.</summary>
    PoliteClap,

    /// <summary>Shakes the head, mouth turned down.</summary>
    HeadShake,

    /// <summary>Hands out, palms up, shoulders raised.</summary>
    Shrug,

    /// <summary>A hand over the heart, head tilted.</summary>
    HandOnHeart,
}
