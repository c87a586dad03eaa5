using RunwayDuel.Engine.Mathematics;

namespace RunwayDuel.Game.Looks;

/// <summary>The figures of the show; a body visual names one by its place in <see cref="All"/>.</summary>
public static class FigureStyles
{
    /// <summary>The player's model: fair, dark-haired, slender with a narrow waist and soft hips.</summary>
    public static readonly FigureStyle Player = new(
        "player",
        Skin: Rgba.FromHex(0xF2C9A8),
        Hair: Rgba.FromHex(0x3B2416),
        Eyes: Rgba.FromHex(0x5B7A3A),
        Lips: Rgba.FromHex(0xC4526A),
        Blush: Rgba.FromHex(0xE8848A),
        EyeShadow: Rgba.FromHex(0x9A6A92),
        OwnHair: FigureHair.LowBun,
        Shoulders: 0.96f,
        Bust: 1.05f,
        Waist: 0.94f,
        Hips: 1.04f,
        Limbs: 0.97f,
        HeadSize: 1f,
        Neck: 1f);

    /// <summary>The rival: deep-skinned, golden-haired, athletic, with broader shoulders and a longer neck.</summary>
    public static readonly FigureStyle Rival = new(
        "rival",
        Skin: Rgba.FromHex(0x8D5A3B),
        Hair: Rgba.FromHex(0xE8C170),
        Eyes: Rgba.FromHex(0x3A2418),
        Lips: Rgba.FromHex(0x8E3446),
        Blush: Rgba.FromHex(0xB9583F),
        EyeShadow: Rgba.FromHex(0xC7913A),
        OwnHair: FigureHair.Crop,
        Shoulders: 1.06f,
        Bust: 0.92f,
        Waist: 1.02f,
        Hips: 0.92f,
        Limbs: 1f,
        HeadSize: 0.96f,
        Neck: 1.12f);

    public static readonly FigureStyle[] All = [Player, Rival];

    /// <summary>The style a body visual's variant names, or the player's for a variant out of range.</summary>
    public static FigureStyle At(int variant) => variant >= 0 && variant < All.Length ? All[variant] : Player;

    public static int IndexOf(FigureStyle style) => Array.IndexOf(All, style);
}
