namespace RunwayDuel.Game.Looks;

/// <summary>
/// A piece of set dressing a host builds from its own kit, to fill the box of the visual that
/// stands for it (its bottom on the floor, its front toward the visual's +z unless said otherwise).
/// The visual's colour tints the piece where the piece takes a colour at all.
/// </summary>
public enum SetPiece
{
    /// <summary>A palm with a leaning, ringed trunk and a crown of fronds.</summary>
    Palm,

    /// <summary>A striped beach parasol.</summary>
    Parasol,

    /// <summary>A bamboo torch with its flame.</summary>
    Torch,

    /// <summary>A lifeguard tower.</summary>
    LifeguardTower,

    /// <summary>A mirror ball hanging from its cord; the box's top is the ceiling.</summary>
    MirrorBall,

    /// <summary>A stack of loudspeakers.</summary>
    Speakers,

    /// <summary>A crystal chandelier; the box's top is where it hangs from.</summary>
    Chandelier,

    /// <summary>A fluted column with a base and a capital.</summary>
    Column,

    /// <summary>Draped velvet falling in folds across the box's width.</summary>
    Curtain,

    /// <summary>A standing candelabra.</summary>
    Candelabra,

    /// <summary>A stadium light tower: a mast and a bank of lamps facing the box's +z.</summary>
    LightTower,

    /// <summary>A hurdle across the box's width.</summary>
    Hurdle,

    /// <summary>A flag on its pole.</summary>
    Flag,

    /// <summary>Wooden wall panelling with mouldings across the box's width.</summary>
    Panelling,

    /// <summary>A brass floor lamp with a shade.</summary>
    FloorLamp,

    /// <summary>A strand of bulbs sagging across the box's width, by the box's height.</summary>
    StringLights,

    /// <summary>A pot of flowers.</summary>
    FlowerPot,

    /// <summary>A clipped hedge with flowers along the box's width.</summary>
    Hedge,

    /// <summary>An arch wound with flowers across the box's width.</summary>
    FlowerArch,

    /// <summary>A squiggle standing on edge.</summary>
    Squiggle,

    /// <summary>A chrome ball on a plinth.</summary>
    ChromeBall,

    /// <summary>A pyramid and a cylinder stacked at an angle, in the bold colours.</summary>
    MemphisTotem,

    /// <summary>A neon palm in outline.</summary>
    NeonPalm,

    /// <summary>A neon tube along the box's longest side, glowing in the visual's colour.</summary>
    NeonTube,
}
