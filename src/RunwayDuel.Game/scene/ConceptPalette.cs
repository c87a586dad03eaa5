using RunwayDuel.Engine.Mathematics;

namespace RunwayDuel.Game.Scene;

/// <summary>
/// The colours of one concept: five swatches per concept, rotated by sub-concept and option so that
/// every item set has its own palette and the three items of a category never share a colour.
/// </summary>
internal sealed record ConceptPalette(string Concept, Rgba[] Swatches, Rgba Accent, float Gloss, float Glow)
{
    public static ConceptPalette For(string concept) => concept switch
    {
        ConceptNames.NightClub => new(concept, Hex(0x1B1B2F, 0xE0218A, 0x1FD1F9, 0xB8B8C8, 0x5B2A86), Rgba.FromHex(0xF5F5FF), 0.7f, 0.35f),
        ConceptNames.Sport => new(concept, Hex(0xE63946, 0xF1FAEE, 0x1D4ED8, 0x84CC16, 0xF97316), Rgba.FromHex(0xFFFFFF), 0.35f, 0f),
        ConceptNames.Gala => new(concept, Hex(0x8B0A1A, 0xD4AF37, 0x0B6E4F, 0x1E2A5A, 0xF3E5AB), Rgba.FromHex(0xFFD700), 0.8f, 0.05f),
        ConceptNames.Formal => new(concept, Hex(0x2F3136, 0x1F2A44, 0xB08D57, 0x8A8D91, 0xEDEDE9), Rgba.FromHex(0xC0C0C0), 0.3f, 0f),
        ConceptNames.Date => new(concept, Hex(0xF4A7B9, 0xC8B6FF, 0xB8F2E6, 0xFFD6A5, 0xA0C4FF), Rgba.FromHex(0xFFFFFF), 0.25f, 0f),
        ConceptNames.Beach => new(concept, Hex(0x06B6D4, 0xFF6F61, 0xE9C46A, 0xFACC15, 0xF8FAFC), Rgba.FromHex(0xD9B26F), 0.3f, 0f),
        ConceptNames.Eighties => new(concept, Hex(0xFF2E97, 0x2E5BFF, 0xEAFF00, 0x9D4EDD, 0x00C2B8), Rgba.FromHex(0x111111), 0.5f, 0.25f),
        _ => new(concept, Hex(0x999999, 0x777777, 0x555555, 0xBBBBBB, 0xDDDDDD), Rgba.White, 0.2f, 0f),
    };

    /// <summary>The main colour of item <paramref name="option"/> of a category in item set <paramref name="subConcept"/>.</summary>
    public Rgba Main(int subConcept, int category, int option) => Swatches[Mod(subConcept + (option * 2) + category, Swatches.Length)];

    public Rgba Trim(int subConcept, int category, int option) => Swatches[Mod(subConcept + (option * 2) + category + 1, Swatches.Length)];

    private static int Mod(int value, int length) => ((value % length) + length) % length;

    private static Rgba[] Hex(params uint[] colours) => [.. colours.Select(c => Rgba.FromHex(c))];
}
