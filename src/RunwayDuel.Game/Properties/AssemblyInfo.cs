using System.Runtime.CompilerServices;

// The desktop host's wardrobe sheets label and colour each sheet from the same cut names and
// concept palettes the garments are made from, so the sheets cannot drift from the game.
[assembly: InternalsVisibleTo("RunwayDuel.Desktop")]
