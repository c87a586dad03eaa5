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

    /// <summary>The two models of the duel.</summary>
    public static readonly FigureStyle[] All = [Player, Rival];

    /// <summary>
    /// The five judges at the desk, in their seats' order from the stage out: each of another age
    /// and build, so the panel reads as five people at a glance even when small on screen.
    /// </summary>
    public static readonly FigureStyle[] Judges =
    [
        // The editor: fair, silver hair drawn back, slight, the senior of the panel.
        new(
            "judge-editor",
            Skin: Rgba.FromHex(0xEBC4A6),
            Hair: Rgba.FromHex(0xCFCBC6),
            Eyes: Rgba.FromHex(0x4E6A86),
            Lips: Rgba.FromHex(0xA8505A),
            Blush: Rgba.FromHex(0xD9908A),
            EyeShadow: Rgba.FromHex(0x8C7A86),
            OwnHair: FigureHair.LowBun,
            Shoulders: 0.94f,
            Bust: 0.85f,
            Waist: 1.08f,
            Hips: 0.98f,
            HeadSize: 1.02f,
            Neck: 0.92f,
            Makeup: 0.7f,
            Age: 0.8f),

        // The designer: deep brown, a close black crop, broad in the shoulder.
        new(
            "judge-designer",
            Skin: Rgba.FromHex(0x7A4A2E),
            Hair: Rgba.FromHex(0x16100E),
            Eyes: Rgba.FromHex(0x2A1A10),
            Lips: Rgba.FromHex(0x6A3A34),
            Blush: Rgba.FromHex(0x7E4A34),
            EyeShadow: Rgba.FromHex(0x6A4030),
            OwnHair: FigureHair.Crop,
            Shoulders: 1.16f,
            Bust: 0.25f,
            Waist: 1.18f,
            Hips: 0.9f,
            Limbs: 1.06f,
            HeadSize: 1.04f,
            Neck: 0.86f,
            Makeup: 0f,
            Age: 0.3f),

        // The old hand: tan, grey and thinning on top, round in the middle.
        new(
            "judge-veteran",
            Skin: Rgba.FromHex(0xC98E66),
            Hair: Rgba.FromHex(0x9A948E),
            Eyes: Rgba.FromHex(0x4A3424),
            Lips: Rgba.FromHex(0x9A6052),
            Blush: Rgba.FromHex(0xC47A62),
            EyeShadow: Rgba.FromHex(0xA87A62),
            OwnHair: FigureHair.Crop,
            Shoulders: 1.1f,
            Bust: 0.3f,
            Waist: 1.25f,
            Hips: 1.02f,
            Limbs: 1.04f,
            HeadSize: 1.05f,
            Neck: 0.8f,
            Makeup: 0f,
            Age: 1f),

        // The stylist: young, freckle-fair, long auburn hair.
        new(
            "judge-stylist",
            Skin: Rgba.FromHex(0xF3D2B8),
            Hair: Rgba.FromHex(0x9A3A1E),
            Eyes: Rgba.FromHex(0x3E7A4A),
            Lips: Rgba.FromHex(0xC23E52),
            Blush: Rgba.FromHex(0xEC8A86),
            EyeShadow: Rgba.FromHex(0xB07A5A),
            OwnHair: FigureHair.Crop,
            Bust: 1f,
            Waist: 0.96f,
            HeadSize: 0.98f),

        // The former model: dark, a cloud of black curls, long-necked.
        new(
            "judge-muse",
            Skin: Rgba.FromHex(0x5A3622),
            Hair: Rgba.FromHex(0x1A1210),
            Eyes: Rgba.FromHex(0x24160E),
            Lips: Rgba.FromHex(0x7A2E3A),
            Blush: Rgba.FromHex(0x8A4030),
            EyeShadow: Rgba.FromHex(0xB08A3A),
            OwnHair: FigureHair.Crop,
            Shoulders: 1.02f,
            Bust: 0.95f,
            Waist: 0.95f,
            Hips: 0.96f,
            HeadSize: 0.97f,
            Neck: 1.1f,
            Age: 0.4f),
    ];

    /// <summary>Every figure of the show: the models first (their variants stay 0 and 1), then the judges.</summary>
    public static readonly FigureStyle[] Everyone = [.. All, .. Judges];

    /// <summary>The style a body visual's variant names, or the player's for a variant out of range.</summary>
    public static FigureStyle At(int variant) => variant >= 0 && variant < Everyone.Length ? Everyone[variant] : Player;

    public static int IndexOf(FigureStyle style) => Array.IndexOf(Everyone, style);
}
