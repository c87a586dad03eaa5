using RunwayDuel.Engine.Mathematics;

namespace RunwayDuel.Desktop.Rendering.Characters.Garments;

/// <summary>What a garment's part is made of: its colour, how it catches the light, and a print in an ink colour.</summary>
internal sealed record Fabric(Rgba Color, FabricKind Kind = FabricKind.Matte, Print Print = Print.None, Rgba Ink = default)
{
    public static Fabric Of(uint color, FabricKind kind = FabricKind.Matte) => new(Rgba.FromHex(color), kind);

    public Fabric Printed(Print print, uint ink) => this with { Print = print, Ink = Rgba.FromHex(ink) };

    /// <summary>The ink as one number, 8 bits a channel, which the shader unpacks.</summary>
    public float PackedInk => (Ink.R * 65536f) + (Ink.G * 256f) + Ink.B;
}
