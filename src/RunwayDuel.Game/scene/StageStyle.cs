using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Game.Looks;

namespace RunwayDuel.Game.Scene;

/// <summary>
/// What every stage set shares in its own way: the floor, the runway's decks, the seating steps,
/// the walls (none where the show is in the open), the lighting rig and the lit edges. The set's
/// own pieces are added by its dresser.
/// </summary>
/// <param name="Edge">The lit strips along the decks and steps.</param>
/// <param name="Wall">Null for a show in the open, under the sky.</param>
/// <param name="Truss">Null for a hall without trusses over the runway (its lamps hang from the set's own pieces).</param>
/// <param name="Beam">The cones of light; their alpha is how strong they show.</param>
/// <param name="Arch">The posts and beam of the gates over the runway.</param>
internal sealed record StageStyle(
    StageSet Set,
    SurfaceFinish Floor,
    SurfaceFinish Deck,
    SurfaceFinish Platform,
    SurfaceFinish Steps,
    Rgba Edge,
    Rgba? Wall,
    Rgba? Truss,
    Rgba Beam,
    Rgba Arch)
{
    private static readonly Rgba White = Rgba.White;

    public static StageSet SetFor(string concept) => concept switch
    {
        ConceptNames.NightClub => StageSet.NightClub,
        ConceptNames.Sport => StageSet.Sport,
        ConceptNames.Gala => StageSet.Gala,
        ConceptNames.Formal => StageSet.Formal,
        ConceptNames.Date => StageSet.Date,
        ConceptNames.Beach => StageSet.Beach,
        ConceptNames.Eighties => StageSet.Eighties,
        _ => StageSet.Hall,
    };

    /// <param name="palette">The concept's colours, for the plain hall's lit edges.</param>
    public static StageStyle For(StageSet set, ConceptPalette palette) => set switch
    {
        StageSet.Beach => new(
            set,
            Floor: new(SurfaceLook.Sand, White),
            Deck: new(SurfaceLook.Boardwalk, White),
            Platform: new(SurfaceLook.Boardwalk, Rgba.FromHex(0xF2E6D6)),
            Steps: new(SurfaceLook.Boardwalk, Rgba.FromHex(0xC9B59A)),
            Edge: Rgba.FromHex(0xFFB36B),
            Wall: null,
            Truss: null,
            Beam: new Rgba(255, 196, 150, 34),
            Arch: Rgba.FromHex(0xE9DCC6)),
        StageSet.NightClub => new(
            set,
            Floor: new(SurfaceLook.DanceFloor, White),
            Deck: new(SurfaceLook.BlackGloss, White),
            Platform: new(SurfaceLook.BlackGloss, White),
            Steps: new(SurfaceLook.BlackGloss, Rgba.FromHex(0x8A86A0)),
            Edge: Rgba.FromHex(0xFF2DA6),
            Wall: Rgba.FromHex(0x0C0A14),
            Truss: Rgba.FromHex(0x22202C),
            Beam: new Rgba(190, 120, 255, 70),
            Arch: Rgba.FromHex(0x17151F)),
        StageSet.Gala => new(
            set,
            Floor: new(SurfaceLook.Marble, Rgba.FromHex(0x8C7A70)),
            Deck: new(SurfaceLook.RedCarpet, White),
            Platform: new(SurfaceLook.Marble, Rgba.FromHex(0xE6DACB)),
            Steps: new(SurfaceLook.RedCarpet, Rgba.FromHex(0x9A5A5A)),
            Edge: Rgba.FromHex(0xFFD27A),
            Wall: Rgba.FromHex(0x3A0A12),
            Truss: null,
            Beam: new Rgba(255, 226, 170, 40),
            Arch: Rgba.FromHex(0xC9A24A)),
        StageSet.Sport => new(
            set,
            Floor: new(SurfaceLook.Grass, White),
            Deck: new(SurfaceLook.Track, White),
            Platform: new(SurfaceLook.Track, White),
            Steps: new(SurfaceLook.HallFloor, Rgba.FromHex(0x8C929E)),
            Edge: Rgba.FromHex(0xF4F7FF),
            Wall: Rgba.FromHex(0x1A2436),
            Truss: Rgba.FromHex(0x3A4252),
            Beam: new Rgba(220, 235, 255, 44),
            Arch: Rgba.FromHex(0x2B5BD7)),
        StageSet.Formal => new(
            set,
            Floor: new(SurfaceLook.Parquet, White),
            Deck: new(SurfaceLook.Marble, Rgba.FromHex(0xF0ECE6)),
            Platform: new(SurfaceLook.Marble, Rgba.FromHex(0xE4DED6)),
            Steps: new(SurfaceLook.Parquet, Rgba.FromHex(0x7A5A48)),
            Edge: Rgba.FromHex(0xE8C88A),
            Wall: Rgba.FromHex(0x3B2A20),
            Truss: null,
            Beam: new Rgba(255, 236, 206, 30),
            Arch: Rgba.FromHex(0x2C2F38)),
        StageSet.Date => new(
            set,
            Floor: new(SurfaceLook.Grass, Rgba.FromHex(0xC8D8B8)),
            Deck: new(SurfaceLook.GardenDeck, White),
            Platform: new(SurfaceLook.Terracotta, White),
            Steps: new(SurfaceLook.GardenDeck, Rgba.FromHex(0xE4D4DA)),
            Edge: Rgba.FromHex(0xFFC9A8),
            Wall: null,
            Truss: null,
            Beam: new Rgba(255, 214, 196, 30),
            Arch: Rgba.FromHex(0xF4EEF0)),
        StageSet.Eighties => new(
            set,
            Floor: new(SurfaceLook.Memphis, White),
            Deck: new(SurfaceLook.Checker, White),
            Platform: new(SurfaceLook.Checker, White),
            Steps: new(SurfaceLook.HallFloor, Rgba.FromHex(0x2AB7B0)),
            Edge: Rgba.FromHex(0x2EF2FF),
            Wall: Rgba.FromHex(0x2A1248),
            Truss: Rgba.FromHex(0xB8BCC8),
            Beam: new Rgba(255, 120, 220, 54),
            Arch: Rgba.FromHex(0xD8DCE6)),
        _ => new(
            set,
            Floor: new(SurfaceLook.HallFloor, White),
            Deck: new(SurfaceLook.Catwalk, White),
            Platform: new(SurfaceLook.Catwalk, Rgba.FromHex(0xF4F0F6)),
            Steps: new(SurfaceLook.HallFloor, Rgba.FromHex(0xB8B0D0)),
            Edge: palette.Swatches[1],
            Wall: Rgba.FromHex(0x17132B),
            Truss: Rgba.FromHex(0x2C2842),
            Beam: new Rgba(255, 238, 216, 62),
            Arch: Rgba.FromHex(0x24222E)),
    };
}
