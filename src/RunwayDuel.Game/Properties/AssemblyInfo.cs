using System.Runtime.CompilerServices;

// The wardrobe-sheet tool labels and colours each sheet from the same cut names and concept
// palettes the garments are made from, so the sheets cannot drift from the game.
[assembly: InternalsVisibleTo("RunwayDuel.Tools")]
